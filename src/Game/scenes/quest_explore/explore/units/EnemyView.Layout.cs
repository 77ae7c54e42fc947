namespace Orbelin.Client.Scene.Explore;

public sealed partial class EnemyView
{
    // The rows stand one behind another: the far one higher up and drawn first.
    private const float MiddleRise = 96;
    private const float FarRise = 176;

    public static readonly Template<EnemyView> Template = new(view => Skin.Stack(
        view.farRoot = Row(FarRise),
        view.middleRoot = Row(MiddleRise),
        view.nearRoot = Row(0)));

    private static EngineObject Row(float rise) =>
        Skin.Row().Aligned(Anchor.Bottom).Spaced(Gap.Large).Stretched(0, 0, 0, rise);
}
