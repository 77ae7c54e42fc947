/*
 * Lays out the skip window and hands its widgets to the fields that the rest of the class works
 * with. The assignments sit inside the layout expression, so the fields are filled while the tree
 * is built, before Prepare hooks up the buttons and writes the texts. Only the ticket's name and
 * picture are filled in here, as they depend on no quest.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Amount;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class SkipTicketWindow
{
    public static readonly Template<SkipTicketWindow> Template = new(window => Skin.Window(
        title: window.titleText = Skin.Heading(),
        body: Skin.Column(
                Skin.Row(
                        Skin.Thumbnail(128).Configured(ShowTicket),
                        Skin.Column(
                                window.messageText = Skin.Strong(),
                                window.infoText = Skin.Note())
                            .Spaced(Gap.Small).Share())
                    .Spaced(Gap.Large),
                window.amountSelector = AmountSelector.Template.Create(),
                Skin.Well(
                    Skin.Note(TextData.Quest.SkipTicketWindowLeftLabel).Aligned(Anchor.Right),
                    Skin.Field(TicketName(), window.ticketText = Skin.Number()),
                    Skin.Field(TextData.Product.ActionPoint, window.actionPointText = Skin.Number())))
            .Spaced(Gap.Large),
        buttons: Skin.Row(
            window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Cancel),
            window.acceptButton = Skin.Button(ButtonKind.Positive, TextData.Common.OK)),
        animation: window.animationController = Skin.WindowAnimation()));

    private static UIText TicketName() => Skin.Text().Configured(text =>
        text.text = ContentType.Ticket.GetName(ItemConstants.SkipTicketId));

    /// <summary>
    /// The layout callback is synchronous, so the load is started and not awaited.
    /// </summary>
    private static void ShowTicket(ThumbnailView thumbnail) => ShowTicketAsync(thumbnail).Forget(thumbnail);

    /// <summary>
    /// The detail setting belongs to the thumbnail that SetItem returns, hence the await before it.
    /// </summary>
    private static async Task ShowTicketAsync(ThumbnailView thumbnail) =>
        (await thumbnail.SetItem(ItemConstants.SkipTicketId)).SetDetail(false);
}
