/*
 * Checks where the tutorial's pointer lies: on the control the player is to press, above any open
 * window, and off the words and controls around it. The cases sit in dictionaries keyed by a short
 * name; the theories receive only the name and look up the step to start at, the walk to the right
 * moment and the control to measure. The walks build on one another, and each leaves the talk at a
 * known line. All measuring is done in screen pixels, and is repeated over time where the pointer
 * bounces.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Tutorial;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class PointerTests
{
    /// <summary>How far from the control the pointer's tip may lie, in pixels: half the pointer's height.</summary>
    private const float Reach = 32;

    /// <summary>Every lesson whose line asks the player to press a control.</summary>
    public static TheoryData<string> Asking => [.. Lessons.Keys];

    private static Dictionary<string, Lesson> Lessons => new()
    {
        ["draw"] = new(TutorialStep.Gacha_ExecuteGacha, 0, Lines.Gacha_ExecuteGacha_Navigation_1, game =>
            game.Find<GachaButtonListView>().GachaButtons.Single(each => each.GachaId == TutorialGachaId).Button),
        ["clan name"] = new(TutorialStep.Citadel_CranNameEdit, 1, Lines.CranNameEdit_Navigation_2, game =>
            game.Find<CitadelView>().CranNameEditButton),
        ["blueprint tab"] = new(TutorialStep.Shop_Intro, 2, Lines.Shop_Intro_Navigation_3, game =>
            game.Find<ShopView>().TabView.BlueprintTab),
        ["craft footer"] = new(TutorialStep.Shop_Blueprint, 0, Lines.Shop_Blueprint_Navigation_5, game =>
            game.Find<FooterView>().ButtonOf(Scenes.Craft), TakeTheBlueprint),
        ["craft"] = new(TutorialStep.Craft_CreateWeapon, 0, Lines.Craft_CreateWeapon_Navigation_1, game =>
            game.Find<UIButton>(button => button.FocusId() == CraftDetailView.CraftButtonFocusId)),
        ["equipment footer"] = new(TutorialStep.Craft_CreateWeapon, 1, Lines.Craft_CreateWeapon_Navigation_3, game =>
            game.Find<FooterView>().ButtonOf(Scenes.Equipment), CraftTheWeapon),
        ["equip"] = new(TutorialStep.Equipment_EquipWeapon, 4, Lines.Equipment_EquipWeapon_Navigation_5, game =>
            game.Find<EquipmentDetailView>().EquipButtonImage),
        ["quest footer"] = new(TutorialStep.Equipment_EquipWeapon, 0, Lines.Equipment_EquipWeapon_Navigation_7, game =>
            game.Find<FooterView>().ButtonOf(Scenes.Quest), WalkToTheQuests),
        ["first quest"] = new(TutorialStep.Quest_SetupExplore, 2, Lines.Quest_SetupExplore_Navigation_3, game =>
            game.Find<NormalQuestScrollView>().ListItems[0]),
        ["set out"] = new(TutorialStep.Quest_SetupExplore, 0, Lines.Quest_SetupExplore_Navigation_4, SetOutButton,
            WalkToSetOut),
        ["staff tab"] = new(TutorialStep.Citadel_NaviFacility, 2, Lines.Citadel_NaviFacility_Navigation_3, game =>
            game.Find<CitadelView>().GuildStaffTab),
        ["shop"] = new(TutorialStep.Citadel_NaviGuildStaff, 3, Lines.Citadel_NaviGuildStaff_Navigation_4, game =>
            game.Find<FooterView>().ButtonOf(Scenes.Shop)),
        ["drawn portrait"] = new(TutorialStep.Gacha_ExecuteGacha, 1, Lines.Gacha_AfterGacha_Navigation_2, game =>
            game.Find<GachaResultView>().ContentView.Items.Single(), game => game.DrawTheTicket()),
        ["citadel footer"] = new(TutorialStep.Gacha_ExecuteGacha, 0, Lines.Gacha_GotoCitadel_Navigation_1, game =>
            game.Find<FooterView>().ButtonOf(Scenes.Citadel), CloseTheDrawnsDetail),
        ["party candidate"] = new(TutorialStep.Quest_SetupExplore, 8, Lines.Quest_SetupExplore_Navigation_13, game =>
            game.Window<PartyOrganizeWindow>().ScrollView.ListItems[0]
                .GetComponentsInChildren<PartyOrganizeGridScrollElementView>()[0], OpenThePartyWindow),
    };

    /// <summary>Every window that the guide leaves the player alone in, and what in it leads on.</summary>
    public static TheoryData<string> Waiting => [.. Windows.Keys];

    /// <summary>
    /// The three naming rows follow one window through its states: the pointer starts on the field,
    /// moves to the button once a name is typed, and goes back to the field when the name is too
    /// long.
    /// </summary>
    private static Dictionary<string, WindowLesson> Windows => new()
    {
        ["clan name, empty"] = new(TutorialStep.Citadel_CranNameEdit, OpenTheNameWindow, game =>
            game.Window<ChangeCranNameWindow>().NameField),
        ["clan name, typed"] = new(TutorialStep.Citadel_CranNameEdit, TypeAName, game =>
            game.Window<ChangeCranNameWindow>().ChangeButton),
        ["clan name, typed too long"] = new(TutorialStep.Citadel_CranNameEdit, TypeTooLongAName, game =>
            game.Window<ChangeCranNameWindow>().NameField),
        ["drawn's detail"] = new(TutorialStep.Gacha_ExecuteGacha, OpenTheDrawnsDetail, game =>
            game.Window<CharacterDetailWindow>().CloseButton),
        ["hero picker"] = new(TutorialStep.Equipment_EquipWeapon, OpenThePicker, game =>
            game.Window<EquipCharacterSelectWindow>().GetComponentInChildren<ThumbnailView>()!),
    };

    [Theory]
    [MemberData(nameof(Asking))]
    public void The_line_that_asks_for_a_control_comes_with_the_pointer_on_it(string lesson)
    {
        var (step, before, line, control, walk) = Lessons[lesson];
        using var game = TestGame.Start(TutorialPlayers.At(step));
        // The walk comes before the counted taps, since it may open the talk that they run
        // through. For "drawn portrait", the walk draws the ticket, one tap ends the first line,
        // and the second is expected.
        walk?.Invoke(game);
        game.TapThrough(before);
        game.Expect(line);

        // The control is looked up only now, after the line has come, because the walk may have
        // created it.
        AssertPointsAt(game, control(game));
    }

    [Theory]
    [MemberData(nameof(Waiting))]
    public void A_window_without_the_talk_has_the_pointer_on_its_way_on_and_above_it(string lesson)
    {
        var (step, walk, control) = Windows[lesson];
        using var game = TestGame.Start(TutorialPlayers.At(step));
        walk(game);

        // Found after the walk, since the window that holds it is opened by the walk.
        var target = control(game);
        AssertPointsAt(game, target);
        var cursor = game.Find<TutorialCursor>();
        var window = game.TopWindow!;
        // Must be strictly greater: with equal sorting orders the pointer is not sure to be drawn
        // on top of the window.
        Assert.True(
            cursor.GetComponentInParent<Canvas>()!.SortingOrder > window.GetComponentInParent<Canvas>()!.SortingOrder,
            "The pointer lies beneath the window.");
    }

    /// <summary>
    /// Looks twice, because typing moves the pointer from the field to the button, where other
    /// words lie near it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void The_pointer_in_the_name_window_covers_none_of_its_words(Language language)
    {
        using var game = StartIn(TutorialStep.Citadel_CranNameEdit, language);
        OpenTheNameWindow(game);
        AssertCoversNoWords(game);

        game.Host.Type(game.Window<ChangeCranNameWindow>().NameField.InputField, "Emberkeep");
        game.Settle();
        AssertCoversNoWords(game);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void The_pointer_to_the_shop_covers_none_of_the_staff_lists_words(Language language)
    {
        using var game = StartIn(TutorialStep.Citadel_NaviGuildStaff, language);
        game.TapThrough(3);
        AssertCoversNoWordsOn(game, Lines.Citadel_NaviGuildStaff_Navigation_4);

        // Ends the line without pressing the shop, so the pointer is now seen without the talk,
        // beside words the talk may have hidden.
        game.TapThrough(1);
        game.Host.Enter();
        // Pins the moment: the step has already moved on to the shop, and the pointer still waits
        // in the citadel's staff list.
        Assert.Equal(TutorialStep.Shop_Intro, UserModel.Instance.Tutorial);
        AssertCoversNoWordsAsItBounces(game);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void The_pointer_to_the_draw_covers_neither_the_letters_count_nor_the_buttons_words(Language language)
    {
        using var game = StartIn(TutorialStep.Gacha_ExecuteGacha, language);
        AssertCoversNoWordsOn(game, Lines.Gacha_ExecuteGacha_Navigation_1);

        // The pointer stays after its line has gone, so the same words are checked again without
        // the talk on screen.
        game.TapThrough(1);
        AssertCoversNoWordsAsItBounces(game);
    }

    /// <summary>
    /// Reaches the tab by way of the naming, so the pointer is seen here after it has been used on
    /// the name window.
    /// </summary>
    [Fact]
    public void The_pointer_to_the_facilities_tab_after_the_naming_covers_none_of_the_bars_words()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Citadel_CranNameEdit));
        TypeAName(game);
        game.Click(game.Window<ChangeCranNameWindow>().ChangeButton);
        game.Hurry(() => game.Host.StepSeconds(1));
        game.Click(TextData.Common.Close);
        game.TapThrough(1);
        game.Expect(Lines.CranNameEdit_Navigation_4);

        AssertPointsAt(game, game.Find<CitadelView>().FacilityTab);
        AssertCoversNoWordsAsItBounces(game);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void The_pointer_to_a_citadel_tab_covers_none_of_the_bars_words(Language language)
    {
        using var game = StartIn(TutorialStep.Citadel_NaviFacility, language);
        game.Expect(Lines.Citadel_NaviFacility_Navigation_1);
        // Two taps bring the third line, which asks for the staff tab. The tap further down ends
        // that line.
        game.TapThrough(2);
        AssertCoversNoWordsOn(game, Lines.Citadel_NaviFacility_Navigation_3);

        game.TapThrough(1);
        game.Host.StepSeconds(0.6);
        // The step has moved on with the end of the line although the tab is not yet pressed, and
        // the pointer must still be on it.
        Assert.Equal(TutorialStep.Citadel_NaviGuildStaff, UserModel.Instance.Tutorial);
        AssertPointsAt(game, game.Find<CitadelView>().GuildStaffTab);
        AssertCoversNoWordsAsItBounces(game);
    }

    /// <summary>The pointers that lie near other controls, at the window's first and least sizes.</summary>
    public static TheoryData<string, Language, int, int> Crowded =>
    [
        .. from lesson in CrowdedLessons.Keys
        from language in Enum.GetValues<Language>()
        from size in (int[][])[[1280, 720], [SmallestScreen.Width, SmallestScreen.Height]]
        select (lesson, language, size[0], size[1]),
    ];

    /// <summary>How each is reached, what it points at, and what beside it must stay in sight.</summary>
    private static Dictionary<string, CrowdedLesson> CrowdedLessons => new()
    {
        ["staff tab"] = new(TutorialStep.Citadel_NaviFacility, WalkToTheStaffTab, game =>
            game.Find<CitadelView>().GuildStaffTab, game => [game.Find<HeaderView>()]),
        ["quests, from the equipment"] = new(TutorialStep.Equipment_EquipWeapon, WalkToTheQuests, game =>
            game.Find<FooterView>().ButtonOf(Scenes.Quest), BesideTheQuests),
        ["quests, once asked"] = new(TutorialStep.Equipment_EquipWeapon, WalkPastTheQuestsLine, game =>
            game.Find<FooterView>().ButtonOf(Scenes.Quest), BesideTheQuests),
        ["set out"] = new(TutorialStep.Quest_SetupExplore, WalkToSetOut, SetOutButton, BesideSetOut),
        ["set out, once asked"] = new(TutorialStep.Quest_SetupExplore, WalkPastSetOutsLine, SetOutButton, BesideSetOut),
    };

    /// <summary>
    /// Every lesson is crossed with every language and both window sizes, so one more row in
    /// CrowdedLessons adds two cases per language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crowded))]
    public void A_pointer_beside_other_controls_lies_on_none_of_them(
        string lesson, Language language, int width, int height)
    {
        var (step, walk, target, beside) = CrowdedLessons[lesson];
        // The size is set at the start, so the whole walk takes place in that window and the
        // layout is not changed halfway.
        using var game = TestGame.Start(
            TutorialPlayers.At(step),
            new() { Language = language, Host = new() { ScreenSize = (width, height) } });
        walk(game);

        AssertPointsAt(game, target(game));
        // The pointer is meant to lie at its target, so the target itself is taken out before the
        // others are tested.
        var things = beside(game).Where(thing => thing.Owner != target(game).Owner).ToArray();
        // Assert.All passes on an empty list. This check makes the case fail if nothing was found
        // to keep clear of.
        Assert.NotEmpty(things);
        // The pointer bounces, so a single look could catch it at a harmless point. Four looks,
        // 0.2 seconds apart, cover 0.8 seconds of its movement.
        for (var look = 0; look < 4; look++)
        {
            game.Host.StepSeconds(0.2);
            // Measures the drawn picture and not the cursor's own box, since the picture is what
            // hides things.
            var arrow = Assert.Single(game.FindAll<TutorialCursor>()).GetComponentInChildren<Graphic>()!
                .Transform.ScreenBounds();
            Assert.All(things, thing => Assert.False(
                thing.Transform.ScreenBounds().Overlaps(arrow),
                $"The pointer {arrow} lies on {thing.Owner.Name} {thing.Transform.ScreenBounds()}."));
            AssertCoversNoWords(game);
        }
    }

    [Fact]
    public void The_pointer_to_the_equip_button_leaves_its_caption_readable()
    {
        using var game = TestGame.Start(TutorialPlayers.At(TutorialStep.Equipment_EquipWeapon));
        game.TapThrough(4);
        AssertCoversNoWordsOn(game, Lines.Equipment_EquipWeapon_Navigation_5);

        // With the line gone the pointer stays, so both its place and the caption are checked a
        // second time.
        game.TapThrough(1);
        AssertPointsAt(game, game.Find<EquipmentDetailView>().EquipButtonImage);
        AssertCoversNoWordsAsItBounces(game);
    }

    private static TestGame StartIn(TutorialStep step, Language language) =>
        TestGame.Start(TutorialPlayers.At(step), new() { Language = language });

    /// <summary>Fails unless the talk says the line and the pointer covers no word shown as it bounces.</summary>
    private static void AssertCoversNoWordsOn(TestGame game, Lines line)
    {
        game.Expect(line);
        AssertCoversNoWordsAsItBounces(game);
    }

    private static void AssertCoversNoWordsAsItBounces(TestGame game)
    {
        // Steps before each look, so the four looks fall at 0.2, 0.4, 0.6 and 0.8 seconds after
        // the call, at different points of the bounce.
        for (var look = 0; look < 4; look++)
        {
            game.Host.StepSeconds(0.2);
            AssertCoversNoWords(game);
        }
    }

    private static void AssertCoversNoWords(TestGame game)
    {
        // Asks for exactly one pointer, so a missing one fails here instead of passing because it
        // covers nothing.
        var cursor = Assert.Single(game.FindAll<TutorialCursor>());
        var arrow = cursor.GetComponentInChildren<Graphic>()!.Transform.ScreenBounds();
        // Tests each visible character instead of the label's box, which can be wider than its
        // words and would report empty space as covered. Spaces are left out for the same reason.
        // Index pairs each character with its position, which CharacterOnScreen needs.
        var covered =
            from label in game.Host.ShownLabels()
            from each in label.VisibleText.Index()
            where !char.IsWhiteSpace(each.Item) && arrow.Overlaps(CharacterOnScreen(label, each.Index))
            select $"\"{each.Item}\" of \"{label.VisibleText}\"";
        // The query runs here, and a failure lists each covered character with its label, such as
        // "S" of "Shop".
        Assert.Empty(covered);
    }

    /// <summary>
    /// Turns a character's box from the label's own space into screen pixels.
    /// </summary>
    private static Rect CharacterOnScreen(Label label, int index)
    {
        var box = label.GetCharacterRect(index);
        var (min, max) = (label.Transform.LocalToScreen(box.Min), label.Transform.LocalToScreen(box.Max));
        // The corners can swap order on the way to the screen, so they are sorted again. If the
        // minimum lands at (100, 300) and the maximum at (110, 280), the rectangle runs from (100,
        // 280) to (110, 300); unsorted, its height would be negative.
        return Rect.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>
    /// Checks only that the tip is near the control; whether the pointer hides anything is left to
    /// the word checks.
    /// </summary>
    private static void AssertPointsAt(TestGame game, Entity control)
    {
        var cursor = Assert.Single(game.FindAll<TutorialCursor>());
        // The centre of the cursor's own transform counts as the tip. The arrow itself is drawn by
        // a child graphic, which the word checks measure.
        var tip = cursor.Transform.ScreenBounds().Center;
        var bounds = control.Transform.ScreenBounds();
        // Widens the control by Reach on every side. A control from (100, 100) to (200, 150)
        // accepts a tip from (68, 68) to (232, 182).
        var around = Rect.FromMinMax(bounds.Min - new Vector2(Reach), bounds.Max + new Vector2(Reach));
        Assert.True(around.Contains(tip), $"The pointer's tip {tip} lies away from {bounds}.");
    }

    private static void OpenTheNameWindow(TestGame game)
    {
        // Two taps pass the line that asks for the name button, the second of the naming talk.
        game.TapThrough(2);
        game.Click(game.Find<CitadelView>().CranNameEditButton);
        game.Window<ChangeCranNameWindow>();
        game.Settle();
    }

    private static void TypeAName(TestGame game)
    {
        OpenTheNameWindow(game);
        game.Host.Type(game.Window<ChangeCranNameWindow>().NameField.InputField, "Emberkeep");
        game.Settle();
    }

    private static void TypeTooLongAName(TestGame game)
    {
        // Types a fitting name first, so the pointer has already gone to the button and must come
        // back to the field.
        TypeAName(game);
        // Thirteen letters, which the window must treat as too many.
        game.Host.Type(game.Window<ChangeCranNameWindow>().NameField.InputField, "abcdefghijklm");
        game.Settle();
    }

    private static void TakeTheBlueprint(TestGame game)
    {
        // The fourth tap brings the gift's dialog. Closing it leads to the fifth line, which is
        // why the lesson counts no taps after this walk.
        game.TapThrough(4);
        game.Click(game.Window<CommonDialog>().CloseButton);
    }

    private static void CraftTheWeapon(TestGame game)
    {
        // Ends the first line, which asks for the craft button, so that the button can be pressed.
        // The second line follows the crafting and is left to the lesson's own count of 1.
        game.TapThrough(1);
        game.CraftTheTutorialWeapon();
    }

    private static void OpenTheDrawnsDetail(TestGame game)
    {
        game.DrawTheTicket();
        // Two taps pass both lines shown after the draw; the second of them asks for the portrait
        // that is clicked next.
        game.TapThrough(2);
        game.Click(game.Find<GachaResultView>().ContentView.Items.Single());
        game.Window<CharacterDetailWindow>();
        game.Settle();
    }

    private static void CloseTheDrawnsDetail(TestGame game)
    {
        // Builds on the opening walk, so a change in the lines after the draw has to be made only
        // there.
        OpenTheDrawnsDetail(game);
        game.Click(game.Window<CharacterDetailWindow>().CloseButton);
        game.Settle();
    }

    private static void OpenThePartyWindow(TestGame game)
    {
        game.TapThrough(3);
        game.Click(game.Find<NormalQuestScrollView>().ListItems[0]);
        game.TapThrough(1);
        game.Click(game.Find<NormalQuestDetailPanelView>().StartButton);
        game.Window<PartyOrganizeWindow>();
    }

    private static void OpenThePicker(TestGame game)
    {
        game.TapThrough(5);
        game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);
        game.Window<EquipCharacterSelectWindow>();
        game.Settle();
    }

    /// <param name="Walk">What the player does before the talk that leads to the line, if it is not the first.</param>
    private sealed record Lesson(
        TutorialStep Step,
        int Before,
        Lines Line,
        Func<TestGame, Entity> Control,
        Action<TestGame>? Walk = null);

    private static void WalkToTheStaffTab(TestGame game)
    {
        game.Expect(Lines.Citadel_NaviFacility_Navigation_1);
        // Three taps end the third line, so unlike in the "staff tab" entry of Lessons, the
        // pointer is met after its line.
        game.TapThrough(3);
        game.Host.StepSeconds(0.6);
        Assert.Equal(TutorialStep.Citadel_NaviGuildStaff, UserModel.Instance.Tutorial);
    }

    private static void WalkToTheQuests(TestGame game)
    {
        OpenThePicker(game);
        // Any hero will do, as the walk only needs the weapon equipped to reach the talk that
        // follows.
        game.Click(game.Find<EquipCharacterGridScrollItemView>());
        game.Click(game.Window<EquipConfirmWindow>().EquipButton);
        game.Host.StepSeconds(0.3);
        game.TapThrough(1);
        // Makes sure that the walk has arrived before a pointer is judged, so a changed number of
        // lines fails here with the line's name.
        game.Expect(Lines.Equipment_EquipWeapon_Navigation_7);
    }

    // The last line is gone and the footer is waited for: the pointer stays where the line left it.
    private static void WalkPastTheQuestsLine(TestGame game)
    {
        // Goes one tap beyond the walk it builds on, so the two cases differ only in whether the
        // line is still shown.
        WalkToTheQuests(game);
        game.TapThrough(1);
        game.Host.StepSeconds(1);
    }

    private static Entity[] BesideTheQuests(TestGame game) =>
    [
        .. game.FindAll<UIButton>(game.Find<EquipmentListView>()).Where(button => button.Owner.ActiveInHierarchy),
        game.Find<HeaderView>(),
    ];

    private static void WalkToSetOut(TestGame game)
    {
        game.TapThrough(3);
        game.Click(game.Find<NormalQuestScrollView>().ListItems[0]);
        // Gives the quest's detail panel time to come in before the line is expected. That line is
        // left standing, unlike in WalkPastSetOutsLine.
        game.Host.StepSeconds(1);
        game.Expect(Lines.Quest_SetupExplore_Navigation_4);
    }

    // The line is gone and the button is waited for: the pointer stays where the line left it.
    private static void WalkPastSetOutsLine(TestGame game)
    {
        WalkToSetOut(game);
        game.TapThrough(1);
        game.Host.StepSeconds(1);
    }

    /// <summary>
    /// Shared by Lessons and CrowdedLessons, so both judge the pointer against the same button.
    /// </summary>
    private static UIButton SetOutButton(TestGame game) => game.Find<NormalQuestDetailPanelView>().StartButton;

    private static Entity[] BesideSetOut(TestGame game) =>
    [
        .. game.Host.ShownLabels()
            .Where(label => label.Text == game.Text(TextData.Quest.RequireActionPoint))
            .Select(label => label.Owner.Parent!),
        .. game.Host.ShownLabels()
            .Where(label => label.AncestorsAndSelf().Contains(game.Find<NormalQuestDetailPanelView>().Owner)),
    ];

    /// <param name="Beside">What lies near the control and must not be covered.</param>
    private sealed record CrowdedLesson(
        TutorialStep Step,
        Action<TestGame> Walk,
        Func<TestGame, Entity> Target,
        Func<TestGame, IEnumerable<Entity>> Beside);

    /// <summary>
    /// Has no line and no count of taps, because the talk is silent while the window is open: the
    /// walk alone must lead to the moment that is judged.
    /// </summary>
    private sealed record WindowLesson(TutorialStep Step, Action<TestGame> Walk, Func<TestGame, Entity> Control);
}
