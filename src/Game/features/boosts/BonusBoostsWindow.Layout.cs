/*
 * Builds the window with the picture beside the description, and fills the fields that Setup and
 * Initialize use.
 */
using Modules.TextData;
using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Feature.BonusBoost;

public sealed partial class BonusBoostsWindow
{
    public static readonly Template<BonusBoostsWindow> Template = new(window =>
    {
        // Filled while the window is built, so that Setup can search it before the window opens. A
        // type without an entry leaves the picture as it was, whereas the icon row throws for one.
        window.iconDatas =
        [
            new(SkinArt.Of(Glyph.ActionPoint), BonusBoostType.ActionPointChargeBoost),
            new(SkinArt.Of(Glyph.Star), BonusBoostType.ExpBoost),
        ];
        return Skin.Window(
            title: Skin.Heading(TextData.Home.BonusBoostsWindow_Title),
            body: Skin.Row(
                Skin.Slot(IconSize.Huge, window.iconImage = Skin.Icon(IconSize.Large)),
                (window.descriptionText = Skin.Paragraph()).Share()),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Small,
            animation: window.animationController = Skin.WindowAnimation());
    });
}
