using Extensions;

namespace Modules.UI;

/// <summary>Keeps its rectangle over the whole root canvas, whatever its parents do.</summary>
public sealed class FitForScreen : Component
{
    public void Apply()
    {
        // The offsets are left to the size below, so that a steady screen changes no rectangle from frame to frame.
        Transform.Reset(localPosition: true, localRotation: true, localScale: true);
        Transform.SetAnchors(Vector2.Zero, Vector2.One);
        Transform.Pivot = Anchor.Center;
        // Looked up at each apply: an object is built before the canvas that takes it, so when it is first enabled
        // there is no canvas above it yet.
        if (Owner.Parent?.GetComponentInParent<Canvas>()?.Root.Transform is not { } canvas)
        {
            Transform.FillRect();
            return;
        }

        var parentScale = Transform.Parent!.LossyScale;
        var divisor = new Vector2(parentScale.X == 0 ? 1 : parentScale.X, parentScale.Y == 0 ? 1 : parentScale.Y);
        Transform.LocalScale = canvas.LocalScale / divisor;
        Transform.Size = canvas.Size;
        Transform.Position = canvas.Position;
    }

    protected override void OnEnable() => Apply();

    // After the frame's updates, tweens and animations, so that a parent that they move leaves it no frame behind.
    protected override void OnLateUpdate() => Apply();
}
