using Modules.TextData;
using Orbelin.Client.Module.Amount;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class SkipTicketWindow
{
    public static readonly Template<SkipTicketWindow> Template = new(window => Skin.Window(
        title: window.titleText = Skin.Heading(),
        body: Skin.Column(
                Skin.Row(
                        window.ticketThumbnail = Skin.Thumbnail(128),
                        Skin.Column(
                                window.messageText = Skin.Strong(),
                                window.infoText = Skin.Note())
                            .Spaced(Gap.Small).Share())
                    .Spaced(Gap.Large),
                window.amountSelector = AmountSelector.Template.Create(),
                Skin.Well(
                    Skin.Note(TextData.Quest.SkipTicketWindowLeftLabel).Aligned(Anchor.Right),
                    Skin.Field(window.ticketNameText = Skin.Text(), window.ticketText = Skin.Number()),
                    Skin.Field(TextData.Product.ActionPoint, window.actionPointText = Skin.Number())))
            .Spaced(Gap.Large),
        buttons: Skin.Row(
            window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Cancel),
            window.acceptButton = Skin.Button(ButtonKind.Positive, TextData.Common.OK))));
}
