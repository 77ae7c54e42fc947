/*
 * Follows one material from the storage window to its sell window, opens the buy window for the
 * same item, and then shows the equipment and blueprint tabs.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Feature.Storage;
using Orbelin.Client.Module.Window.ItemTrade;

namespace Game.Testing.Screens;

public sealed class StorageTour : Tour
{
    protected override void Walk()
    {
        Game.Open(StorageWindow.Template.Create());
        Show<StorageWindow>();

        // The null checks let cells without content or without item data simply fail to match.
        var material = Game.Find<StorageGridElementView>(
            cell => cell.Content?.UserItemData?.ContentType == ContentType.Material);
        Game.Click(material);
        Game.Click(TextData.Common.Sell);
        Game.Click(TextData.Common.MaxLabel);
        Show<ItemSellWindow>();
        // One press leaves the sell window, the next what the click on the material opened, back
        // to the storage window.
        Game.PressBack();
        Game.PressBack();

        var itemId = material.Content!.UserItemData!.ContentId;
        Game.Open(ItemBuyWindow.Template.Create().Configured(window => window.Set(itemId, 12)));
        Show<ItemBuyWindow>();
        Game.PressBack();

        Game.Click(TextData.Window.StorageWindow_Tab_Equipment);
        Show<StorageWindow>("Equipment");
        Game.Click(TextData.Window.StorageWindow_Tab_Blueprint);
        Show<StorageWindow>("Blueprints");
    }
}
