using Extensions;

namespace Orbelin.Client.Module.LoadingScreen;

/// <summary>A square of small lights that pulse, each in its own time.</summary>
public sealed partial class LoadingIcon : Component
{
    internal const float Spacing = 50;
    private const float PulseSeconds = 0.5f;

    private UIImage[] circles = null!;
    private List<Tween>? tweeners;

    public void SetAnimation()
    {
        if (tweeners != null)
        {
            return;
        }

        tweeners = [];
        var side = (int)Math.Sqrt(circles.Length);
        var middle = new Vector2((side - 1) * 0.5f);
        foreach (var (index, circle) in circles.Index())
        {
            circle.Transform.AnchoredPosition = (new Vector2(index % side, index / side) - middle) * Spacing;
            circle.alpha = 1;

            // Not the game's own generator, whose draws must not depend on how often the icon has shown.
            var delay = Random.Shared.NextSingle();
            tweeners.Add(circle.Image.FadeTo(0, PulseSeconds).WithDelay(delay).WithLoops(-1, LoopType.Yoyo));
        }
    }

    public void StopAnimation()
    {
        tweeners?.ForEach(tween => tween.Kill());
        tweeners = null;
    }

    protected override void OnEnable() => SetAnimation();

    // Pulses with fresh delays run while the icon is hidden, so it comes back mid-pulse rather than all lit.
    protected override void OnDisable()
    {
        StopAnimation();
        SetAnimation();
    }

    protected override void OnDestroy() => StopAnimation();
}
