using Extensions;
namespace Orbelin.Client.Feature.BonusBoost;

public sealed partial class BonusBoostIconController
{
    public static readonly Template<BonusBoostIconController> Template = new(controller =>
    {
        controller.iconDatas = IconData.All;
        controller.iconTemplate = new TemplateRef(BonusBoostIcon.Template, Skin.Row().Spaced(Gap.Small));
        return controller.iconTemplate.Parent!;
    });
}
