/*
 * Builds the window's tree and, in the same pass, fills the fields that its logic works with. Both
 * trade buttons are built here, and UpdateContents later decides which of them shows. The count
 * sits in numRoot, a row of its own, so that icon and number can be hidden together.
 */
using Modules.TextData;
using Orbelin.Client.Module.Window.ItemTrade;

namespace Orbelin.Client.Module.Window.ItemDetail;

public sealed partial class ItemDetailWindow
{
    public static readonly Template<ItemDetailWindow> Template = new(window =>
    {
        // Handed over while the tree is built, since OpenBuyWindow and OpenSellWindow open their
        // windows from these fields.
        window.buyWindowTemplate = ItemBuyWindow.Template;
        window.sellWindowTemplate = ItemSellWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Window.ItemDetailWindow_Title),
            body: Skin.Column(
                Skin.Stack(Skin.Glow(400), window.thumbnailView = Skin.Thumbnail(192)).Fixed(height: 224),
                window.nameText = Skin.Heading().Centered(),
                Skin.Divider(),
                window.numRoot = Skin.Row(Skin.Plate(Skin.Icon(Glyph.Storage), window.numText = Skin.Number()))
                    .Centered()),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.buyButton = Skin.Button(ButtonKind.Positive, TextData.Common.Buy),
                window.sellButton = Skin.Button(ButtonKind.Positive, TextData.Common.Sell)),
            size: WindowSize.Small,
            animation: window.animationController = Skin.WindowAnimation());
    });
}
