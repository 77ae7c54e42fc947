/*
 * Measures the battle screen of a running test game: party cards, foes, log lines and damage
 * numbers must keep inside their areas and off one another at several window sizes and speeds, and
 * the views must follow the units they are bound to. Each test starts its own game, sets out and
 * reaches a battle, then reads screen bounds after a resize or on successive frames inside the
 * condition given to StepUntil. The widest floor has to be put in place before the battle begins,
 * which SetOutOnTheWidestFloor does. The private helpers turn views into the rectangles, alphas
 * and counts that the assertions compare.
 */
using System.Reflection;
using Constants;
using Engine;
using Extensions;
using Game.Testing.Screens;
using Modules.ExternalAssets;
using Modules.TextData;
using Modules.UI.SpriteNumber;
using Orbelin.Battle;
using Orbelin.Battle.View;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Scene.Explore;
using EnemyData = Orbelin.Client.Data.UserChallengeQuestProgressData.EnemyData;

namespace Game.Tests.ExploreScenes;

public sealed class BattleScreenLayoutTests
{
    private const uint Challenge = 201001;
    private const uint Wyrm = 2007;
    /// <summary>
    /// The limit for numbers under one parent in a single frame. The test wants its highest count
    /// to lie from 1 to this, so a fight in which no number was ever seen fails too.
    /// </summary>
    private const int MostShownOverOneFoe = 4;

    // The launcher's first size, the least the window takes, a squarer screen, a wider one and a taller one.
    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (1280, 720), (SmallestScreen.Width, SmallestScreen.Height), (1024, 768), (2560, 1080), (1440, 1080),
        (1024, 1000),
    ];

    // The largest foes there are, round the wyrm: the widest floor that a fight can have.
    private static readonly uint[] Crowd = [1071, 1072, 1141, 1142, 1151];

    [Fact]
    public void A_hit_slides_the_gauges_to_the_unit_s_share_and_the_card_of_the_one_who_acts_is_marked()
    {
        using var game = ExploreSteps.StartInBattle(Players.AfterTutorial, 101001);
        var (party, enemy) = (game.Find<PartyUnitView>(), game.Find<EnemyUnitView>());
        var (ally, foe) = (party.Unit!, enemy.Unit!);
        // The first slider found under each view is taken for its health gauge, so a slider placed
        // ahead of it would change what is measured.
        var gauges = new Entity[] { party, enemy }.Select(view => game.FindAll<UISlider>(view)[0]).ToList();

        List<float> atOnce = [];
        // The gauges are read in the same callback that lowers the health, before the test steps
        // any time, so a gauge that jumps instead of sliding is caught here.
        game.Do(() =>
        {
            ally.SetHp(ally.MaxHp / 4);
            foe.SetHp(foe.MaxHp / 4);
            party.UpdateContents();
            enemy.UpdateContents();
            atOnce.AddRange(gauges.Select(gauge => gauge.value));
        });
        game.Host.StepSeconds(0.1);
        var midway = gauges.Select(gauge => gauge.value).ToList();
        game.Host.StepSeconds(0.3);

        Assert.All(atOnce, value => Assert.True(value > 0.9f, $"The gauge fell to {value} at once."));
        // On the way from full to a quarter a gauge must have left 1 and not yet have reached
        // 0.25. After 0.4 seconds in all it must stand at the end.
        Assert.All(midway, value => Assert.InRange(value, 0.26f, 0.99f));
        // The share is worked out from the unit again because a quarter of the health is rounded
        // down: 101 gives 25, which is 0.2475 and not 0.25.
        Assert.Equal([(float)ally.Hp / ally.MaxHp, (float)foe.Hp / foe.MaxHp], gauges.Select(gauge => gauge.value));

        // Both marks are looked up by name, one by its object and one by its sprite. Single throws
        // unless exactly one matches, so renaming either breaks the test here.
        bool Marked() => party.Owner.Descendants().Single(child => child.Name == "Selection").ActiveSelf;
        bool Glowing() =>
            enemy.Owner.Descendants().Single(child => child.GetComponent<Image>()?.Sprite?.Name == "glow").ActiveSelf;
        var marks = new List<(bool Party, bool Enemy)>();
        // The events are raised by hand, without a real action, and the marks are read during the
        // ally's turn, during the foe's turn and after both.
        game.Do(() =>
        {
            BattleUnitEvent.Instance.BeforeAction(ally);
            marks.Add((Marked(), Glowing()));
            BattleUnitEvent.Instance.AfterAction(ally);
            BattleUnitEvent.Instance.BeforeAction(foe);
            marks.Add((Marked(), Glowing()));
            BattleUnitEvent.Instance.AfterAction(foe);
            marks.Add((Marked(), Glowing()));
        });
        Assert.Equal([(true, false), (false, true), (false, false)], marks);
    }

    // The views come from pools and are bound afresh on every floor: each binding must let go of the last.
    [Fact]
    public void A_card_or_foe_bound_again_listens_to_the_battle_only_once()
    {
        using var game = ExploreSteps.StartInBattle(Players.AfterTutorial, 101001);
        var (party, enemy) = (game.Find<PartyUnitView>(), game.Find<EnemyUnitView>());
        var (ally, foe) = (party.Unit!, enemy.Unit!);
        int[] before = [];
        game.Do(() =>
        {
            before = Listeners(BattleUnitEvent.Instance);
            // A binding that kept its old subscription would add a listener on each of the three
            // rounds, so the counts afterwards would be higher than before.
            for (var floor = 0; floor < 3; floor++)
            {
                party.Setup(ally).Forget(party);
                enemy.Setup(foe).Forget(enemy);
            }
        });
        // The setups were started without being awaited, so they must finish before the listeners
        // are counted again.
        game.Settle();

        int[] after = [];
        game.Do(() => after = Listeners(BattleUnitEvent.Instance));
        Assert.Equal(before, after);
    }

    // A foe's view kept from the last floor stays switched off until its new picture is in and it has its row.
    [Fact]
    public void On_the_next_floor_no_foe_shows_outside_its_row_while_the_foes_pictures_still_load()
    {
        using var game = ExploreSteps.StartInBattle(Players.AfterTutorial, 101001);
        var foes = game.Find<EnemyView>();
        // These are the only parents under which Strays accepts a foe's view.
        var rows = new[] { 0, 3, 5 }.Select(foes.GetUnitParent).ToList();
        // The handler must be in place before the fight runs on, or the next floor's pictures
        // would load without being held and there would be no loading state to look at.
        var held = new HeldLoads(path => path.StartsWith("Contents/Enemy/Illustration/", StringComparison.Ordinal));
        game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(held));
        game.AutoAtFullSpeed();
        game.Hurry(() => game.Host.StepUntil(() => held.Asked > 0, 600, "the next floor's foes' pictures asked for"));
        game.Host.StepSeconds(0.5);

        List<string> Strays() => [.. game.FindAll<EnemyUnitView>()
            .Where(view => !rows.Contains(view.Owner.Parent!))
            .Select(view => $"{view.Owner.Name} under {view.Owner.Parent?.Name}")];
        // Both are read before the release, since the state in question lasts only while the
        // pictures are held. They are asserted after the handler is taken out again, and the floor
        // number shows that the fight had really moved on to floor 2.
        var (floor, whileLoading) = (ExploreFloorManager.Instance.Current, Strays());
        held.Release();
        // The count is checked as well because All is true for an empty list, which would end the
        // wait before any foe had its view.
        game.Host.StepUntil(() => foes.UnitViews.Count > 0 && foes.UnitViews.All(view => view.Owner.ActiveInHierarchy));
        game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));

        Assert.Equal(2u, floor);
        Assert.Empty(whileLoading);
        Assert.Empty(Strays());
    }

    /// <summary>How many listen to each of the battle's unit streams.</summary>
    private static int[] Listeners(BattleUnitEvent events)
    {
        // This reads internals by reflection: every private instance field of BattleUnitEvent must
        // hold a subject with a private "root" field, whose nodes have a public "Next" property. A
        // private field of another kind added to that class makes the helper throw.
        const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;
        return [.. typeof(BattleUnitEvent).GetFields(Private).Select(field => field.GetValue(events)!).Select(Count)];

        // The subject keeps its observers in a chain of nodes from its root.
        static int Count(object subject)
        {
            var node = subject.GetType().GetField("root", Private)!.GetValue(subject);
            var count = 0;
            // The limit ends the count if the chain should run in a circle, which would otherwise
            // hang the test.
            for (; node is not null && count < 10_000; count++)
            {
                node = node.GetType().GetProperty("Next")!.GetValue(node);
            }

            return count;
        }
    }

    /// <summary>The size of a text's letters in pixels, the shrinking of a long one and the scales above it counted.
    /// </summary>
    private static float PixelSize(Label text)
    {
        // The scale is the height on the screen over the height in the text's own units. A label
        // 50 units high that covers 25 pixels has a scale of 0.5, so a font of 40 that may shrink
        // to 30 counts as 15 pixels. The least size allowed is used, even if the text is not
        // shrunk at the moment.
        var transform = text.Transform;
        var scale = transform.ScreenBounds().Height / transform.Rect.Height;
        return Math.Min(text.FontSize, text.MinFontSize ?? text.FontSize) * scale;
    }

    /// <summary>
    /// The largest 16:9 area that fits in the window, centred, with a pixel to spare on every side.
    /// At 1024 x 768 the scale is the lesser of 0.533 and 0.711, which gives 1024 x 576 starting 96
    /// pixels down, and so a rectangle from (-1, 95) of 1026 x 578.
    /// </summary>
    private static Rect Stage
    {
        get
        {
            var reference = new Vector2(1920, 1080);
            var size = reference * Math.Min(Screen.Width / reference.X, Screen.Height / reference.Y);
            return new Rect(((Screen.Size - size) / 2) - Vector2.One, size + new Vector2(2));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Every_party_card_lies_whole_on_the_screen_and_apart_at_every_window_size(int members)
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(Challenge, challenge: true, members);
        game.PlayByHand();
        game.WaitForBattle();

        foreach (var (width, height) in WindowSizes)
        {
            // Bounds are read only after the game has stepped at the new size, so that the layout
            // can follow the window.
            game.Host.Resize(width, height);
            game.Host.Step(2);
            var cards = game.FindAll<PartyUnitView>().Select(card => card.Transform.ScreenBounds()).ToList();

            Assert.Equal(members, cards.Count);
            Assert.All(cards, card => Assert.True(
                Stage.Contains(card.Min) && Stage.Contains(card.Max),
                $"At {width} x {height} a card at {card} leaves the screen {Stage}."));
            // A card is compared only with those after it, which covers each pair once: six cards
            // make fifteen comparisons.
            Assert.All(cards.Index(), pair => Assert.DoesNotContain(
                cards.Skip(pair.Index + 1),
                other => other.Overlaps(pair.Item)));
        }
    }

    [Fact]
    public void At_the_smallest_window_every_text_of_the_battle_can_be_read()
    {
        using var game = TestGame.Start(Players.MidGame, new TestGameOptions { Language = Language.Korean });
        game.SetOut(Challenge, challenge: true, members: 6);
        game.PlayByHand();
        game.WaitForBattle();
        // The taps and the 1.2 seconds they take move the battle on, so that the log has lines to
        // measure.
        for (var tap = 0; tap < 12; tap++)
        {
            game.Tap();
            game.Host.StepSeconds(0.1);
        }

        game.Host.Resize(SmallestScreen.Width, SmallestScreen.Height);
        game.Host.Step(2);
        var texts = game.FindAll<Label>().Where(text => text.VisibleText.Trim().Length > 0).ToList();

        // Assert.All passes on an empty list, so these two make sure that texts of the log and of
        // the party cards are among those measured.
        Assert.Contains(texts, text => text.Owner.GetComponentInParent<BattleLogView>() is not null);
        Assert.Contains(texts, text => text.Owner.GetComponentInParent<PartyUnitView>() is not null);
        Assert.All(texts, text => Assert.True(
            PixelSize(text) >= SmallestScreen.LeastTextPixels,
            $"\"{text.VisibleText}\" is drawn {PixelSize(text):F1} pixels high."));
    }

    [Fact]
    public void The_log_keeps_off_the_foes_and_their_gauges_on_the_widest_floor_at_every_window_size()
    {
        using var game = TestGame.Start(Players.MidGame);
        // The floor has to be prepared before the battle is built, so this takes the place of the
        // plain SetOut.
        SetOutOnTheWidestFloor(game);
        game.PlayByHand();
        game.WaitForBattle();
        for (var tap = 0; tap < 12; tap++)
        {
            game.Tap();
            game.Host.StepSeconds(0.1);
        }

        foreach (var (width, height) in WindowSizes)
        {
            game.Host.Resize(width, height);
            game.Host.Step(2);
            var log = game.Find<BattleLogView>().Transform.ScreenBounds();
            var lines = game.Find<BattleLogView>().LogItems.Where(line => line.Owner.ActiveInHierarchy).ToList();
            var foes = game.FindAll<EnemyUnitView>();

            // The wyrm and the five round it. With a foe or the log's lines missing, the checks
            // below would pass without having tested the crowded screen.
            Assert.Equal(Crowd.Length + 1, foes.Count);
            Assert.NotEmpty(lines);
            Assert.All(lines, line => Assert.True(
                Contains(log, line.Transform.ScreenBounds()),
                $"At {width} x {height} a line of the log at {line.Transform.ScreenBounds()} runs out of it, {log}."));
            Assert.All(foes, foe => Assert.False(
                Extent(foe).Overlaps(log),
                $"At {width} x {height} the log {log} covers foe {foe.Unit!.EnemyId} at {Extent(foe)}."));
        }
    }

    // A message comes with a break after its last line, which would leave an empty row at the foot of its plate.
    [Fact]
    public void A_message_of_one_line_takes_one_row_of_the_log()
    {
        using var game = TestGame.Start(Players.MidGame, new TestGameOptions { Language = Language.English });
        game.SetOut(101001);
        game.PlayByHand();
        game.WaitForBattle();
        game.Host.Step(2);

        var line = Assert.Single(game.Find<BattleLogView>().LogItems, item => item.Owner.ActiveInHierarchy);
        var label = line.GetComponentsInChildren<UIText>()[0].Text;
        // The count comes from the label's own layout, so a break left at the end of the message
        // would show up as a second line.
        Assert.Equal(1, label.LineCount);
        Assert.Equal(TextData.Get(TextData.BattleMessage.EnemyAppeared), label.VisibleText);
    }

    // A line is its text on a plate: the two come and go as one, so that no empty plate stands before or after it.
    [Fact]
    public void A_line_of_the_log_fades_in_and_out_together_with_its_plate()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(101001);
        game.PlayByHand();
        game.WaitForBattle();
        var log = game.Find<BattleLogView>();
        // The result is dropped rather than awaited, because the test steps through the line's
        // life itself. The new line is then the last of LogItems.
        _ = log.AddLog(new BattleMessageInfo("A line of the log\n"));
        var line = log.LogItems[^1];
        var plate = line.Owner.GetComponent<Image>()!;
        var label = line.GetComponentsInChildren<UIText>()[0].Text;
        List<(float Plate, float Label)> seen = [];

        // The steps add up, so the line is seen at 0.02, 1.02 and 3.32 seconds: while it fades in,
        // while it stands in full and while it fades out.
        foreach (var seconds in new[] { 0.02, 1, 2.3 })
        {
            game.Host.StepSeconds(seconds);
            seen.Add((Drawn(plate), Drawn(label)));
        }

        Assert.All(seen, alpha => Assert.Equal(alpha.Plate, alpha.Label, 0.01f));
        Assert.InRange(seen[0].Plate, 0, 0.5f);
        Assert.InRange(seen[1].Plate, 0.9f, 1);
        // The lower bound keeps a line that has already gone from passing as one that is fading.
        Assert.InRange(seen[2].Plate, 0.05f, 0.9f);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Korean)]
    public void The_log_stays_in_its_area_above_the_party_at_full_speed_with_long_lines(Language language)
    {
        using var game = TestGame.Start(Players.MidGame, new TestGameOptions { Language = language });
        game.SetOut(Challenge, challenge: true, members: 6);
        game.AutoAtFullSpeed();
        game.WaitForBattle();
        var (frames, tallest) = (0, 0f);

        // The condition serves as a probe: its assertions run each time it is asked, and it ends
        // the wait once 900 frames have been counted or the fight is over.
        game.Host.StepUntil(
            () =>
            {
                var log = game.Find<BattleLogView>().Transform.ScreenBounds();
                var cards = game.FindAll<PartyUnitView>().Select(card => card.Transform.ScreenBounds()).ToList();
                var lines = game.Find<BattleLogView>().LogItems.Where(line => line.Owner.ActiveInHierarchy)
                    .Select(line => line.Transform.ScreenBounds()).ToList();
                Assert.All(lines, line => Assert.True(
                    Contains(log, line),
                    $"At frame {frames} a line of the log at {line} runs out of its area, {log}."));
                Assert.All(lines, line => Assert.DoesNotContain(cards, card => card.Overlaps(line)));
                // The union reaches from the top of the highest line to the foot of the lowest.
                // Aggregate throws on an empty list, so a frame without lines counts as 0.
                var extent = lines.Count == 0 ? 0 : lines.Aggregate((line, next) => line.Union(next)).Height;
                tallest = Math.Max(tallest, extent);
                return ++frames > 60 * 15 || !game.IsFighting();
            },
            limitSeconds: 60,
            description: "fifteen seconds of the fight");

        // The log must have filled most of its area, or the bound was never put to the test.
        Assert.InRange(tallest, game.Find<BattleLogView>().Transform.ScreenBounds().Height / 2, float.MaxValue);
    }

    // The boss alone draws every blow to one place; the widest floor puts a foe at the right edge of the battle.
    [Theory]
    [InlineData(AutoModeType.Auto, false)]
    [InlineData(AutoModeType.AutoSpeed, false)]
    [InlineData(AutoModeType.AutoHighSpeed, false)]
    [InlineData(AutoModeType.Auto, true)]
    [InlineData(AutoModeType.AutoHighSpeed, true)]
    public void Damage_numbers_stand_apart_few_at_a_time_and_inside_the_battle_at_every_speed(
        AutoModeType speed,
        bool widestFloor)
    {
        using var game = TestGame.Start(Players.MidGame);
        if (widestFloor)
        {
            SetOutOnTheWidestFloor(game);
        }
        else
        {
            game.SetOut(Challenge, challenge: true, members: 6);
        }

        game.WaitForBattle();
        // The speed is set once the battle is there, and the counting of frames starts only after
        // that.
        game.Do(() => BattleManager.Instance.SetAutoMode(speed));
        var (frames, most) = (0, 0);

        game.Host.StepUntil(
            () =>
            {
                var numbers = ShownNumbers(game);
                var battle = game.Find<EnemyView>().Transform.ScreenBounds();
                Assert.All(numbers, number => Assert.True(
                    Contains(battle, number.Bounds),
                    $"At frame {frames} {number.Number.Text} at {number.Bounds} leaves the battle, {battle}."));
                // An overlap is found from both sides, so two numbers lying over each other give a
                // count of 2, and one number over two others gives 4.
                var heap = numbers.SelectMany(number => numbers.Where(other => other.Number != number.Number
                    && other.Bounds.Overlaps(number.Bounds))).ToList();
                Assert.True(heap.Count == 0, $"At frame {frames} {heap.Count} numbers lie over others: "
                    + string.Join(", ", heap.Select(number => $"{number.Number.Text} at {number.Bounds}")));
                var overOneFoe = numbers.CountBy(number => number.Number.Owner.Parent!).Select(over => over.Value);
                // Many frames show no number at all, and Max would throw on them without the
                // default of 0.
                most = Math.Max(most, overOneFoe.DefaultIfEmpty(0).Max());
                return ++frames > 60 * 20 || !game.IsFighting();
            },
            limitSeconds: 60,
            description: "twenty seconds of the fight");

        Assert.InRange(most, 1, MostShownOverOneFoe);
    }

    [Fact]
    public void Damage_numbers_leave_sooner_the_faster_the_fight_runs()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.SetOut(Challenge, challenge: true, members: 6);
        game.WaitForBattle();

        // The speeds run one after the other in the same battle, each number being followed to its
        // end before the next speed is set.
        var lives = new[] { AutoModeType.Auto, AutoModeType.AutoSpeed, AutoModeType.AutoHighSpeed }
            .Select(speed => FramesUntilPooled(game, speed))
            .ToArray();

        Assert.True(
            lives[0] > lives[1] && lives[1] > lives[2],
            $"Frames each number lived: {string.Join(", ", lives)}.");
    }

    // Counted until the number is back in its pool, which it reaches also after giving way to another.
    private static int FramesUntilPooled(TestGame game, AutoModeType speed)
    {
        SpriteNumberImage number = null!;
        game.Do(() =>
        {
            BattleManager.Instance.SetAutoMode(speed);
            // An empty object serves as the target, so that the number is its only child and can
            // be picked out from those of the fight going on around it.
            var probe = EngineUtility.CreateEmptyEngineObject(game.Find<EnemyView>().Owner, "Probe");
            var numbers = game.Find<ExploreView>().GetComponentInChildren<DamageController>()!;
            numbers.SetDamage(probe, 1234, critical: false, Vector2.Zero);
            number = probe.Children.Single().GetComponent<SpriteNumberImage>()!;
        });
        var frames = 0;
        game.Host.StepUntil(
            () =>
            {
                frames++;
                // The parent's name tells when the number has gone back, so this relies on pools
                // naming their holders with this prefix. If it never returns, the wait fails at
                // ten seconds.
                return number.Owner.Parent!.Name.StartsWith("[Pooled]", StringComparison.Ordinal);
            },
            limitSeconds: 10,
            description: "the number's return to its pool");
        return frames;
    }

    /// <summary>
    /// Call this before the battle starts and without a SetOut of its own: the round is begun
    /// first, then its foes are replaced, and only then does the party set out.
    /// </summary>
    private static void SetOutOnTheWidestFloor(TestGame game)
    {
        game.BeginRound(Challenge);
        game.Do(() =>
        {
            UserQuestModel.Instance.SetChallengeQuestProgress(Challenge, 1, WidestFloor());
            // The rows of the other dungeons are kept, and those of the challenge give way to a
            // single one. The query reads the table lazily, but the list is complete before Fill
            // is entered.
            var others = DungeonEnemyOrganizeMaster.GetAllRecords().Where(row => row.DungeonId != Challenge);
            DungeonEnemyOrganizeMaster.Fill([.. others, new(0, Challenge, 1, 6, 6)]);
        });
        game.SetOut(Challenge, challenge: true, members: 6);
    }

    /// <summary>
    /// The wyrm takes index 0 and the crowd 1 to 5, since their own positions start at 0 and are
    /// moved up by one. All six share the same values and have no skills.
    /// </summary>
    private static EnemyData[] WidestFloor()
    {
        var skills = Array.Empty<UserChallengeQuestProgressData.EnemyData.SkillData>();
        return [new(0, Wyrm, 24, 400_000, skills), .. Crowd.Select((foe, index) => new EnemyData(
            index + 1, foe, 24, 400_000, skills))];
    }

    // The alpha that the canvas draws it with: its own, under every group above it.
    private static float Drawn(Graphic graphic)
    {
        // The walk starts at the graphic's own object. An alpha of 0.8 under two groups of 0.5
        // gives 0.2, but if the nearer group ignores its parents the walk stops there with 0.4. A
        // disabled group neither dims nor stops it.
        var alpha = graphic.Alpha;
        for (var target = graphic.Owner; target is not null; target = target.Parent)
        {
            if (target.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return alpha;
    }

    /// <summary>
    /// Allows one pixel on every side for rounding: within an area from 0 to 100, a line from -1 to
    /// 101 still counts as inside and one reaching 101.5 does not.
    /// </summary>
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1
        && inner.XMax <= outer.XMax + 1 && inner.YMax <= outer.YMax + 1;

    /// <summary>The foe's picture and its gauge with the element beside it.</summary>
    private static Rect Extent(EnemyUnitView foe) =>
        foe.GetComponentsInChildren<Orbelin.Client.UISlider>().Aggregate(
            foe.Transform.ScreenBounds(),
            (extent, gauge) => extent.Union(gauge.Owner.Parent!.Transform.ScreenBounds()));

    /// <summary>The numbers being drawn, each with the bounds of the digits that show.</summary>
    private static List<(SpriteNumberImage Number, Rect Bounds)> ShownNumbers(TestGame game) =>
        [.. game.Host.ShownGraphics()
            .Select(graphic => (Graphic: graphic, Number: graphic.GetComponentInParent<SpriteNumberImage>()))
            .Where(shown => shown.Number is not null && shown.Graphic.Owner != shown.Number.Owner)
            .GroupBy(shown => shown.Number!)
            .Select(digits => (digits.Key, digits.Select(digit => digit.Graphic.Transform.ScreenBounds())
                .Aggregate((extent, digit) => extent.Union(digit))))];
}
