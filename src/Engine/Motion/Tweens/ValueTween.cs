namespace Engine;

/// <summary>Writes one value, worked out from what it was when the tween began and the eased progress.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, float duration, Func<T, float, T> valueAt) : Tween
    where T : struct
{
    private T? start;
    private bool shown;

    private protected override float CycleDuration => Math.Max(duration, 0);

    private protected override void Show(float time)
    {
        start ??= get();
        shown = true;
        set(valueAt(start.Value, Ease.Evaluate(duration > 0 ? time / duration : 1)));
    }

    private protected override void Rewind()
    {
        if (shown && start is { } value)
        {
            shown = false;
            set(value);
        }
    }
}
