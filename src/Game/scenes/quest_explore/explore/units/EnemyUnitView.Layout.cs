/*
 * Builds an enemy's view from a glow, the picture, a gauge row and the status icons. The picture
 * ignores the layout, so EnemyUnitScaler derives the view's size from it instead. The gauge row
 * stands outside that size, which is why FoeRowsFitter reads GaugeHeight for its headroom.
 */
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class EnemyUnitView
{
    public const float GaugeHeight = 48;

    public static readonly Template<EnemyUnitView> Template = new(view =>
    {
        view.illustrationImage = Skin.Picture().IgnoringLayout().Pinned(Anchor.Bottom);
        // Only the picture is inside shakeRoot; the gauge row and the status icons are its
        // siblings, so they stay still when a hit shakes the picture.
        return Skin.Stack(
                view.actingMark = Skin.Glow(420).Colored(Palette.Lamplight).Pinned(Anchor.Bottom).Owner.Inactive(),
                view.shakeRoot = Skin.Stack(view.illustrationImage).Stretched(),
                view.gaugeRoot = Skin.Row(
                        view.elementIcon = Skin.ElementIcon(IconSize.Small),
                        view.hpGauge = Skin.Gauge(Palette.Loss, view.hpText = Skin.Number()).Share(),
                        view.shieldObject = Skin.Icon(SkinArt.Sprite("Roles", "function_icon_shield"), IconSize.Small)
                            .Owner.Inactive())
                    .Spaced(Gap.Small).IgnoringLayout().Pinned(Anchor.Top, 0, Gap.Small).Pivoted(Anchor.Bottom)
                    .Fixed(height: GaugeHeight),
                view.statusIconRoot = Skin.Row().Spaced(Gap.None).IgnoringLayout().Pivoted(Anchor.Top)
                    .Pinned(Anchor.Top, 0, -Gap.Small).Fitted())
            .With(view.unitScaler = new EnemyUnitScaler())
            .Configured(_ => view.unitScaler.SetTarget(view.illustrationImage.Transform));
    });
}
