/*
 * Builds the confirm window: the question, the stock line, the facility before and after, and the
 * two buttons. Both facility views come from the same template and differ only in the level that
 * Prepare gives them. The lower one, the next level, is set off by a selection edge that is
 * switched on from the start. The accept button has no caption here because Set chooses it.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class FacilityUpgradeConfirmWindow
{
    public static readonly Template<FacilityUpgradeConfirmWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Common.ConfirmTitle),
            body: Skin.Column(
                window.messageText = Skin.Paragraph(),
                window.stockText = Skin.Paragraph().Colored(Palette.Gain),
                Skin.Well(window.beforeInfoView = FacilityInfoView.Template.Create()).Padded(Gap.Large, Gap.Small),
                Skin.Icon(Glyph.Down),
                Skin.Card(window.afterInfoView = FacilityInfoView.Template.Create()).Padded(Gap.Large, Gap.Small)
                    .Containing(Skin.Selection().Configured(edge => edge.SetActive(true)))),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Cancel),
                window.acceptButton = Skin.Button(ButtonKind.Positive)),
            animation: window.animationController = Skin.WindowAnimation()));
}
