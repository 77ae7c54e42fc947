/*
 * Holds one speed factor and sends it to subscribers from ChangeTimeScale, where the Value setter,
 * Initialize and Reset all end up.
 */
using Extensions;

namespace Modules.TimeUtil;

/// <summary>A speed factor that announces every write, changed or not.</summary>
public sealed class TimeScale : LifetimeDisposable
{
    public const float DefaultTimeScale = 1f;

    private float current = DefaultTimeScale;
    private Subject<float>? onTimeScaleChanged;
    private bool initialized;

    public float Value
    {
        get => current;
        set => ChangeTimeScale(value);
    }

    /// <summary>
    /// The first call replaces a value set before it with the default; later calls do nothing.
    /// </summary>
    public void Initialize()
    {
        if (!initialized)
        {
            ChangeTimeScale(DefaultTimeScale);
            initialized = true;
        }
    }

    public void ChangeTimeScale(float scale)
    {
        // Stored before it is sent, so handlers that read Value see the new factor.
        current = scale;
        onTimeScaleChanged?.OnNext(scale);
    }

    public void Reset() => ChangeTimeScale(DefaultTimeScale);

    public Observable<float> OnTimeScaleChangedAsObservable() => onTimeScaleChanged ??= new();
}
