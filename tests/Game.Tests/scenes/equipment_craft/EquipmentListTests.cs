/*
 * Plays the equipment scene, and the craft scene where both should behave alike, through a running
 * game, and compares what is on screen with the user's data. A test starts a TestGame from a
 * player preset, adds the pieces it needs, opens the scene with GoTo and then clicks as a player
 * would. The data is reached through statics such as Equipments and UserCharacterModel.Instance
 * rather than through the game object, so the game is started before anything is given or read.
 * Tests of a busy detail panel go through game.Host and step frames by hand, settling only after
 * the panel is released.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Home;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;
using static Game.Tests.EquipmentCraft.ForgePlay;

namespace Game.Tests.EquipmentCraft;

public sealed class EquipmentListTests
{
    /// <summary>
    /// Keeps the order of the master records, so index 0 is the first record of that kind; callers
    /// taking [0] need the master data to hold at least one.
    /// </summary>
    private static uint[] IdsOf(EquipmentType type) =>
        [.. EquipmentMaster.GetAllRecords().Where(record => record.Type == type).Select(record => record.EquipmentId)];

    [Fact]
    public void A_player_without_equipment_sees_the_empty_notice_and_neither_panel()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The preset must own nothing, or the notice below would be looked for over a filled list.
        Assert.Empty(Equipments.GetAllEquipments());

        game.GoTo(new EquipmentSceneArgument());

        Assert.True(game.Shows(TextData.Equipment.Equipment_EmptyMessage));
        Assert.Empty(game.FindAll<EquipmentListView>());
        Assert.Empty(game.FindAll<EquipmentDetailView>());
    }

    // Both scenes sort the same kinds under tabs, so a kind is called the same on both.
    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void The_equipment_tabs_name_the_kinds_as_the_craft_tabs_do(Language language)
    {
        using var game = TestGame.Start(Players.AfterTutorial, new() { Language = language });
        // One piece of each kind is owned because the list view, whose labels are read below, is
        // absent for a player with no equipment.
        Give(Knife, 1);
        Give(IdsOf(EquipmentType.Armor)[0], 1);

        game.GoTo(new EquipmentSceneArgument());

        // Only labels inside the list view are collected, so the same word elsewhere on the screen
        // cannot satisfy the checks.
        var tabs = game.FindAll<Label>(game.Find<EquipmentListView>()).Select(label => label.Text).ToArray();
        Assert.Contains(game.Text(TextData.Craft.CraftTab_Weapon), tabs);
        Assert.Contains(game.Text(TextData.Craft.CraftTab_Armor), tabs);
    }

    [Fact]
    public void A_locked_piece_cannot_be_sold_and_a_sale_selects_its_neighbour()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Give(Knife, 3);
        game.GoTo(new EquipmentSceneArgument());
        var listed = game.Listed();
        // Worked out before any sale, since the price is looked up by the id of a piece still
        // owned. All three are knives, so three times the first price is the whole gain.
        var expectedGold = Gold + (3 * Equipments.GetEquipmentSellGold(listed[0])!.Value);
        // Kept in a variable because the confirmation that follows is clicked by the same caption,
        // and because its state is read again after the last sale.
        var sell = game.Find<UIButton>(button => button.UIText?.text == game.Text(TextData.Common.Sell));
        // The middle row is chosen so that the piece has a neighbour on both sides when it is
        // sold.
        game.Click(game.Find<EquipmentScrollItemView>(row => row.Index == 1));

        // The first click locks the piece and the second, after the check, unlocks it so that the
        // sales below can go ahead.
        game.Click(game.Find<EquipmentLockView>());
        Assert.False(sell.interactable);
        game.Click(game.Find<EquipmentLockView>());

        // Selling index 1 of three moves the selection to the piece that followed, listed[2]. That
        // is now the last row, so selling it falls back to listed[0], and selling that leaves
        // nothing to select.
        foreach (var next in new ulong?[] { listed[2], listed[0], null })
        {
            game.Click(sell);
            game.Click(TextData.Common.Sell);
            game.Click(TextData.Common.Close);
            Assert.Equal(next, game.Selection());
        }

        Assert.Equal(expectedGold, Gold);
        Assert.Empty(game.Listed());
        Assert.Empty(game.FindAll<EquipmentDetailView>());
        Assert.False(sell.interactable);
    }

    [Fact]
    public void A_tab_opened_while_the_detail_fills_selects_its_first_piece_once_the_detail_is_filled()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Give(Knife, 1);
        var armour = Give(IdsOf(EquipmentType.Armor)[0], 1)[0];
        game.GoTo(new EquipmentSceneArgument());
        var viewModel = game.Find<EquipmentView>().ViewModel;
        var weapon = game.Selection();

        // The panel stays busy as it does while the pictures of its piece are on their way.
        viewModel.IsDetailLoading = true;
        game.Host.Click(game.Host.FindLabel(game.Text(TextData.Equipment.EquipmentTab_Armor)));
        // Ten frames give a premature selection the chance to show itself; the weapon must still
        // be selected after them.
        game.Host.Step(10);
        Assert.Equal(weapon, game.Selection());
        viewModel.IsDetailLoading = false;
        game.Settle();

        Assert.Contains(armour.UniqueId, game.Listed());
        // The selection is compared with the first row of the list as it stands now, which is the
        // armour tab's list after the switch.
        Assert.Equal(game.Listed()[0], game.Selection());
        Assert.True(game.DetailShows(Equipments.GetEquipment(game.Listed()[0])!.GetName()!));
    }

    [Fact]
    public void A_piece_sold_while_the_detail_fills_hands_the_selection_to_its_neighbour_once_the_detail_is_filled()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Give(Knife, 2);
        game.GoTo(new EquipmentSceneArgument());
        var viewModel = game.Find<EquipmentView>().ViewModel;
        var listed = game.Listed();
        game.Click(game.Find<UIButton>(button => button.UIText?.text == game.Text(TextData.Common.Sell)));

        // The panel stays busy as it does while the pictures of its piece are on their way.
        viewModel.IsDetailLoading = true;
        game.Host.Click(game.Find<CommonDialog>().AcceptButton);
        // Waits for the data to lose the piece, so that the next check sees a finished sale with
        // the selection still on the sold id, not a sale that has yet to happen.
        game.Host.StepUntil(() => Equipments.GetEquipment(listed[0]) == null, description: "the sale");
        game.Host.Step(10);
        Assert.Equal(listed[0], game.Selection());
        viewModel.IsDetailLoading = false;
        game.Settle();
        // The result dialog is closed only after the panel is released and the game has settled.
        game.Click(TextData.Common.Close);

        Assert.Equal([listed[1]], game.Listed());
        Assert.Equal(listed[1], game.Selection());
        Assert.True(game.DetailShows(Equipments.GetEquipment(listed[1])!.GetName()!));
    }

    // A save can name a wearer who has left the guild: that piece is listed as worn by no one.
    [Fact]
    public void A_row_shows_the_wearer_only_while_the_guild_still_has_them()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var kept = UserCharacterModel.Instance.Characters.First();
        var gone = UserCharacterData.CreateNew(CharacterMaster.GetAllRecords().Last().CharacterId)!;
        // The character joins, is given a piece and is then deleted, in that order, so that the
        // piece is left naming a wearer the guild no longer has.
        UserCharacterModel.Instance.Add(gone);
        var pieces = Give(Knife, 2);
        pieces[0].Equip(kept.UniqueId);
        pieces[1].Equip(gone.UniqueId);
        UserCharacterModel.Instance.Delete(gone);

        game.GoTo(new EquipmentSceneArgument());

        // A row has one thumbnail for the piece itself, so one is taken off: two found means a
        // wearer is shown, one found means none.
        var wearersShown = pieces.Select(piece => game.FindAll<ThumbnailView>(
            game.Find<EquipmentScrollItemView>(row => row.Content?.UserEquipmentId == piece.UniqueId)).Count - 1);
        Assert.Equal([1, 0], wearersShown);
    }

    // Equipping from the detail panel moves the wearer's picture in the list at once: onto the piece now worn, and
    // off the piece that character wore before.
    [Fact]
    public void A_wearer_given_in_the_detail_panel_moves_between_the_rows_at_once()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var pieces = Give(Knife, 2);
        game.GoTo(new EquipmentSceneArgument());
        int WearersShown(UserEquipmentData piece) => game.FindAll<ThumbnailView>(
            game.Find<EquipmentScrollItemView>(row => row.Content?.UserEquipmentId == piece.UniqueId)).Count - 1;
        // Goes the player's whole way: select the row, open the character grid, pick a character,
        // confirm. The row is found by piece id, so its position in the list does not matter.
        void EquipTheFirstCharacter(UserEquipmentData piece)
        {
            game.Click(game.Find<EquipmentScrollItemView>(row => row.Content?.UserEquipmentId == piece.UniqueId));
            game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);
            game.Click(game.Find<EquipCharacterGridScrollItemView>());
            game.Click(game.Window<Orbelin.Client.Module.Window.EquipConfirm.EquipConfirmWindow>().EquipButton);
        }

        EquipTheFirstCharacter(pieces[0]);
        Assert.Equal([1, 0], pieces.Select(WearersShown));

        // Picking the same character again must empty the first row as well as fill the second;
        // [1, 1] would mean the old row was not refreshed.
        EquipTheFirstCharacter(pieces[1]);
        Assert.Equal([0, 1], pieces.Select(WearersShown));
        Assert.Equal([null, pieces[1].GetWearer()], pieces.Select(piece => piece.GetWearer()));
        // Needed because the second entry above is compared with itself and would pass even if
        // nobody wore the piece.
        Assert.NotNull(pieces[1].GetWearer());
    }

    [Fact]
    public void Only_an_enhanced_artifact_needs_a_warning_before_it_is_crystallised()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var artifacts = Give(IdsOf(EquipmentType.Artifact)[0], 2);
        // A single point of experience is enough to make this one count as enhanced, while the
        // other stays untouched.
        artifacts[1].AddEvolutionExp(1);
        // Read while the artifact still exists, as it is gone once crystallised.
        var yield = Equipments.GetCrystallizeAquireContentData(artifacts[0].UniqueId)!;
        game.GoTo(new EquipmentSceneArgument());

        game.Click(TextData.Equipment.Crystallize);
        var window = game.Window<ArtifactCrystallizeWindow>();
        Assert.False(game.Host.CanClick(game.FindAll<EquipmentThumbnail>(window)[0]));
        // This click is the one inside the window. Close follows directly, so no question may come
        // between for an artifact that is not enhanced.
        game.Click(TextData.Equipment.Crystallize);
        game.Click(TextData.Common.Close);
        Assert.Equal([artifacts[1].UniqueId], game.Listed());

        // The first click opens the window and the second asks for the conversion, which now
        // brings up the warning. No dismisses that, and going back closes the window.
        game.Click(TextData.Equipment.Crystallize);
        game.Click(TextData.Equipment.Crystallize);
        game.Click(TextData.Common.No);
        game.PressBack();

        Assert.Null(game.TopWindow);
        Assert.Equal([artifacts[1]], Equipments.GetAllEquipments());
        // The whole amount held is compared, not the gain, so the preset must start with none of
        // this content. A conversion of the second artifact despite the No would raise it.
        Assert.Equal(yield.Amount, (uint)UserContentsManager.Instance.GetNum(yield.ContentType, yield.ContentId));
    }

    [Fact]
    public void The_filter_and_the_sort_survive_a_restart()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoTo(new EquipmentSceneArgument());

        game.Click(TextData.Common.Filter);
        game.Click(TextData.Window.EquipmentFilterWindow_NoEquiped);
        game.Click(TextData.Common.Apply);
        game.Click(TextData.Common.Sort);
        game.Click(TextData.Common.SortDescending);
        game.Click(TextData.Common.Apply);
        var listed = game.Listed();
        var pieces = listed.Select(id => Equipments.GetEquipment(id)!).ToArray();
        Assert.All(pieces, piece => Assert.Null(piece.EquipTargetUniqueId));
        // OrderByDescending is stable, so pieces of equal rank keep their listed order and only a
        // wrong order of ranks fails.
        Assert.Equal(pieces.OrderByDescending(piece => piece.Rank), pieces);
        // Also fails on an empty list, which the two checks above would let through.
        Assert.Equal(listed[0], game.Selection());

        game.Restart();
        game.GoTo(new EquipmentSceneArgument());
        // Compares ids in order, so both a lost filter and a lost sort would show.
        Assert.Equal(listed, game.Listed());
    }

    [Theory]
    [InlineData(Scenes.Equipment)]
    [InlineData(Scenes.Craft)]
    public void The_filter_and_sort_windows_open_again_after_a_visit_elsewhere(Scenes scene)
    {
        using var game = TestGame.Start(Players.MidGame);
        SceneArgument there = scene == Scenes.Equipment ? new EquipmentSceneArgument() : new CraftSceneArgument();
        game.GoTo(there);
        // The windows have to be opened once before leaving, or the second opening would be a
        // first one and prove nothing about the return.
        OpenFilterAndSort(game);

        game.GoTo(new HomeSceneArgument());
        game.GoTo(there);
        OpenFilterAndSort(game);
    }

    // The scene is kept between visits, but the windows it opened go with the popup layer when it is left.
    [Fact]
    public void The_crystallise_window_opens_again_after_a_visit_elsewhere()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Give(IdsOf(EquipmentType.Artifact)[0], 1);
        game.GoTo(new EquipmentSceneArgument());
        game.Click(TextData.Equipment.Crystallize);
        game.PressBack();

        game.GoTo(new HomeSceneArgument());
        game.GoTo(new EquipmentSceneArgument());
        game.Click(TextData.Equipment.Crystallize);

        game.Window<ArtifactCrystallizeWindow>();
    }

    /// <summary>
    /// Each window is closed again before the next caption is clicked, so none is left open over
    /// the scene when the caller moves on.
    /// </summary>
    private static void OpenFilterAndSort(TestGame game)
    {
        foreach (var caption in new[] { TextData.Common.Filter, TextData.Common.Sort })
        {
            game.Click(caption);
            Assert.NotNull(game.TopWindow);
            game.PressBack();
        }
    }

    [Theory]
    [InlineData(Scenes.Equipment, TextData.Common.Filter)]
    [InlineData(Scenes.Equipment, TextData.Common.Sort)]
    [InlineData(Scenes.Craft, TextData.Common.Filter)]
    [InlineData(Scenes.Craft, TextData.Common.Sort)]
    public void An_apply_selects_the_first_entry_again_even_with_nothing_changed(Scenes scene, TextData.Common window)
    {
        using var game = TestGame.Start(Players.MidGame);
        // Both lists need a second row to click: the knives provide it for equipment and the
        // blueprints for craft. A recipe without a blueprint passes 0.
        Give(Knife, 2);
        CraftMaster.GetAllRecords().ForEach(recipe => UserCraftModel.Instance.AddBlueprint(recipe.BlueprintId ?? 0));
        game.GoTo(scene == Scenes.Equipment ? new EquipmentSceneArgument() : new CraftSceneArgument());
        game.Click(scene == Scenes.Equipment
            ? game.Find<EquipmentScrollItemView>(row => row.Index == 1)
            : game.Find<CraftListScrollItemView>(row => row.Index == 1));
        // Guards the test: if the first entry were already chosen, the last check would pass
        // without Apply doing anything.
        Assert.NotEqual(First(), Chosen());

        game.Click(window);
        game.Click(TextData.Common.Apply);

        Assert.Equal(First(), Chosen());

        // Both local functions read the screen at each call, so after Apply the comparison uses
        // the list as it is then.
        ulong First() => scene == Scenes.Equipment
            ? game.Listed()[0]
            : game.Find<CraftListScrollView>().Contents[0].CraftId;

        ulong? Chosen() => scene == Scenes.Equipment ? game.Selection() : game.Find<CraftDetailView>().CraftId;
    }

    [Fact]
    public void Two_thousand_pieces_sort_and_scroll_through_a_few_rows_that_show_the_right_pictures()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var weapons = IdsOf(EquipmentType.Weapon);
        // Cycles through the weapon ids, so with three of them the order is 0, 1, 2, 0 and so on.
        // Neighbours differ when there are at least two, which lets a stale picture be noticed.
        Enumerable.Range(0, 2000).ToList().ForEach(index => Equipments.Add(weapons[index % weapons.Length]));
        game.GoTo(new EquipmentSceneArgument());
        var list = game.Find<EquipmentScrollView>();
        game.Host.StepSeconds(1);
        // Covers a short move from 700 to 703, a jump to the last row and a long way back.
        ScrollThrough(700, 703, 1999, 40);

        game.Click(TextData.Common.Sort);
        game.Click(TextData.Product.StatusAttack);
        game.Click(TextData.Common.SortDescending);
        game.Click(TextData.Common.Apply);

        var attacks = game.Listed().Select(id => CalcStatus.GetUserEquipmentStatus(id, StatusType.Attack));
        Assert.Equal(attacks.OrderDescending(), attacks);
        Assert.Equal(2000, game.Listed().Length);
        ScrollThrough(1998, 3, 1000);
        // However far the list was scrolled, 2000 pieces must be served by no more than ten row
        // objects.
        Assert.InRange(list.ListItems.Count, 4, 10);

        // Rows are recycled: each must show the piece now at its index, not one that it showed before.
        void ScrollThrough(params int[] indexes)
        {
            // Read afresh at each call, because the sort between the two calls changes which piece
            // belongs to an index.
            var listed = game.Listed();
            foreach (var index in indexes)
            {
                list.ScrollToItem(index, Modules.UI.VirtualScroll.ScrollTo.First);
                game.Host.Step();
                var rows = game.FindAll<EquipmentScrollItemView>();
                Assert.Contains(rows, row => row.Index == index);
                // Checks every row found, not just the target. A row holds several images, so one
                // whose sprite is named after the piece's equipment id is enough.
                Assert.All(rows, row => Assert.Contains(
                    game.FindAll<Image>(row),
                    image => image.Sprite?.Name == $"{Equipments.GetEquipment(listed[row.Index])!.EquipmentId}"));
            }
        }
    }
}
