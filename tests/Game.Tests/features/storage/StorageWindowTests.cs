/*
 * Opens the storage window on a prepared inventory and checks what its shelves list, what can be
 * sold and what a single cell shows. The window tests read the drawn cells through Cells and
 * ListedIds and go on by clicks. The last two tests leave the window out and draw one cell twice,
 * with the first drawing still waiting for its picture, to see that the later content wins.
 */
using Constants;
using Modules.ExternalAssets;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Storage;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.ItemDetail;
using static Constants.EquipmentConstants;

namespace Game.Tests.Features;

public sealed class StorageWindowTests : IDisposable
{
    private const uint Material = 510001;

    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    /// <summary>
    /// Searched anew on each use, since selling an item or changing the tab changes the cells.
    /// </summary>
    private StorageGridElementView[] Cells => [.. game.FindAll<StorageGridElementView>()];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Items_are_listed_by_kind_and_one_that_is_sold_out_leaves_the_shelf()
    {
        var contents = UserContentsManager.Instance;
        // Added in the reverse of the expected order, so the list has to be sorted by kind and not
        // by when things came in.
        contents.Add(ContentType.Material, Material, 3);
        contents.Add(ContentType.Consumable, ItemConstants.SkillLevelupItemId, 1);
        contents.Add(ContentType.Ticket, 400001, 1);
        var gold = UserResourceModel.Instance.Gold;
        game.Open(StorageWindow.Template.Create());
        Assert.Equal([400001, ItemConstants.SkillLevelupItemId, Material], ListedIds());

        // The last cell is the material, of which all three are sold; the gold must then rise by
        // three times its selling price.
        game.Click(Cells[^1]);
        game.Click(TextData.Common.Sell);
        game.Click(TextData.Common.MaxLabel);
        game.Click(TextData.Common.Sell);
        game.Click(TextData.Common.Yes);

        game.Host.StepUntil(() => game.TopWindow is StorageWindow);
        Assert.Equal([400001, ItemConstants.SkillLevelupItemId], ListedIds());
        Assert.Equal(gold + (3 * ItemMaster.GetRecordByItemId(Material)!.SellPrice), UserResourceModel.Instance.Gold);
    }

    [Fact]
    public void Things_that_the_tables_no_longer_hold_are_left_off_the_shelves_and_the_rest_still_shows()
    {
        const uint Gone = 519999;
        UserContentsManager.Instance.Add(ContentType.Material, Material, 3);
        // Put straight into the storage model, because the id is in no table; the known material
        // beside it shows that the rest is still listed.
        UserStorageModel.Instance.Add(ContentType.Material, Gone, 2);
        // Read before the unknown blueprint is added, so it serves as the expected list.
        var blueprints = UserCraftModel.Instance.GetHasBlueprintIds();
        UserCraftModel.Instance.AddBlueprint(Gone);

        game.Open(StorageWindow.Template.Create());
        Assert.Equal([Material], ListedIds());

        game.Click(TextData.Window.StorageWindow_Tab_Blueprint);
        Assert.Equal(blueprints, ListedIds());
    }

    [Fact]
    public void An_empty_tab_says_so_and_a_blueprint_cannot_be_sold()
    {
        var notice = game.Text(
            TextData.Window.StorageWindow_EmptyMessageFormat,
            game.Text(TextData.Window.StorageWindow_Tab_Item));
        game.Open(StorageWindow.Template.Create());
        Assert.True(game.Shows(notice));

        game.Click(TextData.Window.StorageWindow_Tab_Blueprint);
        // Relies on this player owning exactly one blueprint.
        game.Click(Assert.Single(Cells));

        Assert.IsNotType<StorageWindow>(game.TopWindow);
        Assert.False(game.Shows(notice) || game.Shows(TextData.Common.Sell));
    }

    [Fact]
    public void A_cell_drawn_again_while_its_picture_loads_shows_only_the_grade_of_what_it_holds_now()
    {
        var (upgraded, plain) = (AddPiece(EquipmentType.Armor), AddPiece(EquipmentType.Weapon));
        // Grade 2 gives the armour a figure to show, which would stay visible on the weapon's cell
        // if the late drawing won.
        upgraded.SetEquipmentGrade(upgraded.GetStatusTypes()[0], 2);
        var cell = StorageGridElementView.Template.Create();
        Skin.Canvas(cell.Owner);
        // Drawing the weapon once loads its pictures, so that its second drawing can overtake the
        // armour's.
        game.Host.Await(cell.UpdateContents(new StorageListData(plain)));

        // The armour's pictures are not loaded yet, the weapon's are: the cell moves on before the armour arrives.
        var slow = cell.UpdateContents(new StorageListData(upgraded));
        // Without a drawing that is still under way the rest of the test would prove nothing.
        Assert.False(slow.IsCompleted);
        game.Host.Await(cell.UpdateContents(new StorageListData(plain)));
        // The overtaken drawing has to run to its end before the cell is looked at, as that is
        // when it could overwrite the weapon.
        game.Host.Await(slow);

        // The weapon was never upgraded: it shows no figure at all.
        Assert.Empty(game.FindAll<Label>(cell).Select(label => label.VisibleText));
    }

    [Fact]
    public void A_material_drawn_while_a_blueprint_s_picture_loads_can_be_sold()
    {
        UserContentsManager.Instance.Add(ContentType.Material, Material, 3);
        var blueprint = new UserItemData(ContentType.Blueprint, UserCraftModel.Instance.GetHasBlueprintIds()[0], 1);
        var material = UserStorageModel.Instance.GetItems().First(item => item.ContentId == Material);
        var cell = StorageGridElementView.Template.Create();
        Skin.Canvas(cell.Owner);

        // The blueprint's picture waits; the material's, asked for after it, comes first.
        var holding = true;
        // The condition reads holding at the time of each load, so only a request for the atlas
        // made before it turns false is held back.
        var held = new HeldLoads(path => holding && path == ItemThumbnail.ItemThumbnailAtlasLoadPath);
        game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(held));
        var slow = cell.UpdateContents(new StorageListData(blueprint));
        // Makes sure the blueprint's load was really caught.
        Assert.Equal(1, held.Asked);
        holding = false;
        game.Host.Await(cell.UpdateContents(new StorageListData(material)));
        // Let go only after the material is drawn, so the blueprint's drawing finishes last on a
        // cell that no longer holds it.
        held.Release();
        game.Host.Await(slow);
        // Takes the handler out again before the click, so the detail window loads without it.
        game.Do(() => ExternalAsset.Instance.SetLoadAssetHandler(null));

        // A blueprint offers no sale, so the sell button shows that the cell opens the material.
        game.Click(cell);
        game.Window<ItemDetailWindow>();
        Assert.True(game.Shows(TextData.Common.Sell));
    }

    /// <summary>
    /// Takes the first record of the type; Add returns the unique id by which the player's new
    /// piece is fetched.
    /// </summary>
    private static UserEquipmentData AddPiece(EquipmentType type)
    {
        var record = EquipmentMaster.GetAllRecords().First(each => each.Type == type);
        var equipments = UserEquipmentModel.Instance;
        return equipments.GetEquipment(equipments.Add(record.EquipmentId))!;
    }

    /// <summary>
    /// Only for cells that hold items or blueprints, as it expects UserItemData to be set.
    /// </summary>
    private uint[] ListedIds() => [.. Cells.Select(cell => cell.Content!.UserItemData!.ContentId)];
}
