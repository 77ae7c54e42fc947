namespace Orbelin.Client.Module.UI;

/// <summary>A treasure chest, closed or open, that can rattle while it waits.</summary>
public sealed partial class ChestView : Component
{
    private const float RestSeconds = 1;

    private EngineObject openRoot = null!;
    private EngineObject closeRoot = null!;
    private EngineObject shakeRoot = null!;
    private EngineObject fxStarRoot = null!;
    private Tween? shakeSequence;
    private Vector2 initPosition;

    public void SetOpen() => ShowOpen(true);

    public void SetClose() => ShowOpen(false);

    public void SetStarFx(bool show) => fxStarRoot.SetActive(show);

    /// <summary>Stops the shake and puts the chest back where it was.</summary>
    public void Shake() => Shake(null, 0, 0, 0);

    /// <summary>Rests and shakes in turn, without end. Without a duration it only stops.</summary>
    public void Shake(float? duration, float strength, int vibrato, float randomness)
    {
        var target = shakeRoot.Transform;
        if (shakeSequence != null)
        {
            shakeSequence.Kill();
            target.AnchoredPosition = initPosition;
        }

        if (duration is not { } seconds)
        {
            return;
        }

        initPosition = target.AnchoredPosition;
        var shake = target.Shake(seconds, strength, vibrato, randomness).WithEase(Ease.InOutCubic);
        shakeSequence = new Sequence()
            .Append(shake.WithDelay(RestSeconds))
            .WithLoops(Tween.Forever)
            .LinkedTo(Owner);
    }

    private void ShowOpen(bool open)
    {
        openRoot.SetActive(open);
        closeRoot.SetActive(!open);
    }
}
