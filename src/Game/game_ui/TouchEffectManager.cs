/*
 * Supplies the base manager with its two particle templates, its pool root and its layer. Both
 * templates come from Sparks and differ only in number and speed: nine fast sparks for a touch,
 * one slow spark for a drag.
 */
using Constants;
using Modules.Particle;

namespace Orbelin.Client.Module.TouchEffect;

/// <summary>Strikes sparks wherever the pointer presses or drags, over every scene and window.</summary>
public sealed class TouchEffectManager : Modules.TouchEffect.TouchEffectManager<TouchEffectManager>
{
    public static readonly Template<TouchEffectManager> Template = new(manager =>
    {
        manager.touchEffectTemplate = Sparks(count: 9, speed: (140, 340));
        manager.dragEffectTemplate = Sparks(count: 1, speed: (10, 60));

        // The pools live under the manager, which is kept across scenes.
        manager.rootObject = manager.EnsureObject();
        return manager;
    });

    public override bool IsEnable => true;

    protected override int TargetLayer => (int)Layer.Overlap;

    /// <summary>
    /// A mask has one bit for each layer, so layer 5 would give 32. It is derived from TargetLayer
    /// to keep the two in step.
    /// </summary>
    protected override int TargetLayerMask => 1 << TargetLayer;

    /// <summary>
    /// Size shrinks to 0.3 over a spark's life, so one that starts at 40 ends at 12.
    /// </summary>
    private static Template<ParticlePlayer> Sparks(int count, FloatRange speed) => new(player =>
    {
        player.SortingOrder = CanvasOrder.TouchEffects;
        return new ParticleSystem
        {
            Sprite = SkinArt.Picture("spark")!,
            Duration = 0.05f,
            Bursts = [count],
            Speed = speed,
            Drag = 5,
            Lifetime = (0.25f, 0.45f),
            Size = (20, 40),
            SizeOverLife = [(0, 1), (1, 0.3f, Ease.InQuad)],
            Colors = [Palette.Lamplight, Color.White],
        };
    });
}
