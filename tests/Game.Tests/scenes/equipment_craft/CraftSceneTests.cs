/*
 * Plays the craft scene through the labels, windows and rows that a player sees, then checks the
 * outcome in the shared user models. Each test starts a game from prepared Players and enters the
 * scene with CraftSceneArgument; those that pay set Gold first, because the prices depend on what
 * is held at that moment. A whole craft runs through ClickCraft, Buy, Yes and the receive button.
 * The tests about loading and odd products call SetDetail or UpdateContents themselves, so that
 * fills overlap or reach a product that the list would not offer.
 */
using System.Text.RegularExpressions;
using Constants;
using Extensions;
using Modules.ExternalAssets;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Forge;
using static Constants.CraftConstants;
using static Game.Tests.EquipmentCraft.ForgePlay;

namespace Game.Tests.EquipmentCraft;

public sealed class CraftSceneTests
{
    private static UserCraftModel Crafts => UserCraftModel.Instance;

    /// <summary>
    /// Prices only the materials still missing for the knife, so the value falls once they are
    /// bought. Read it before the purchase.
    /// </summary>
    private static uint MaterialsPrice =>
        TradeModel.Instance.CalcTotalBuyGold(Crafts.GetNotEnoughCraftMaterials(Knife));

    [Fact]
    public void A_new_blueprint_is_crafted_from_bought_materials_and_makes_its_wearer_stronger()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var hero = UserCharacterModel.Instance.Characters.Single();
        var attack = CalcStatus.GetUserCharacterStatus(hero.UniqueId)!.Attack;
        // The 7 on top is a remainder to look for: ending with exactly 7 gold shows that the
        // materials and the craft were each paid for once, and nothing else was.
        Gold = MaterialsPrice + Crafts.GetCraftCost(Knife) + 7;
        game.GoTo(new CraftSceneArgument());

        // Tapping the mark taps the recipe under it, which is what takes the mark away.
        game.Click(TextData.Craft.CraftList_New);
        Assert.False(game.Shows(TextData.Craft.CraftList_New));
        game.ClickCraft();
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);
        game.Window<CraftResultWindow>();
        game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);

        Assert.Equal(7ul, Gold);
        // Single also demands that the knife's recipe has just one material. The craft used up
        // what was bought, so the recipe now reads 0 of the required amount.
        var required = CraftMaterialMaster.GetRecordsByCraftId(Knife).Single().Amount;
        Assert.True(game.Shows(TextData.Common.RateFormat, 0, required));

        game.Click(TextData.Common.FooterEquipment);
        game.Click(TextData.Equipment.EquipmentDetail_LabelEquip);
        game.Click(game.Find<EquipCharacterGridScrollElementView>());
        game.Click(TextData.Equipment.EquipConfirmDialog_EquipButton);

        Assert.Null(game.TopWindow);
        // The wearer must be the very character object read at the start, not merely one with
        // equal data.
        Assert.Same(hero, Equipments.GetAllEquipments().Single().GetWearer());
        Assert.Single(game.FindAll<CharacterThumbnail>(game.Find<EquipmentDetailView>()));
        Assert.True(CalcStatus.GetUserCharacterStatus(hero.UniqueId)!.Attack > attack);
    }

    /// <summary>The moments of a craft at which the process ends: "Crafting…", the hammer, the piece untaken.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.0)]
    [InlineData(6.0)]
    public void A_craft_whose_process_ends_midway_has_cost_nothing_or_left_its_piece_after_the_restart(double seconds)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Gold = MaterialsPrice + Crafts.GetCraftCost(Knife) + 7;
        game.GoTo(new CraftSceneArgument());
        game.ClickCraft();
        game.Click(TextData.Common.Buy);
        // Read between Buy and Yes: the materials are paid for and the craft is not, so this is
        // the craft cost plus 7.
        var bought = Gold;
        // Clicks through the host, which does not run the game on by itself, so that StepSeconds
        // alone decides how far the craft has come when the process is killed.
        game.Host.Click(game.Host.FindLabel(game.Text(TextData.Common.Yes)));
        game.Host.StepSeconds(seconds);

        game.Host.Kill();
        game.Relaunch();
        game.PassTitle();

        // Counted only after the relaunch and the title, so the pieces and the gold are those that
        // outlived the process.
        var pieces = Equipments.GetAllEquipments().Count(piece => piece.EquipmentId == Knife);
        // Gold and piece must agree. With one piece the craft is paid and 7 is left; with none,
        // the gold is still what it was after the purchase. A piece with the old gold, or the
        // lower gold without a piece, fails.
        Assert.Equal(pieces == 1 ? 7ul : bought, Gold);
    }

    // The first recipe is chosen without a tap: crafting it must clear its mark all the same.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_recipe_is_no_longer_new_once_tapped_or_crafted(bool tapped)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Gold = MaterialsPrice + Crafts.GetCraftCost(Knife);
        game.GoTo(new CraftSceneArgument());
        // Without this tap the recipe is crafted as the scene chose it on entry, so only the craft
        // itself can clear the mark.
        if (tapped)
        {
            game.Click(TextData.Craft.CraftList_New);
        }

        game.ClickCraft();
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);
        game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);
        Assert.False(game.Shows(TextData.Craft.CraftList_New));
        // Going home and back makes the scene show its list anew. The mark must stay away there
        // and in the attention model, not just on the row that was on screen.
        game.Click(TextData.Common.FooterHome);
        game.Click(TextData.Common.FooterCraft);

        Assert.False(game.Shows(TextData.Craft.CraftList_New));
        Assert.False(UserAttentionModel.Instance.HasNewCraftAttention(Knife));
    }

    // Attack is a share of the wearer's own; the piece's rows count its upgrades in words, not as a bare fraction.
    [Theory]
    [MemberData(nameof(EveryLanguage.Each), MemberType = typeof(EveryLanguage))]
    public void The_recipe_and_the_crafted_piece_write_a_status_with_the_same_unit(Language language)
    {
        using var game = TestGame.Start(Players.AfterTutorial, new() { Language = language });
        Gold = MaterialsPrice + Crafts.GetCraftCost(Knife);
        game.GoTo(new CraftSceneArgument());
        var attack = StatusConstants.StatusType.Attack.ToStatusName();
        // Taken before the craft, while the recipe's rows are on screen; the crafted piece's row
        // is read afterwards from the result.
        var promised = StatusRow<CraftStatusItemView>(game, attack);

        game.ClickCraft();
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);
        var crafted = StatusRow<EquipmentStatusItemView>(game, attack);

        // Takes the leading bonus alone, such as "+12%" from a longer row. A failed match gives an
        // empty value, with which any text starts, so the NotEmpty check must come before
        // StartsWith.
        var value = Regex.Match(crafted, @"^\+\d+%").Value;
        Assert.NotEmpty(value);
        Assert.StartsWith(value, promised);
        // Asks for two percentages with no digit between them, the second signed and at the end:
        // "+5% - +10%" passes, "+5%" alone does not.
        Assert.Matches(@"\d+%\P{N}+\+\d+%$", promised);
        // Rejects a bare count in brackets such as "(0/5)".
        Assert.DoesNotMatch(@"\(\d+/\d+\)", crafted);
    }

    // Each ability comes with a break after it, which would leave an empty row under the last one.
    [Fact]
    public void A_crafted_piece_lists_its_abilities_a_row_each_and_no_empty_row_under_them()
    {
        using var game = TestGame.Start(Players.AfterTutorial, new() { Language = Language.English });
        Gold = MaterialsPrice + Crafts.GetCraftCost(Knife);
        game.GoTo(new CraftSceneArgument());

        game.ClickCraft();
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);
        var window = game.Window<CraftResultWindow>();

        // The break after the last ability makes Split return one empty element at the end: two
        // abilities give "a\nb\n", three elements and two rows. Hence the Length - 1 below.
        var abilities = Equipments.GetAllEquipments().Single().GetAbilityText().Split('\n');
        var label = game.FindAll<UIText>(game.FindAll<EquipmentEffectView>(window).Single())[0].Text;
        // Rules out a text without any break, for which the row count would prove nothing.
        Assert.True(abilities.Length > 1);
        Assert.Equal(abilities.Length - 1, label.LineCount);
    }

    /// <summary>
    /// Finds the row of type T whose first text is the label and returns its second text, the
    /// value. Single throws when no row or more than one carries the label, so call it while just
    /// one set of such rows is shown.
    /// </summary>
    private static string StatusRow<T>(TestGame game, string label)
        where T : Component => game.FindAll<T>()
        .Select(row => game.FindAll<UIText>(row).Select(text => text.text).ToArray())
        .Single(texts => texts[0] == label)[1];

    [Fact]
    public void A_purchase_that_leaves_too_little_gold_ends_in_a_dialog_and_no_craft()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // One gold short of both prices: the materials can still be bought, and the craft cost is
        // then missing a single coin.
        Gold = MaterialsPrice + Crafts.GetCraftCost(Knife) - 1;
        game.GoTo(new CraftSceneArgument());

        game.ClickCraft();
        game.Click(TextData.Common.Buy);
        Assert.True(game.Shows(TextData.Common.NotEnoughTitle));
        game.PressBack();

        Assert.Null(game.TopWindow);
        Assert.Equal(Scenes.Craft, game.Scene);
        Assert.Empty(Equipments.GetAllEquipments());
        // The purchase stands although the craft did not happen.
        Assert.True(Crafts.HasCraftMaterials(Knife));
    }

    [Fact]
    public void A_material_that_is_not_for_sale_ends_in_a_dialog_and_no_craft()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // An item without a buy price cannot be bought to fill a gap in the recipe.
        var ticket = ItemMaster.GetAllRecords()
            .First(item => item is { ContentType: ContentType.Ticket, BuyPrice: null });
        // Pairs 99 of that ticket with one material that has a price, so buying can cover only
        // part of the recipe, however much gold there is.
        CraftMaterialMaster.Fill(
            new(Knife, 1, ContentType.Ticket, ticket.ItemId, 99),
            new(Knife, 2, ContentType.Material, 510016, 1));
        Gold = 100_000;
        game.GoTo(new CraftSceneArgument());

        game.ClickCraft();
        game.Click(TextData.Common.Buy);
        Assert.True(game.Shows(TextData.Craft.CraftNotEnoughMaterialDialog_Message));
        game.Click(TextData.Common.Close);

        Assert.Null(game.TopWindow);
        Assert.Empty(Equipments.GetAllEquipments());
    }

    [Fact]
    public void Overlapping_fills_leave_the_latest_recipe_with_its_rarest_and_fewest_materials_first()
    {
        using var game = TestGame.Start(Players.MidGame);
        const uint Epic = 701031;
        CraftMaterialMaster.Fill(
            new(Knife, 1, ContentType.Material, 510016, 1),
            new(Epic, 1, ContentType.Material, 510001, 5),
            new(Epic, 2, ContentType.Material, 510011, 2),
            new(Epic, 3, ContentType.Material, 510006, 2),
            new(Epic, 4, ContentType.Material, 510003, 9));
        game.GoTo(new CraftSceneArgument());
        var detail = game.Find<CraftDetailView>();

        // Starts all three fills before waiting for any. The panel must end with the epic recipe
        // alone, and asking for it twice must not double its rows.
        game.Host.Await(Task.WhenAll(detail.SetDetail(Knife), detail.SetDetail(Epic), detail.SetDetail(Epic)));

        // The table lists 510001, 510011, 510006 and 510003. 510003 comes first although its
        // amount, 9, is the largest, so rarity counts before amount. 510006 and 510011 need 2 each
        // and stand in order of id, ahead of 510001, which needs 5.
        Assert.Equal(
            [510003u, 510006u, 510011u, 510001u],
            game.FindAll<ItemThumbnail>(detail).Select(item => item.ItemId!.Value));
        // A fill that went on after being overtaken would leave extra status rows, and the count
        // would exceed the table's.
        Assert.Equal(
            EquipmentStatusMaster.GetRecordsByEquipmentId(Epic).Length,
            game.FindAll<CraftStatusItemView>().Count);
        Assert.Contains(game.FindAll<UIImage>(detail), image => image.sprite?.Name == ForgeArt.RuneAnvil!.Name);
    }

    // Storage updates start fills that overlap: a recipe whose product picture is still loading gives way to the next.
    [Fact]
    public void A_product_still_loading_leaves_its_amount_off_the_product_shown_after_it()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        const uint Stack = 799998;
        const uint Single = 799999;
        // The existing rows are passed along with the two new ones, as the scene still needs the
        // knife's recipe to open on.
        CraftMaster.Fill(
        [
            .. CraftMaster.GetAllRecords(),
            Rows.Craft(Stack, contentType: ContentType.Material, contentId: 510001, amount: 3),
            Rows.Craft(Single, contentType: ContentType.Material, contentId: 510003, amount: 1),
        ]);

        // No item has shown its picture yet, so the first to ask waits some frames for them all.
        CraftMaterialMaster.Fill();
        game.GoTo(new CraftSceneArgument());
        var detail = game.Find<CraftDetailView>();

        var slow = detail.SetDetail(Stack);
        var later = detail.SetDetail(Single);
        // Makes sure that the first fill is still waiting when the second starts; had it finished,
        // the two would not overlap.
        Assert.False(slow.IsCompleted);
        game.Host.Await(Task.WhenAll(slow, later));

        var product = Assert.Single(game.FindAll<ItemThumbnail>(detail));
        Assert.Equal(510003u, product.ItemId);
        // 3 is the amount of the first recipe, so this text could only come from the fill that was
        // overtaken.
        Assert.DoesNotContain("×3", game.FindAll<Label>(product).Select(label => label.VisibleText));
    }

    [Fact]
    public void A_tab_without_recipes_hides_the_detail_and_every_entry_starts_on_the_weapons()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CraftSceneArgument());

        game.Click(TextData.Craft.CraftTab_Armor);
        Assert.True(game.Shows(TextData.Craft.CraftList_ListEmpty, game.Text(TextData.Product.EquipmentArmor)));
        Assert.Empty(game.FindAll<CraftDetailView>());

        // Leaves with the empty armor tab chosen, so the knife can be shown on return only if
        // entry goes back to the weapons.
        game.GoTo(new EquipmentSceneArgument());
        game.GoTo(new CraftSceneArgument());
        Assert.Equal(Knife, game.Find<CraftDetailView>().CraftId);
    }

    // The armor tab is the first to ask for the armor pictures. Both lists are shorter than the view, so the rows that
    // showed weapons stand where they were, and can be tapped, while they wait for them.
    [Fact]
    public void A_recipe_tapped_while_the_list_is_rebuilt_stays_chosen_and_shown_once_the_pictures_come()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        foreach (var category in new[] { CraftCategory.Weapon, CraftCategory.Armor })
        {
            // Unlocks up to three recipes of each category. OfType drops the recipes whose
            // BlueprintId is null, and the armor list gets the second row that is tapped below.
            Crafts.GetCategoryCrafIds(category).Select(recipe => CraftMaster.GetRecordByCraftId(recipe)!.BlueprintId)
                .OfType<uint>().Take(3).ForEach(Crafts.AddBlueprint);
        }

        game.GoTo(new CraftSceneArgument());
        // Holds back just the armor atlas, so the list's rebuild stops at that load until Release.
        var pictures = new HeldLoads(path => path == "Contents/Equipment/Thumbnail/Armor/ArmorThumbnail.spriteatlasv2");
        try
        {
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(pictures));
            game.Click(TextData.Craft.CraftTab_Armor);
            // Until the load has been asked for, the rebuild has not reached the point at which
            // the old rows wait.
            game.Host.StepUntil(() => pictures.Asked > 0, description: "the armor pictures asked for");
            var second = game.Find<CraftListScrollItemView>(row => row.Index == 1);
            // Read before the tap, because the same row object may hold another recipe once the
            // list is filled again.
            var tapped = second.Content!.CraftId;
            game.Click(second);
            pictures.Release();
            game.Host.StepSeconds(1);

            Assert.Equal(tapped, game.Find<CraftDetailView>().CraftId);
            // Exactly one row may have its Selection child active, and it must be the recipe that
            // the detail shows.
            Assert.Equal(
                [tapped],
                game.FindAll<CraftListScrollItemView>()
                    .Where(row => row.Owner.Descendants().Single(child => child.Name == "Selection").ActiveSelf)
                    .Select(row => row.Content!.CraftId));
        }
        finally
        {
            // The handler sits on a shared instance, so it is taken off even when an assertion
            // fails; otherwise later loads would still go through it.
            game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));
        }
    }

    // The scene is kept between visits, but its popup layer goes when it is left, and the windows with it.
    [Fact]
    public void The_filter_and_sort_windows_open_again_on_a_later_visit()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CraftSceneArgument());
        OpenAndClose(game);

        game.GoTo(new EquipmentSceneArgument());
        game.GoTo(new CraftSceneArgument());
        OpenAndClose(game);

        // Applying the sort without changing it must also work on the second visit and keep the
        // knife chosen.
        game.Click(TextData.Common.Sort);
        game.Click(TextData.Common.Apply);
        Assert.Null(game.TopWindow);
        Assert.Equal(Knife, game.Find<CraftDetailView>().CraftId);

        static void OpenAndClose(TestGame game)
        {
            foreach (var button in new[] { TextData.Common.Filter, TextData.Common.Sort })
            {
                game.Click(button);
                Assert.NotNull(game.TopWindow);
                game.PressBack();
                Assert.Null(game.TopWindow);
            }
        }
    }

    // A recipe the panel cannot show leaves the one shown: Craft would otherwise make it under the old one's name.
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "Character not support.")]
    public void A_recipe_that_the_detail_cannot_show_leaves_the_one_shown(bool inTables, string? error)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CraftSceneArgument());
        const uint Recipe = 799999;
        if (inTables)
        {
            // With inTables the recipe exists but makes a character, and SetDetail throws. Without
            // it the lookup finds no recipe, and SetDetail ends quietly.
            CraftMaster.Fill(
                [.. CraftMaster.GetAllRecords(), Rows.Craft(Recipe, contentType: ContentType.Character, contentId: 1)]);
        }

        var detail = game.Find<CraftDetailView>();
        game.Host.ToleratesErrors = true;
        // Record.Exception returns null when nothing is thrown, so the one comparison below serves
        // both rows of data.
        var failure = Record.Exception(() => game.Host.Await(detail.SetDetail(Recipe)));

        Assert.Equal(error, failure?.Message);
        Assert.Equal(Knife, detail.CraftId);
        Assert.True(game.Shows(TextData.Craft.CraftDetail_CostFormat, CraftMaster.GetRecordByCraftId(Knife)!.Cost));
        Assert.False(game.Shows(TextData.Craft.CraftDetail_WeaponTitle));
    }

    // The list shows only equipment, so the other products reach a cell only from the tables themselves.
    [Theory]
    [InlineData(ContentType.Material, 510016u, null)]
    [InlineData(ContentType.Weapon, Knife, null)]
    [InlineData(ContentType.Character, 1u, "Character not support.")]
    [InlineData(ContentType.Artifact, Knife, "Artifact not support.")]
    [InlineData(ContentType.Blueprint, 510016u, "Blueprint not support.")]
    [InlineData(ContentType.Material, 999999u, "ItemMaster record not found. contentId : 999999")]
    [InlineData(ContentType.Weapon, 999999u, "EquipmentMaster record not found. contentId : 999999")]
    public void A_list_cell_names_an_item_or_equipment_product_and_refuses_any_other(
        ContentType product, uint productId, string? error)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new CraftSceneArgument());
        const uint Recipe = 799999;
        CraftMaster.Fill([
            .. CraftMaster.GetAllRecords(),
            Rows.Craft(Recipe, contentType: product, contentId: productId)]);
        // Any cell will do: it is filled directly with the added recipe, past the list that would
        // have filtered it out.
        var cell = game.Find<CraftListScrollItemView>();

        // Kept as a delegate so that the same call can run plainly or inside ThrowsAny.
        var update = () => game.Host.Await(cell.UpdateContents(new CraftListInfo(Recipe), CancellationToken.None));

        if (error is null)
        {
            update();
            Assert.Equal(product.GetName(productId), game.FindAll<UIText>(cell).First().text);
        }
        else
        {
            // A lookup that misses also reports itself.
            game.Host.ToleratesErrors = true;
            Assert.Equal(error, Assert.ThrowsAny<Exception>(update).Message);
        }
    }
}
