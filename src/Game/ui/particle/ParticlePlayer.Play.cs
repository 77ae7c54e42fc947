/*
 * Runs an effect pass by pass and ends it with the chosen end action. Play and PlayUnawaited go
 * through StartPlayback, whose PlayInternal begins a pass, lets FrameUpdate step it frame by frame
 * until it is over, and then calls EndAction. The playback field names the current run, and each
 * run compares itself with it to learn that it was stopped or replaced. An immediate Stop clears
 * that field at once, while a gentle one leaves the run going until its end is reported.
 */
using Extensions;

namespace Modules.Particle;

public sealed partial class ParticlePlayer
{
    /// <summary>Seconds since the start of the current pass.</summary>
    public float CurrentTime => currentTime;

    /// <summary>Plays anew, or else joins a running play, and completes after the end action.</summary>
    public Task Play(bool restart = true)
    {
        var run = restart || playback is null ? StartPlayback(isAwaited: true, restart) : playback;
        // Joining turns an unawaited run into an awaited one, which then performs its end action
        // even if it is cut short.
        run.IsAwaited = true;
        return run.Ended;
    }

    /// <summary>Stops emitting; with <paramref name="immediate"/>, also removes the particles and ends now.</summary>
    /// <param name="clear">Whether particles that are left at the end are removed.</param>
    public void Stop(bool immediate = false, bool clear = true)
    {
        if (!IsInitialized)
        {
            return;
        }

        foreach (var info in LiveInfos)
        {
            info.ParticleSystem.Stop();
            info.LifeCycle = LifecycleType.None;
        }

        // A later Stop replaces the one still waiting for the end.
        stopNotificationDisposable?.Dispose();
        if (immediate)
        {
            CompleteStop(clear: true);
        }
        else
        {
            stopNotificationDisposable = OnEndAsObservable().Subscribe(_ => CompleteStop(clear)).AddTo(this);
        }
    }

    /// <summary>Whether the effect has not yet run its course.</summary>
    public bool IsAlive() => lifecycleControl switch
    {
        LifecycleControl.Manual => currentTime <= lifeTime,
        LifecycleControl.ParticleSystem => Array.Exists(particleInfos, info => info.IsPlayback),
        _ => false,
    };

    private void PlayUnawaited() => StartPlayback(isAwaited: false).Ended.Forget(this);

    /// <param name="restart">Whether what runs is stopped first; a play that only joins finds none running.</param>
    private Playback StartPlayback(bool isAwaited, bool restart = true)
    {
        Initialize();
        if (restart)
        {
            Stop(immediate: true);
        }

        // The field is set before PlayInternal starts, as that code compares it with its run from
        // the first step.
        var run = playback = new Playback { IsAwaited = isAwaited };
        run.Ended = PlayInternal(run);
        return run;
    }

    private async Task PlayInternal(Playback run)
    {
        EngineUtility.SetActive(Owner, true);
        ApplySortingOrder();
        // Under an inactive parent no pass begins, and the run goes straight to its end action,
        // even with Loop.
        if (EngineUtility.IsActiveInHierarchy(Owner))
        {
            BeginPass();
            await Frame.While(() => FrameUpdate(run));
        }

        // A play that was cut short still ends properly for whoever awaits it, unless another has taken its place.
        if (!EngineUtility.IsNull(this) && (playback == run || (playback is null && run.IsAwaited)))
        {
            EndAction();
        }
    }

    private void BeginPass()
    {
        ResetContents();
        SetState(State.Play);
        foreach (var info in LiveInfos)
        {
            info.ParticleSystem.Play(withChildren: false);
        }

        ApplySpeedRate();
    }

    private bool FrameUpdate(Playback run)
    {
        // Repeated calls within one frame step the clock once.
        if (playback == run && State == State.Play && run.SteppedFrame != Time.FrameCount)
        {
            run.SteppedFrame = Time.FrameCount;
            UpdateCurrentTime(ignoreTimeScale ? Time.UnscaledDelta : Time.Delta);
            InvokeEvent();
        }

        // Checked again because a subscriber to an event may have stopped or restarted the play
        // during InvokeEvent.
        if (playback != run || State == State.Stop)
        {
            return false;
        }

        if (IsAlive())
        {
            return true;
        }

        // A loop stays in the same run, so its task doesn't complete from one pass to the next.
        var loops = EndActionType == EndActionType.Loop;
        if (loops)
        {
            BeginPass();
        }

        return loops;
    }

    private void UpdateCurrentTime(float seconds)
    {
        UpdateState();
        // Keeps the start of the step, since EventInfo.IsDue needs both ends to raise a time just
        // once.
        prevTime = currentTime;
        currentTime += seconds;
        foreach (var info in particleInfos)
        {
            if (info.ParticleSystem.IsAlive())
            {
                info.Advance(seconds);
            }
        }
    }

    private void InvokeEvent()
    {
        foreach (var eventInfo in eventInfos)
        {
            if (eventInfo.IsDue(prevTime, currentTime, particleInfos))
            {
                onEvent?.OnNext(eventInfo.Message);
            }
        }
    }

    private void EndAction()
    {
        // This gentle Stop leaves CompleteStop waiting for the end notification, so the clock is
        // reset and the particles are cleared when onEnd fires below.
        Stop();
        if (EndActionType == EndActionType.Destroy)
        {
            EngineUtility.SafeDelete(Owner);
        }
        else if (EndActionType == EndActionType.Deactivate)
        {
            EngineUtility.SetActive(Owner, false);
        }

        playback = null;
        onEnd?.OnNext(this);
    }

    private void CompleteStop(bool clear)
    {
        stopNotificationDisposable?.Dispose();
        playback = null;
        ResetClock();
        foreach (var info in clear ? LiveInfos : [])
        {
            info.ParticleSystem.Clear(withChildren: false);
        }
    }

    private void ResetClock()
    {
        currentTime = prevTime = 0;
        // The stopped state also makes FrameUpdate finish the run that was playing.
        SetState(State.Stop);
    }

    private sealed class Playback
    {
        public Task Ended { get; set; } = Task.CompletedTask;

        public bool IsAwaited { get; set; }

        public long SteppedFrame { get; set; } = -1;
    }
}
