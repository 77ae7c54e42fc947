/*
 * Checks that the guide's talk stays within the screen and clear of what the player has to see
 * beside it. Each test brings a game to a tutorial step by taps and clicks, lets frames pass so
 * that the layout comes to rest, and then compares screen rectangles. The talk is found as the
 * active entity named "Speech" below TutorialNavigation, so renaming that entity breaks these
 * lookups. One test measures during the movement instead, inside the condition that StepUntil
 * evaluates.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TalkPlacementTests
{
    /// <summary>Scenes whose talk is about a panel beside it, and that panel's parts.</summary>
    public static TheoryData<TutorialStep> Scenes =>
    [
        TutorialStep.Gacha_BeforeGacha,
        TutorialStep.Citadel_Intro,
        TutorialStep.Shop_Intro,
        TutorialStep.Equipment_EquipWeapon,
        TutorialStep.Quest_SetupExplore,
    ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_guides_talk_stays_on_the_screen_and_off_the_panel_that_it_speaks_about(TutorialStep step)
    {
        using var game = TestGame.Start(TutorialPlayers.At(step));
        game.Host.StepSeconds(0.3);
        if (step == TutorialStep.Quest_SetupExplore)
        {
            // Its talk moves once a quest is chosen: the panel that it is about opens then.
            game.TapThrough(3);
            game.Click(game.Find<NormalQuestScrollView>().ListItems[0]);
            // Leaves time for the panel to open and the talk to move before either is measured.
            game.Host.StepSeconds(1);
        }

        // A step added to Scenes without an arm of its own falls to the last one and is checked
        // against the quest detail panel, so give it an arm here too.
        Entity[] panel = step switch
        {
            TutorialStep.Gacha_BeforeGacha => GachaPanel(game),
            TutorialStep.Citadel_Intro => [game.Find<CharacterView>()],
            TutorialStep.Shop_Intro => [game.Find<ShopListView>()],
            TutorialStep.Equipment_EquipWeapon => [game.Find<EquipmentDetailView>()],
            _ => [game.Find<NormalQuestDetailPanelView>()],
        };

        game.Do(() =>
        {
            // Single also demands that exactly one talk is visible: none, or two at once, fails
            // before any rectangle is compared.
            var talk = game.Find<TutorialNavigation>().Owner.DescendantsAndSelf()
                .Single(each => each.Name == "Speech" && each.ActiveInHierarchy).Transform.ScreenBounds();
            // Touching the edge is allowed: on a screen 1280 wide, an XMax of 1280 passes and 1281
            // fails.
            Assert.True(
                talk.X >= 0 && talk.Y >= 0 && talk.XMax <= Screen.Width && talk.YMax <= Screen.Height,
                $"{talk}");
            Assert.All(panel, part => Assert.False(part.Transform.ScreenBounds().Overlaps(talk), part.Owner.Name));
        });
    }

    [Fact]
    public void The_guides_talk_stays_on_the_screen_while_it_moves_over_to_the_party_window()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Quest_SetupExplore));
        game.ChooseTheFirstQuest();

        // Every frame from the press of Set Out to the party window's first line.
        game.Host.Click(game.Find<NormalQuestDetailPanelView>().StartButton);
        // The condition doubles as the check: it measures the talk each time it is evaluated,
        // before asking whether the awaited line is shown, so the last frame is measured too.
        game.Host.StepUntil(
            () =>
            {
                // Loops where the other tests use Single, because during the move there may be no
                // talk at all, which passes, or more than one, and then each is measured.
                foreach (var speech in game.Find<TutorialNavigation>().Owner.DescendantsAndSelf()
                             .Where(each => each.Name == "Speech" && each.ActiveInHierarchy))
                {
                    var talk = speech.Transform.ScreenBounds();
                    Assert.True(
                        talk.X >= 0 && talk.Y >= 0 && talk.XMax <= Screen.Width && talk.YMax <= Screen.Height,
                        $"{talk}");
                }

                return game.Shows(TextData.Tutorial.Quest_SetupExplore_Navigation_5);
            },
            description: "the party window's first line");
    }

    [Fact]
    public void The_guides_talk_leaves_the_draw_confirmation_uncovered()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        game.TapThrough(1);
        // Chosen by gacha id, so the order of the buttons does not matter.
        game.Click(game.Find<GachaButtonListView>().GachaButtons
            .Single(each => each.GachaId == TutorialConstants.TutorialGachaId).Button);
        var dialog = game.Window<CommonDialog>();
        game.Settle();

        game.Do(() =>
        {
            // No talk at all is accepted here, since a hidden guide covers nothing.
            var talks = game.Find<TutorialNavigation>().Owner.DescendantsAndSelf()
                .Where(each => each.Name == "Speech" && each.ActiveInHierarchy)
                .Select(each => each.Transform.ScreenBounds());
            // Compares with the dialog's labels and not its whole area, so the talk may lie over a
            // part of the dialog that has no text.
            var words = game.Host.ShownLabels()
                .Where(label => label.AncestorsAndSelf().Contains(dialog.Owner))
                .ToArray();
            // Assert.All passes on an empty collection, so without this line a dialog with no
            // labels found would count as uncovered.
            Assert.NotEmpty(words);
            Assert.All(talks, talk =>
                Assert.All(words, label => Assert.False(label.Transform.ScreenBounds().Overlaps(talk), label.Text)));
        });
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(SmallestScreen.Width, SmallestScreen.Height)]
    public void The_guide_is_not_half_hidden_by_the_equip_confirmation_and_comes_back_after_it(int width, int height)
    {
        using var game = TestGame.Start(
            TutorialPlayers.At(TutorialStep.Equipment_EquipWeapon),
            new() { Host = new() { ScreenSize = (width, height) } });
        game.TapThrough(5);
        game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);
        game.Click(game.Find<EquipCharacterGridScrollItemView>());
        var confirm = game.Window<EquipConfirmWindow>();
        game.Settle();

        game.Do(() =>
        {
            // Takes the active part with the largest area as the window's extent: 600 by 400
            // (240000) would win over 500 by 450 (225000).
            var window = confirm.Owner.DescendantsAndSelf().Where(each => each.ActiveInHierarchy)
                .Select(each => each.Transform.ScreenBounds())
                .MaxBy(each => each.Width * each.Height);
            // FindAll lets the check pass when no guide is found. One that is found must clear the
            // window with its own rectangle, not just with its talk.
            Assert.All(game.FindAll<TutorialNavigation>(), guide => Assert.False(
                guide.Transform.ScreenBounds().Overlaps(window),
                $"The guide {guide.Transform.ScreenBounds()} lies under the window {window}."));
        });

        game.Click(confirm.EquipButton);
        game.Host.StepSeconds(0.3);
        game.Expect(TextData.Tutorial.Equipment_EquipWeapon_Navigation_6);
        Assert.True(game.Find<TutorialNavigation>().Owner.ActiveInHierarchy);
    }

    [Fact]
    public void The_guides_talk_about_the_draw_leaves_the_drawn_character_in_sight()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_ExecuteGacha));
        game.DrawTheTicket();
        game.Host.StepSeconds(0.3);

        game.Do(() =>
        {
            var talk = game.Find<TutorialNavigation>().Owner.DescendantsAndSelf()
                .Single(each => each.Name == "Speech" && each.ActiveInHierarchy).Transform.ScreenBounds();
            // Items.Single relies on the ticket giving exactly one character. Only the thumbnail
            // has to stay clear; the talk may cover other parts of the result.
            var drawn = game.Find<GachaResultView>().ContentView.Items.Single().Owner.DescendantsAndSelf()
                .Single(each => each.Name == "Thumbnail").Transform.ScreenBounds();
            Assert.False(drawn.Overlaps(talk), $"{drawn} under {talk}");
        });
    }

    // The line shown with the pointer to the ticket tab takes the side of the talk before it, towards the screen's
    // middle: on the guide's other side it would run off the screen's left edge.
    [Fact]
    public void The_line_that_asks_for_the_tab_pointed_at_stands_where_the_talk_before_it_stood()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Gacha_BeforeGacha));
        game.Host.StepSeconds(0.3);
        // Measured before the taps, as the reference for the line that comes with the pointer.
        var talk = ShownSpeech(game);
        game.TapThrough(2);
        Assert.True(game.Shows(TextData.Tutorial.Gacha_SelectGachaTab_Pointing));

        var line = ShownSpeech(game);

        Assert.True(
            line.X >= 0 && line.Y >= 0 && line.XMax <= Screen.Width && line.YMax <= Screen.Height,
            $"{line}");
        // Only the left edge is compared, within half a unit: 400 against 400.4 passes, 400.6
        // fails. The height and vertical place may differ between the two lines.
        Assert.Equal(talk.X, line.X, 0.5f);
    }

    /// <summary>
    /// The rectangle is assigned inside Do and returned after it, so this relies on Do having run
    /// the action by the time it returns. Call it only while exactly one talk is visible, or Single
    /// throws.
    /// </summary>
    private static Rect ShownSpeech(TestGame game)
    {
        var bounds = default(Rect);
        game.Do(() => bounds = game.Find<TutorialNavigation>().Owner.DescendantsAndSelf()
            .Single(each => each.Name == "Speech" && each.ActiveInHierarchy).Transform.ScreenBounds());
        return bounds;
    }

    /// <summary>
    /// The draws of the tab that the scene opens on, whichever gacha comes first, and its pickups if it features
    /// anyone.
    /// </summary>
    private static Entity[] GachaPanel(TestGame game)
    {
        var viewModel = game.Find<GachaView>().ViewModel;
        var draws = game.Find<GachaButtonListView>();
        // The pickup list and its heading are looked up only if the selected group has pickup
        // characters, because Single would throw when no label with that text is shown.
        return viewModel.GetPickupCharacterIds(viewModel.SelectionGachaGroupId).Length == 0
            ? [draws]
            :
            [
                game.Find<GachaPickupListView>(), draws,
                game.Host.ShownLabels().Single(label => label.Text == game.Text(TextData.Gacha.Pickup)),
            ];
    }
}
