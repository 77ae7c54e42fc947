/*
 * Lays out the view that buying and selling share: message, held count, unit price, amount
 * selector and total in gold. The templates of both windows call Build with their own texts. It
 * must run before Offer and Initialize, which use the fields assigned here.
 */
using Modules.TextData;
using Orbelin.Client.Module.Amount;

namespace Orbelin.Client.Module.Window.ItemTrade;

public abstract partial class ItemTradeWindow
{
    /// <summary>
    /// Only the heading, two labels and the accept text vary; the message comes from the subclass
    /// through Message, once Offer knows the item.
    /// </summary>
    protected EngineObject Build(Enum title, Enum heldLabel, Enum priceLabel, Enum accept) => Skin.Window(
        title: Skin.Heading(title),
        body: Skin.Column(
                messageText = Skin.Paragraph(),
                Skin.Well(
                    Skin.Column(
                            Skin.Field(heldLabel, storageNumText = Skin.Number()),
                            Skin.Field(priceLabel, Skin.Icon(Glyph.Gold), priceText = Skin.Number()))
                        .Spaced(Gap.Small)),
                amountSelector = AmountSelector.Template.Create(),
                Skin.Divider(),
                Skin.Amount(
                    Skin.Icon(Glyph.Gold, IconSize.Large),
                    tradeGoldText = Skin.Number(TextSize.Title).Colored(Palette.Lamplight)))
            .Spaced(Gap.Large),
        buttons: Skin.Row(
            closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            acceptButton = Skin.Button(ButtonKind.Positive, accept)),
        animation: animationController = Skin.WindowAnimation());
}
