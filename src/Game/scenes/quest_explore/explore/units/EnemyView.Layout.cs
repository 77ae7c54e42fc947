using Orbelin.Battle.View;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class EnemyView
{
    // The rows stand one behind another: the far one higher up and drawn first.
    private const float MiddleRise = 96;
    private const float FarRise = 176;

    public static readonly Template<EnemyView> Template = new(view =>
    {
        var rows = Skin.Stack(
                view.farRoot = Row(FarRise),
                view.middleRoot = Row(MiddleRise),
                view.nearRoot = Row(0))
            .Named("Rows").Stretched().Pivoted(Anchor.Bottom);
        return Skin.Stack(rows).With(view.rowsFitter = new FoeRowsFitter(
            rows, view.farRoot, view.middleRoot, view.nearRoot));
    });

    /// <summary>The controller that lends the foes' views, and the one that shows the numbers over them.</summary>
    internal EnemyView Using(UnitViewController controller, DamageController damages)
    {
        (unitViewController, damageController) = (controller, damages);
        return this;
    }

    private static EngineObject Row(float rise) =>
        Skin.Row().Aligned(Anchor.Bottom).Spaced(Gap.Large).Stretched(0, 0, 0, rise);
}
