/*
 * Fills the picture table and the icon template that UpdateIcons relies on, and returns the row
 * that holds the icons.
 */
using Extensions;
using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Feature.BonusBoost;

public sealed partial class BonusBoostIconController
{
    public static readonly Template<BonusBoostIconController> Template = new(controller =>
    {
        // UpdateIcons looks a boost up with First, which throws for a type that has no entry here.
        controller.iconDatas =
        [
            new(SkinArt.Of(Glyph.ActionPoint), BonusBoostType.ActionPointChargeBoost),
            new(SkinArt.Of(Glyph.Star), BonusBoostType.ExpBoost),
        ];
        controller.iconTemplate = new TemplateRef(BonusBoostIcon.Template, Skin.Row().Spaced(Gap.Small));
        return controller.iconTemplate.Parent!;
    });
}
