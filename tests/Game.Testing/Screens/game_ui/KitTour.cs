/*
 * Shows the shared gallery first, then the item and equipment windows over it, and last the chests
 * placed inside it. The gallery made in Walk is handed on to ShowChests, while the window steps
 * close what they open, so the gallery is uncovered again by then.
 */
using Constants;
using Game.Testing.Gallery;
using Orbelin.Client;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Module.Window.EquipmentDetail;
using Orbelin.Client.Module.Window.ItemDetail;
using static Constants.EquipmentConstants;

namespace Game.Testing.Screens;

/// <summary>The views and windows that many screens share.</summary>
public sealed class KitTour : Tour
{
    protected override void Walk()
    {
        var kit = KitGallery.Show(Game);
        Show<KitGallery>(reachable: kit);
        ShowItem();
        ShowEquipment();
        ShowChests(kit);
    }

    private void ShowItem()
    {
        var window = ItemDetailWindow.Template.Create();
        var item = ItemMaster.GetAllRecords().Last(each => each.ContentType == ContentType.Material);
        window.Set(item.ItemId, ItemDetailWindow.ButtonOption.Sell);
        Game.Open(window);
        Show<ItemDetailWindow>();
        Game.PressBack();
    }

    private void ShowEquipment()
    {
        // The wearer comes from a weapon that is already equipped, so the player must have at
        // least one in use or First throws.
        var weapons = UserEquipmentModel.Instance.GetEquipments(EquipmentType.Weapon);
        var wearer = weapons.First(each => each.EquipTargetUniqueId != null).EquipTargetUniqueId!.Value;
        // Tuples compare from the left: a weapon with three statuses beats one with two whatever
        // their rarity, and rarity decides between equal counts.
        var best = weapons.MaxBy(each => (each.GetStatusTypes().Length, each.Rarity))!;
        var window = OpenConfirm(wearer, best.UniqueId);
        Show<EquipConfirmWindow>();
        Game.Click(Game.FindAll<ThumbnailView>(window)[^1]);
        Show<EquipmentDetailWindow>();
        // The detail window lies over the confirm window, so two presses are needed.
        Game.PressBack();
        Game.PressBack();

        // A null weapon offers the wearer nothing to put on, which gives the window its take-off
        // state.
        OpenConfirm(wearer, null);
        Show<EquipConfirmWindow>("TakeOff");
        Game.PressBack();
    }

    private EquipConfirmWindow OpenConfirm(ulong wearer, ulong? weapon) =>
        Game.Open(EquipConfirmWindow.Template.Create().Configured(w => w.Set(EquipmentType.Weapon, wearer, weapon)));

    private void ShowChests(KitGallery kit)
    {
        var floor = Skin.Row(Skin.Dimmer()).Spaced(Gap.None).Centered().Stretched();
        kit.Containing(floor);
        // The spread runs the lazy Select once into an array, so the views opened below are the
        // same ones created on the floor here.
        ChestView[] chests =
        [
            .. new[] { ChestView.Common, ChestView.Rare, ChestView.Epic, ChestView.Legendary }
                .Select(template => template.Create(floor)),
        ];
        Game.Host.StepSeconds(0.5);
        Show<ChestView>(reachable: floor);

        // The chests are opened after the closed picture is taken, and half a second passes before
        // the next.
        Array.ForEach(chests, chest => chest.SetOpen());
        Game.Host.StepSeconds(0.5);
        Show<ChestView>("Open", floor);
    }
}
