using System.Runtime.CompilerServices;
using R3;

namespace Engine;

/// <summary>
/// A change over time. It plays from the next tween step on, whether or not anything is active, and can be awaited:
/// the wait ends when the tween completes or is killed.
/// </summary>
public abstract class Tween : IFrameRunnerWorkItem
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private TaskCompletionSource? ended;
    private Action? onComplete;
    private Entity? link;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private int cycle;
    private float elapsed;
    private bool ignoresTimeScale;

    private protected Tween() => Frame.Provider(FramePhase.Tweens).Register(this);

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>The tween's own speed, on top of the game's.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The delay and all cycles, in seconds; infinite for a tween that loops for ever.</summary>
    public float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + loops * CycleDuration;

    /// <summary>Whether a sequence moves this tween, in place of the frame loop.</summary>
    internal bool IsNested { get; set; }

    private protected abstract float CycleDuration { get; }

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    private bool IsBackwards => loopType == LoopType.Yoyo && cycle % 2 == 1;

    /// <summary>Moves a number between two given values.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Moves a number from wherever it stands when the tween begins.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration) =>
        new ValueTween<float>(get, set, duration, (from, t) => float.Lerp(from, to, t));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new ValueTween<Vector2>(get, set, duration, (from, t) => Vector2.Lerp(from, to, t));

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration) =>
        new ValueTween<Color>(get, set, duration, (from, t) => Color.Lerp(from, to, t));

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>. In a sequence each tween keeps its own.</summary>
    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits before the first cycle.</summary>
    public Tween WithDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Runs <paramref name="count"/> cycles, or <see cref="Forever"/>.</summary>
    public Tween WithLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count != Forever)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        }

        loops = count;
        loopType = type;
        return this;
    }

    public Tween Unscaled()
    {
        ignoresTimeScale = true;
        return this;
    }

    /// <summary>Kills the tween once the object or component is destroyed.</summary>
    public Tween LinkedTo(Entity target)
    {
        link = target;
        return this;
    }

    /// <summary>Runs at the natural end, before any awaiter resumes; a killed tween never runs it.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Ends the tween where it stands and resumes whoever awaits it.</summary>
    public virtual void Kill()
    {
        IsActive = false;
        ended?.TrySetResult();
    }

    /// <summary>Waits for the end. Cancelling kills the tween and cancels the wait.</summary>
    public async Task WaitAsync(CancellationToken cancel = default)
    {
        if (IsActive)
        {
            ended ??= new TaskCompletionSource();
            using var registration = cancel.Register(Kill);
            await ended.Task;
        }

        cancel.ThrowIfCancellationRequested();
    }

    public TaskAwaiter GetAwaiter() => WaitAsync().GetAwaiter();

    bool IFrameRunnerWorkItem.MoveNext(long frameCount)
    {
        try
        {
            if (!IsNested && !KillIfOrphaned() && !IsPaused)
            {
                Advance(ignoresTimeScale ? Time.UnscaledDelta : Time.Delta);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }

        return IsActive && !IsNested;
    }

    /// <summary>Shows the tween as it is that long after its start; a time before the start undoes it.</summary>
    internal void Seek(float time)
    {
        var duration = CycleDuration;
        var done = time >= TotalDuration;
        var running = time - delay;
        if (running < 0 && !done)
        {
            cycle = 0;
            Rewind();
            return;
        }

        var reached = done ? loops - 1 : duration > 0 ? (int)(running / duration) : 0;
        reached = loops == Forever ? reached : Math.Min(reached, loops - 1);
        var within = done ? duration : Math.Clamp(running - reached * duration, 0, duration);
        if (reached > cycle)
        {
            FinishCycle();
        }

        cycle = reached;
        Show(IsBackwards ? duration - within : within);
        if (done && IsActive)
        {
            onComplete?.Invoke();
        }
    }

    internal bool KillIfOrphaned()
    {
        if (link is { IsDestroyed: true })
        {
            Kill();
        }

        return !IsActive;
    }

    /// <summary>Shows a moment of one cycle.</summary>
    private protected abstract void Show(float time);

    /// <summary>Undoes whatever has been shown.</summary>
    private protected abstract void Rewind();

    private void Advance(float seconds)
    {
        elapsed += seconds * TimeScale;
        Seek(elapsed);
        if (elapsed >= TotalDuration)
        {
            Kill();
        }
        else if (loops == Forever && cycle >= 2)
        {
            // Drop whole round trips, or after some hours a float could no longer count a frame.
            var dropped = cycle - cycle % 2;
            elapsed -= dropped * CycleDuration;
            cycle -= dropped;
        }
    }

    private void FinishCycle()
    {
        Show(IsBackwards ? 0 : CycleDuration);
        if (loopType == LoopType.Restart)
        {
            Rewind();
        }
    }
}
