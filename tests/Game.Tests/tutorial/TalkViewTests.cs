using Constants;
using Extensions;
using Game.Testing;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TalkViewTests
{
    private delegate Task Talk(IReadOnlyList<string?>? messages, CancellationToken cancelToken);

    [Fact]
    public void A_talk_takes_a_tap_for_each_shown_text_skips_empty_ones_and_ends_with_its_panel_shown()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        TutorialNavigation navigation = null!;
        game.Do(() =>
        {
            var overlay = TutorialObject.Template.Create();
            navigation = TutorialNavigation.Template.Create(overlay.RootObject);
        });
        game.Host.Await(navigation.Setup());

        Task talk = null!;
        game.Do(() => talk = navigation.TalkRight(["", "Second", null, "", "Third"], CancellationToken.None));
        Assert.False(game.Shows("Second"));
        game.TapThrough(1);
        Assert.True(game.Shows("Second"));
        game.TapThrough(1);
        Assert.True(game.Shows("Third"));
        Assert.False(talk.IsCompleted);
        game.TapThrough(1);
        Assert.True(talk.IsCompleted);
        Assert.True(game.Shows("Third"));

        game.Do(() => navigation.TalkLeft(["Left"], CancellationToken.None).Forget());
        game.Host.StepSeconds(0.3);
        Assert.Equal((true, false), (game.Shows("Left"), game.Shows("Third")));
    }

    /// <summary>Every place where a scene's guide talks.</summary>
    public static TheoryData<string> Places => [.. AllPlaces.Keys];

    private static Dictionary<string, TalkPlace> AllPlaces => new()
    {
        ["gacha"] = GachaTutorialController.Place,
        ["gacha result"] = GachaTutorialController.ResultPlace,
        ["citadel"] = CitadelTutorialController.Place,
        ["shop"] = ShopTutorialController.Place,
        ["craft"] = CraftTutorialController.Place,
        ["equipment"] = EquipmentTutorialController.Place,
        ["quest"] = QuestTutorialController.Place,
        ["quest detail"] = QuestTutorialController.DetailPlace,
        ["party"] = QuestTutorialController.PartyPlace,
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_long_talk_stays_on_the_screen_at_each_place_of_the_navigation(string name)
    {
        var place = AllPlaces[name];
        var onTheLeft = place.Position.X >= 0;
        using var game = TestGame.Start(Players.AfterTutorial, new TestGameOptions { Language = Language.Spanish });
        TutorialNavigation navigation = null!;
        game.Do(() =>
        {
            var overlay = TutorialObject.Template.Create();
            navigation = TutorialNavigation.Template.Create(overlay.RootObject);
            navigation.Stand(place);
        });
        game.Host.Await(navigation.Setup());
        var longest = Enum.GetValues<TextData.Tutorial>().Select(key => TextData.Get(key)).MaxBy(text => text.Length)!;

        game.Do(() => (onTheLeft ? navigation.TalkLeft : (Talk)navigation.TalkRight)([longest], default).Forget());
        game.Host.StepSeconds(0.3);

        var label = game.Host.ShownLabels().Single(shown => shown.Text == longest);
        Assert.All(new Entity[] { label, navigation }, part => Assert.True(OnScreen(game, part), part.Owner.Name));
    }

    /// <summary>Talks that readers saw wrapped badly, each at the place where the guide says it.</summary>
    private static readonly (TextData.Tutorial Talk, TalkPlace Place)[] WrappedTalks =
    [
        (TextData.Tutorial.Citadel_NaviGuildStaff_Navigation_4, CitadelTutorialController.Place),
        (TextData.Tutorial.Equipment_EquipWeapon_Navigation_2, EquipmentTutorialController.Place),
        (TextData.Tutorial.Quest_SetupExplore_Navigation_13, QuestTutorialController.PartyPlace),
    ];

    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void A_wrapped_talk_leaves_no_word_alone_on_a_line_and_starts_no_line_inside_a_word(Language language)
    {
        using var game = TestGame.Start(Players.AfterTutorial, new TestGameOptions { Language = language });
        TutorialNavigation navigation = null!;
        game.Do(() => navigation = TutorialNavigation.Template.Create(TutorialObject.Template.Create().RootObject));
        game.Host.Await(navigation.Setup());

        var faults = new List<string>();
        foreach (var (talk, place) in WrappedTalks)
        {
            var text = game.Text(talk);
            game.Do(() =>
            {
                navigation.Stand(place);
                (place.Position.X >= 0 ? (Action<string>)navigation.SayLeft : navigation.SayRight)(text);
            });
            game.Host.StepSeconds(0.3);

            var lines = LinesOf(game.Host.ShownLabels().Single(shown => shown.Text == text));
            if (lines.Index().Skip(1).Any(line => BreaksBadly(language, lines[line.Index - 1], line.Item)))
            {
                faults.Add($"{talk}: {string.Join(" / ", lines)}");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static List<string> LinesOf(Label label) =>
    [
        .. label.VisibleText.Index()
            .GroupBy(each => label.GetCharacterRect(each.Index).Y, each => each.Item)
            .Select(line => string.Concat(line).Trim()),
    ];

    /// <summary>
    /// Whether the break between two lines leaves a word alone on either of them, or in Japanese starts a line with
    /// the kana that end the word before it, or parts a word written in katakana.
    /// </summary>
    private static bool BreaksBadly(Language language, string before, string after)
    {
        if (language is Language.English or Language.Spanish or Language.Korean)
        {
            return !before.Any(char.IsWhiteSpace) || !after.Any(char.IsWhiteSpace);
        }

        if (before.Count(char.IsLetterOrDigit) < 2 || after.Count(char.IsLetterOrDigit) < 2)
        {
            return true;
        }

        return language == Language.Japanese
            && ((IsHiragana(after[0]) && !"、。！？".Contains(before[^1]))
                || (IsKatakana(before[^1]) && IsKatakana(after[0])));

        static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u3096';

        static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or 'ー';
    }

    [Fact]
    public void A_scene_visited_after_the_tutorial_has_no_overlay_and_takes_every_tap()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CitadelSceneArgument());

        Assert.Empty(game.FindAll<TutorialObject>());
        game.Click(game.Find<CitadelView>().FacilityTab);
        Assert.Equal(Scenes.Citadel, game.Scene);
    }

    private static bool OnScreen(TestGame game, Entity part)
    {
        var inside = false;
        game.Do(() =>
        {
            var bounds = part.Transform.ScreenBounds();
            inside = bounds.X >= 0 && bounds.Y >= 0 && bounds.XMax <= Screen.Width && bounds.YMax <= Screen.Height;
        });
        return inside;
    }
}
