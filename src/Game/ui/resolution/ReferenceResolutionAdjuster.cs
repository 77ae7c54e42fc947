using Extensions;

namespace Modules.Resolution;

/// <summary>Gives its rectangle the reference resolution of its canvas, centred.</summary>
public sealed class ReferenceResolutionAdjuster : Component
{
    protected override void OnEnable()
    {
        // Again a frame later, when the canvas's wrapper has set its scaler up.
        Apply();
        Observable.EveryUpdate(DisableToken).Take(1).Subscribe(_ => Apply());
    }

    private void Apply()
    {
        if (Owner.Parent?.GetComponentInParent<Canvas>()?.Root.GetComponent<CanvasScaler>() is { } scaler)
        {
            // Anchored first, so that the reset centres it whatever anchors it had.
            Transform.SetAnchors(Anchor.Center, Anchor.Center);
            Transform.Reset(localPosition: true, localRotation: true, localScale: true);
            Transform.Size = scaler.ReferenceResolution;
        }
    }
}
