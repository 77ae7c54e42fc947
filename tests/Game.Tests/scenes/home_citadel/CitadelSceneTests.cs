/*
 * Plays the citadel scene and checks its facilities, guild staff, guild name and member list, on
 * screen as well as in the models. Most tests enter through Visit, act by clicking captions, and
 * compare the texts shown with values from the master tables; several then restart the game to see
 * what was saved. Where a model is changed directly, Reenter may be needed before the scene shows
 * it. Tests about timing step the host themselves instead of letting the game settle, since they
 * need a moment that settling would pass over.
 */
using System.Text.Json;
using Constants;
using Contract;
using Modules.InputControl;
using Modules.TextData;
using Modules.UI.VirtualScroll;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Home;
using PlayFab;

namespace Game.Tests.HomeCitadel;

public sealed class CitadelSceneTests
{
    private const uint OilCellar = 1;
    private const uint Treasurer = 102;

    private static ulong Gold => UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId);

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Spanish)]
    public void A_facility_is_paid_level_by_level_up_to_its_last_and_keeps_its_effect_after_a_restart(Language language)
    {
        using var game = Visit(Players.AfterTutorial, TextData.Citadel.TabFacility, language);
        var steps = FacilityUpgradeMaster.GetRecordsByFacilityId(OilCellar);
        // The maximum is read before any upgrade, as the base to which the facility's bonus is
        // added at the end.
        var (row, oil) = (game.Find<FacilityScrollItemView>(), UserResourceModel.Instance.MaxActionPoint);
        var button = game.FindAll<UIButton>(row).Single();
        // Empties the purse, so that the first click has to bring the shortage window.
        UserContentsManager.Instance.Consume(ContentType.Gold, ItemConstants.GoldId, (uint)Gold);
        game.Click(button);
        Assert.True(game.Shows(TextData.Common.NotEnoughTitle));
        game.PressBack();

        // Grants exactly the cost of all levels together, so the zero balance at the end proves
        // that each level was charged at its price.
        UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, (uint)steps.Sum(s => s.UpgradeCost));
        game.Click(button);
        // Dismisses the question without an answer. Had this been charged, the gold would not last
        // for the final level.
        game.ClickOutside();
        game.Hurry(() =>
        {
            foreach (var step in steps)
            {
                // A price is grouped as the language of the texts writes it.
                Assert.Contains(NumberCulture.Of(language).Format("N0", step.UpgradeCost, null), TextsOf(game, row));
                game.Click(button);
                // Stock and promised texts must be read while the question is open: accepting it
                // changes the stock and closes the window.
                var stock = UserResourceModel.Instance.ActionPoint;
                var promised = TextsOf(game, game.TopWindow!).ToArray();
                // The step at level 0 builds the facility and the later ones raise it, so both the
                // button and the result's title depend on it.
                game.Click(step.Level == 0 ? TextData.Citadel.BuildButton : TextData.Citadel.UpgradeButton);
                Assert.Equal(step.Level == 0, game.Shows(TextData.Citadel.UpgradeResultDialog_BuildTitle));
                game.PressBack();

                // The grant may go over the maximum, but the header must show the new maximum beside it.
                var held = UserResourceModel.Instance;
                Assert.True(game.Shows(TextData.Common.RateFormat, held.ActionPoint, held.MaxActionPoint));

                // Each level pours oil into the stock, and its confirmation said how much.
                var told = game.Text(TextData.Citadel.UpgradeConfirmDialog_ActionPointFormat, stock, held.ActionPoint);
                Assert.Contains(told, promised);
            }
        });
        // After the last step the row has no button left, and its level is written as the maximum.
        Assert.Empty(game.FindAll<UIButton>(row));
        Assert.Contains(game.Text(TextData.Product.Level) + game.Text(TextData.Common.Max), TextsOf(game, row));

        game.Restart();
        // The bonus is the highest argument among the facility's levels, not their sum: a higher
        // level's effect replaces the lower one's.
        var bonus = FacilityStatusMaster.GetRecordsByFacilityId(OilCellar).Max(status => status.Argument);
        Assert.Equal((0ul, oil + bonus), (Gold, UserResourceModel.Instance.MaxActionPoint));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    public void Staff_are_hired_on_yes_once_their_condition_is_met_and_stay_after_a_restart(Language language)
    {
        using var game = Visit(Players.AfterTutorial, TextData.Citadel.TabGuildStaff, language);
        var staff = GuildStaffMaster.GetRecordByGuildStaffId(Treasurer)!;
        Assert.False(game.Shows(TextData.Citadel.StaffEmploy));
        // The right edge of the description before the hire button exists, kept for comparison
        // with the unlocked and the hired row.
        var lockedEdge = DescriptionEdge();

        // Goes 7 past the goal on purpose. The message is still expected to show the goal itself,
        // so the progress on screen stops there.
        GuildStaffModel.Instance.UpdateUnlockProgress(staff.UnlockType, (int)staff.UnlockArgument + 7);
        // The unlocked entry is looked for after a fresh visit, which also requires choosing the
        // staff tab again.
        Reenter(game);
        game.Click(TextData.Citadel.TabGuildStaff);
        var goal = staff.UnlockArgument;
        Assert.True(game.Shows(TextData.Citadel.GuildStaffUnlock_ReceiveLeaveReward, goal, goal, goal));
        Assert.True(DescriptionEdge() < lockedEdge, "The hire button does not narrow the description.");
        game.Click(TextData.Citadel.StaffEmploy);
        game.Click(TextData.Common.No);
        // Declining leaves the member waiting to be hired, so the tab's badge stays until the hire
        // is accepted.
        Assert.True(HasBadge());

        game.Click(TextData.Citadel.StaffEmploy);
        AcceptTheHire(game);
        Assert.True(game.Shows(TextData.Citadel.StaffEmployResultDialog_MessageFormat, TextData.Get(staff.Name)));
        game.PressBack();
        var row = game.Find<GuildStaffListItemView>(item => item.Content!.GuildStaffId == Treasurer);
        Assert.Contains(game.Text(TextData.Citadel.StaffEmployed), TextsOf(game, row));
        // Compared to one decimal place, as the edge is a computed screen position.
        Assert.Equal(lockedEdge, DescriptionEdge(), 1);
        Assert.False(HasBadge());

        game.Restart();
        // The ability's value is read from the model after the restart, which shows that the hire
        // was saved and still takes effect.
        Assert.Equal(staff.AbilityArgument, GuildStaffModel.Instance.GetAbilityValue(staff.AbilityType));

        bool HasBadge() =>
            game.Find<CitadelView>().GuildStaffTab.Owner.Children.Single(child => child.Name == "Badge").ActiveSelf;

        // Only the hire button takes room from the description: locked and hired, it runs to the same edge.
        float DescriptionEdge()
        {
            // The text is formatted with the ability's argument as the row does it, and the row is
            // looked up on each call, since a visit or a hire may have changed the list.
            var description = TextData.Format(staff.Description, staff.AbilityArgument);
            var row = game.Find<GuildStaffListItemView>(item => item.Content!.GuildStaffId == Treasurer);
            return game.FindAll<UIText>(row).Single(text => text.text == description).Transform.ScreenBounds().XMax;
        }
    }

    // Whatever moves the list while the news is told, the hired mark goes to the member hired, not to the entry.
    [Fact]
    public void A_hire_told_while_the_list_has_moved_on_leaves_each_entry_showing_its_own_member()
    {
        using var game = Visit(Players.AfterTutorial, TextData.Citadel.TabGuildStaff);
        var staff = GuildStaffMaster.GetRecordByGuildStaffId(Treasurer)!;
        GuildStaffModel.Instance.UpdateUnlockProgress(staff.UnlockType, (int)staff.UnlockArgument);
        Reenter(game);
        game.Click(TextData.Citadel.TabGuildStaff);
        game.Click(TextData.Citadel.StaffEmploy);
        AcceptTheHire(game);
        Assert.True(game.Shows(TextData.Citadel.StaffEmployResultDialog_MessageFormat, TextData.Get(staff.Name)));

        // The result dialog is still open while the list scrolls to its end, so entries can come
        // to show other members before the hire is finished by closing it.
        var list = game.Find<GuildStaffListView>();
        list.ScrollToItem(list.Contents.Count - 1, ScrollTo.Last);
        game.PressBack();

        // Entries without content show nobody and are left out; NotEmpty keeps the check below
        // from passing on no rows at all.
        var rows = game.FindAll<GuildStaffListItemView>().Where(row => row.Content is not null).ToArray();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Contains(
            TextData.Get(GuildStaffMaster.GetRecordByGuildStaffId(row.Content!.GuildStaffId)!.Name)!,
            TextsOf(game, row)));
    }

    [Fact]
    public void The_guild_takes_a_new_name_of_three_to_twelve_characters_without_its_tags_that_the_server_takes()
    {
        // Six characters long, so it is valid once its tags are gone. Length counts without tags:
        // "<b>ab</b>" leaves two characters and is refused.
        const string Name = "灯火の騎士団";
        using var game = Visit(Players.AfterTutorial, language: Language.Japanese);
        (string Typed, bool IsValid)[] cases =
        [
            ("ab", false), ("abc", true), ("123456789012", true), ("1234567890123", false),

            // What the server would refuse, and answer with a return to the title.
            ("   ", false), ("Red  Fox", false), (" Red", false), ("\u3164\u3164\u3164", false), ("Red Fox", true),
            ("<b>ab</b>", false), ($"<color=red>{Name}</color>", true),
        ];
        game.Click(Glyph.Edit);
        // The order of the cases matters: the last one typed is valid and remains in the field,
        // and it is the name that the apply button then sends.
        Assert.Equal(cases, cases.Select(each => (each.Typed, Accepts(each.Typed))));

        game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton);
        Assert.True(game.Shows(TextData.Citadel.ChangeCranNameResultDialog_Message));
        Assert.True(game.Shows(Name));

        game.Restart();
        game.GoTo(new CitadelSceneArgument());
        Assert.True(game.Shows(Name));
        game.Click(Glyph.Edit);
        // The name already in use is not accepted again, though it was valid as a new one.
        Assert.False(Accepts(Name));

        bool Accepts(string typed)
        {
            // Empties the field before typing, as the text of the previous case would otherwise be
            // added to. The answer is whether the apply button can be pressed.
            var field = game.Find<UIInputField>();
            field.text = "";
            game.Host.Type(field, typed);
            var caption = game.Text(TextData.Citadel.ChangeCranNameWindow_ApplyButton);
            return game.Find<UIButton>(button => button.text == caption).interactable;
        }
    }

    [Theory]
    [InlineData(500, false)]
    [InlineData(507, true)]
    public void A_name_the_server_does_not_take_is_not_kept_and_only_a_full_server_lets_the_player_stay(
        int status, bool isFull)
    {
        using var game = Visit(Players.AfterTutorial);
        var before = UserModel.Instance.UserCranName;
        game.Click(Glyph.Edit);
        game.Host.Type(game.Find<UIInputField>(), "Red Fox");

        // Only the full server's answer has a body with an error code. The plain 500 is sent with
        // an empty body and must be handled from the status alone.
        var full = new ErrorBody(507, "InsufficientStorage", PlayFabErrorCode.ServerFull, "The server is full.");
        var body = isFull ? JsonSerializer.Serialize(full, Wire.Json) : "";
        // The prepared answer holds for this block, which contains just the click that sends the
        // name.
        using (game.Server.Answer(nameof(Operations.UpdateUserTitleDisplayName), status, body))
        {
            game.Host.ExpectErrors(() => game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton));
        }

        var message = isFull ? TextData.Common.Error_ServerFull : TextData.Common.Error_PlayFabFailed;
        Assert.True(game.Shows(message), string.Join(" | ", game.ShownTexts));
        Assert.False(game.Shows(TextData.Citadel.ChangeCranNameResultDialog_Message));
        // The name is compared with the one read before typing, so a refused name must not linger
        // in the model.
        Assert.Equal(before, UserModel.Instance.UserCranName);
        game.Click(TextData.Common.Close);
        // Closing the message leads back to the citadel when the server was full and to the title
        // after the other failure, with no window left open either way.
        Assert.Equal((isFull ? Scenes.Citadel : Scenes.Title, null), (game.Scene, game.TopWindow));
    }

    [Fact]
    public void A_press_on_the_grey_change_button_leaves_the_keyboard_in_the_field_and_one_on_the_words_does_not()
    {
        using var game = Visit(Players.AfterTutorial);
        game.Click(Glyph.Edit);
        var window = game.Window<ChangeCranNameWindow>();
        var field = window.NameField.InputField;
        // Two characters are below the minimum of three, so the change button stays grey for the
        // press that follows.
        game.Host.Type(field, "ab");
        Assert.False(window.ChangeButton.interactable);

        // Presses the point on the screen where the button lies, as a finger would.
        game.Host.Click(window.ChangeButton.Transform.ScreenBounds().Center);
        game.Settle();
        Assert.True(game.Host.IsTextInputActive, "The press on the grey button took the keyboard from the field.");
        // Types without naming a field, so the letters arrive only if the field still has the
        // keyboard. "abcd" shows that they were added to the old text and not typed over it.
        game.Host.Type("cd");
        game.Settle();
        Assert.Equal("abcd", field.Text);
        Assert.True(window.ChangeButton.interactable);

        var message = game.Host.FindLabel(game.Text(TextData.Citadel.ChangeCranNameWindow_Message));
        game.Host.Click(message.Transform.ScreenBounds().Center);
        game.Settle();
        Assert.False(game.Host.IsTextInputActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Members_whose_entrance_is_skipped_or_cut_short_are_there_on_return_to_their_tab(bool isSkipped)
    {
        using var game = TestGame.Start(Players.MidGame);
        CitadelView? view = null;
        // Catches the view as soon as the scene is prepared. Waiting for the transition to settle
        // would let the entrance play to its end.
        SceneManager.Instance.OnPrepareCompleteAsObservable().Subscribe(scene =>
            view = ((Component)scene.Instance!).GetComponentInChildren<CitadelView>());
        SceneManager.Instance.Transition(new CitadelSceneArgument());
        // Skipped stops as soon as the view is known; cut short waits until the first thumbnail is
        // there, when the entrance has begun.
        game.Host.StepUntil(() => isSkipped ? view is not null : game.FindAll<ThumbnailView>().Count > 0);

        view!.SetTab(TabType.Facility, setup: false);
        // Gives a broken-off entrance three seconds to do whatever it still does before the tab is
        // opened again.
        game.Hurry(() => game.Host.StepSeconds(3));
        game.Click(TextData.Citadel.TabCharacter);

        var shown = game.FindAll<ThumbnailView>().Select(thumbnail => thumbnail.Owner.Parent!).ToArray();
        Assert.Equal(UserCharacterModel.Instance.Characters.Count, shown.Length);
        // The thumbnail's parent carries the fade, so a member left halfway through its entrance
        // would show here as an alpha below 1.
        Assert.All(shown, root => Assert.Equal(1, root.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void A_filter_is_counted_and_kept_and_the_windows_open_again_on_the_next_visit()
    {
        using var game = Visit(Players.MidGame);
        var members = UserCharacterModel.Instance.Characters;
        var (total, common) = (members.Count, members.Count(IsCommon));
        Assert.False(game.Shows(TextData.Citadel.Character_FilterCountLabel));

        game.Click(TextData.Common.Filter);
        game.Click(TextData.Product.RarityCommon);
        game.Click(TextData.Common.Apply);
        // Pressing Common takes that rarity out of the filter. With 10 members, 3 of them common,
        // the count would read 7 of 10.
        Assert.True(game.Shows(TextData.Common.RateFormat, total - common, total));
        Assert.Equal(total - common, game.FindAll<ThumbnailView>().Count);
        // Opens the windows on the first visit, so that the second call after Reenter tests them
        // on a scene that has already made them once.
        OpenEachWindow(game);

        game.Click(TextData.Citadel.TabFacility);
        Reenter(game);
        OpenEachWindow(game);

        game.Restart();
        // The count is looked for without touching the filter again, so it must come from what was
        // saved.
        game.GoTo(new CitadelSceneArgument());
        Assert.True(game.Shows(TextData.Common.RateFormat, total - common, total));
    }

    /// <summary>Every language, with the oil cellar about to be built and about to be raised.</summary>
    public static TheoryData<Language, bool> EveryLanguageBuildingOrRaising =>
    [
        .. from language in Enum.GetValues<Language>()
        from built in new[] { false, true }
        select new TheoryDataRow<Language, bool>(language, built),
    ];

    [Theory]
    [MemberData(nameof(EveryLanguageBuildingOrRaising))]
    public void The_oil_cellars_question_keeps_the_stock_before_and_after_on_one_line(Language language, bool built)
    {
        using var game = TestGame.Start(Players.MidGame, new() { Language = language });
        // Built through the model before the scene is entered, so that its first question is about
        // raising the cellar rather than building it.
        if (built)
        {
            game.Do(() => UserFacilityModel.Instance.UpgradeFacility(OilCellar));
        }

        game.GoTo(new CitadelSceneArgument());
        game.Click(TextData.Citadel.TabFacility);

        game.Click(game.FindAll<UIButton>(game.Find<FacilityScrollItemView>()).Single());

        // The arrow between the stock before and after picks out the one text to be measured.
        var stock = game.FindAll<UIText>(game.TopWindow!).Single(text => text.text.Contains('→')).Text;
        // Measures from the first digit to the end of the text. Words ahead of the figures may
        // take a line of their own; the figures and the arrow must share one height.
        var figures = stock.VisibleText.IndexOfAny("0123456789".ToCharArray());
        var lines = Enumerable.Range(figures, stock.VisibleText.Length - figures)
            .Select(index => stock.GetCharacterRect(index).Y);
        Assert.Single(lines.Distinct());
    }

    [Fact]
    public void A_member_cell_without_a_member_stays_hidden_even_where_a_member_was_shown_before()
    {
        using var game = Visit(Players.MidGame);
        var grid = game.Find<CharacterGridScrollView>();
        var first = UserCharacterModel.Instance.Characters.First().UniqueId;
        // At least three cells must have shown members, or the two empty entries would fall on
        // cells that were never filled.
        Assert.True(game.FindAll<ThumbnailView>(grid).Count >= 3);

        game.Do(() =>
        {
            // One member followed by two entries without one, laid over cells in use; the empty
            // ones must hide what they showed.
            grid.SetContents([new(first), new(null), new(null)]);
            _ = grid.UpdateContents(keepScrollPosition: false);
        });

        Assert.Single(game.FindAll<ThumbnailView>(grid));
    }

    [Fact]
    public void A_facility_still_to_be_built_shows_no_empty_level_tag_and_once_built_shows_its_level()
    {
        using var game = Visit(Players.AfterTutorial, TextData.Citadel.TabFacility);
        var row = game.Find<FacilityScrollItemView>();
        var info = game.FindAll<FacilityInfoView>(row).Single();

        // Only the facility's picture: the level's tag goes with its text, rather than standing empty.
        Assert.Single(game.FindAll<UIImage>(info));

        var cost = FacilityUpgradeMaster.GetRecordsByFacilityId(OilCellar).First(step => step.Level == 0).UpgradeCost;
        UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, cost);
        // Upgrades through the model while the row is on screen, so the row has to follow the
        // change without a click or a new visit.
        game.Do(() => UserFacilityModel.Instance.UpgradeFacility(OilCellar));

        // The second image is the level's tag, which appears along with its text.
        Assert.Equal(2, game.FindAll<UIImage>(info).Count);
        // Adding 1 joins the digit to the caption, as the left side is a string: a newly built
        // facility stands at level 1.
        Assert.Contains(game.Text(TextData.Product.Level) + 1, TextsOf(game, info));
    }

    private static TestGame Visit(Player player, TextData.Citadel? tab = null, Language? language = null)
    {
        // The caller owns the returned game and disposes of it. Without a tab the scene stays on
        // the one it opens with.
        var game = TestGame.Start(player, new() { Language = language });
        game.Click(TextData.Common.FooterCitadel);
        if (tab is not null)
        {
            game.Click(tab);
        }

        return game;
    }

    /// <summary>
    /// Rarity belongs to the character's master record, not to the owned member, so a member
    /// without such a record fails the test.
    /// </summary>
    private static bool IsCommon(UserCharacterData member) =>
        CharacterMaster.GetRecordByCharacterId(member.CharacterId)!.Rarity == Rarity.Common;

    // The scene is kept between visits, but the windows it made go with the popup layer when it is left.
    private static void OpenEachWindow(TestGame game)
    {
        // Each window is closed before the next is opened, and the check for no top window makes
        // sure that the next one found is new.
        foreach (var open in new Action[]
                 {
                     () => game.Click(TextData.Common.Filter),
                     () => game.Click(TextData.Common.Sort),
                     () => game.Click(game.Find<ThumbnailView>()),
                 })
        {
            open();
            Assert.NotNull(game.TopWindow);
            game.PressBack();
            Assert.Null(game.TopWindow);
        }
    }

    // The news comes after the hiring's fanfare, which leaves the game idle for its half second.
    private static void AcceptTheHire(TestGame game)
    {
        game.Click(TextData.Common.Yes);
        game.Host.StepUntil(() => game.TopWindow is not null);
        game.Settle();
    }

    private static void Reenter(TestGame game)
    {
        // Leaves for the home scene first, so that the citadel is entered anew and shows what the
        // models hold by now.
        game.GoTo(new HomeSceneArgument());
        game.GoTo(new CitadelSceneArgument());
    }

    private static IEnumerable<string> TextsOf(TestGame game, Entity row) =>
        game.FindAll<UIText>(row).Select(text => text.text);
}
