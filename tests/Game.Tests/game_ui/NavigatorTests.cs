/*
 * Checks the shop navigator: which staff member it picks, what that member says, and how large the
 * figure may be drawn. Each test unlocks staff, enters the host, and then takes the controller
 * through Setup, Load and Talk in that order, awaiting Load because the picture and the words are
 * read only afterwards. Expected lines come from the talk master through Lines, and shown words
 * and pictures are read back from the entity tree. The tests share one game per instance.
 */
using Orbelin.Client;
using Orbelin.Client.Feature.NaviCharacter;
using Modules.ExternalAssets;
using Modules.PatternTexture;
using static Constants.GuildStaffConstants;

namespace Game.Tests.GameUI;

public sealed class NavigatorTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_last_setup_chooses_who_stands_and_speaks_and_a_screen_without_lines_keeps_the_words()
    {
        uint[] staff = [.. GuildStaffMaster.GetAllRecords().Select(record => record.GuildStaffId).Take(2)];
        game.Do(() => Array.ForEach(staff, GuildStaffModel.Instance.Unlock));
        game.Host.Enter();
        var navigator = NaviCharacterController.Template.Create();
        List<string> loaded = [];
        // Subscribed before the first Setup, so the list covers the loads of all three rounds and
        // the background check at the end can speak for the whole test.
        using var loads = ExternalAsset.Instance.OnLoadAssetAsObservable().Subscribe(loaded.Add);

        // Two members are unlocked, so a draw fixed at 0.0 must land on the first and one at 0.99
        // on the second.
        foreach (var (point, member) in new[] { (0.0, staff[0]), (0.99, staff[1]) })
        {
            TestRandom.Fix(point);
            game.Do(() => navigator.Setup(TalkCategory.Shop));
            game.Host.Await(navigator.Load());
            game.Do(navigator.Talk);

            Assert.Equal(member, navigator.CurrentStaffId);
            Assert.Same(
                game.Host.Await(CommonAssetManager.Instance.GetGuildStaffAsset(member)),
                game.FindAll<PatternImage>(navigator).Single().PatternTexture);
            Assert.NotEmpty(Lines(member, TalkCategory.Shop).Intersect(Words()));
        }

        // Taken after the loop, so these are the second member's shop words, which the setup
        // without lines has to leave standing.
        var said = Words();
        game.Do(() => navigator.Setup(TalkCategory.None));
        game.Host.Await(navigator.Load());
        game.Do(navigator.Talk);

        // Guards the next assertion: if the member had lines for None, unchanged words would prove
        // nothing.
        Assert.Empty(Lines(navigator.CurrentStaffId, TalkCategory.None));
        Assert.Equal(said, Words());
        Assert.DoesNotContain(loaded, path => path.StartsWith("Contents/Background/", StringComparison.Ordinal));

        string[] Words() => [.. game.FindAll<Label>(navigator).Select(label => label.Text)];
    }

    [Fact]
    public void The_speech_balloon_stays_away_until_the_member_has_something_to_say()
    {
        var member = GuildStaffMaster.GetAllRecords().First().GuildStaffId;
        game.Do(() => GuildStaffModel.Instance.Unlock(member));
        game.Host.Enter();
        var navigator = NaviCharacterController.Template.Create();

        int[] shown = [];
        foreach (var category in new[] { TalkCategory.None, TalkCategory.Shop })
        {
            game.Do(() => navigator.Setup(category));
            game.Host.Await(navigator.Load());
            game.Do(navigator.Talk);
            // Counts the labels after each round: none while there is nothing to say, one once the
            // shop line is spoken.
            shown = [.. shown, game.FindAll<Label>(navigator).Count];
        }

        Assert.Empty(Lines(member, TalkCategory.None));
        Assert.Equal([0, 1], shown);
    }

    [Theory]
    [InlineData(440, 560)]
    [InlineData(960, 480)]
    public void The_figure_keeps_within_the_room_that_its_screen_gives_it(float width, float height)
    {
        var member = GuildStaffMaster.GetAllRecords().First().GuildStaffId;
        game.Do(() => GuildStaffModel.Instance.Unlock(member));
        game.Host.Enter();
        var navigator = NaviCharacterController.Template.Create().Sized(width, height);
        TestCanvas.Create(navigator);
        game.Do(() => navigator.Setup(TalkCategory.Shop));
        game.Host.Await(navigator.Load());
        game.Host.Step(2);

        // The picture's margins at its sides may hang over; the drawn figure may not.
        var (room, figure) = (navigator.Transform.WorldBounds, FigureBounds(navigator));
        Assert.InRange(figure.Height, 1, room.Height + 0.01f);
        // Only 0.8 of the picture's width counts as figure, so in a room 440 wide the picture may
        // be up to 550 wide. The lower bound of 1 rejects a figure that was never laid out.
        Assert.InRange(figure.Width * 0.8f, 1, room.Width + 0.01f);
    }

    private string[] Lines(uint member, TalkCategory category)
    {
        game.Host.Enter();
        return
        [
            .. GuildStaffTalkMaster.GetRecordsByGuildStaffId(member)
                .Where(line => line.Category == category)
                .Select(line => Modules.TextData.TextData.Get(line.Message) ?? ""),
        ];
    }

    private Rect FigureBounds(Entity navigator) =>
        game.FindAll<PatternImage>(navigator).Single().Transform.WorldBounds;
}
