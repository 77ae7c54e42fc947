/*
 * Moves one animator layer through its states, with time counted in seconds from the current
 * state's start. Advance takes at most one transition, tells the scripts of exit and entry, moves
 * the time, then samples the clip and raises its events. Play only switches the state, and the
 * next Advance enters it. Scripts and events may call back into Play, so Advance and RaiseEvents
 * compare playCount and stop when it has changed.
 */
namespace Engine;

/// <summary>The playhead of one layer of one animator.</summary>
internal sealed class AnimatorLayer(Animator animator, AnimatorState first)
{
    private readonly AnimatorState first = first;
    private AnimatorState state = first;
    private double time;

    // The state whose scripts were last told of an entry, and where it stood at the last update.
    private AnimatorState? entered;
    private AnimatorStateInfo enteredInfo;
    private bool isEntering = true;

    // Events and scripts may play another state in the middle of an update; a changed count shows that.
    private int playCount;

    public int Index => first.Layer;

    public AnimatorStateInfo Info => new(state.NameHash, (float)(time / state.Period), state.Clip);

    public void Reset()
    {
        Play(first, 0);
        // With no entered state, the next Enter calls no OnStateExit.
        entered = null;
    }

    public void Play(AnimatorState next, float normalizedTime)
    {
        state = next;
        time = Math.Max(normalizedTime, 0) * next.Period;
        isEntering = true;
        playCount++;
    }

    public void Advance(float seconds)
    {
        // A state that was just played is entered before its transitions are tested.
        if (!isEntering && FindDestination() is { } destination)
        {
            Play(destination, 0);
        }

        var (play, from, isFirstUpdate) = (playCount, time, isEntering);
        if (isEntering)
        {
            Enter();
        }

        if (play != playCount)
        {
            return;
        }

        time += seconds;
        // Kept for OnStateExit, because Play overwrites the time before the exit is told.
        enteredInfo = Info;

        // A clip that has ended lets go of its values.
        if (state.Clip is { } clip && (isFirstUpdate || (seconds > 0 && (clip.IsLooping || from < clip.Length))))
        {
            clip.Sample(animator.Owner, (float)(clip.IsLooping ? time % state.Period : Math.Min(time, clip.Length)));
            // The start is nudged down on a first update, so that an event exactly there is
            // raised.
            RaiseEvents(clip, isFirstUpdate ? double.BitDecrement(from) : from, play);
        }
    }

    private AnimatorState? FindDestination()
    {
        // The first match in list order wins. A condition may use up a trigger, so it runs only
        // once the wait is over.
        foreach (var (destination, waitsForEnd, condition) in state.Transitions)
        {
            if ((!waitsForEnd || time >= (state.Clip?.Length ?? 0)) && (condition?.Invoke(animator) ?? true))
            {
                return animator.GetState(Index, destination);
            }
        }

        return null;
    }

    private void Enter()
    {
        var (left, next, info) = (entered, state, Info);
        entered = next;
        isEntering = false;
        for (var i = 0; i < left?.Behaviours.Count; i++)
        {
            left.Behaviours[i].OnStateExit(animator, enteredInfo);
        }

        foreach (var behaviour in next.Behaviours)
        {
            behaviour.OnStateEnter(animator, info);
        }
    }

    private void RaiseEvents(AnimationClip clip, double after, int play)
    {
        var period = (double)state.Period;
        var (firstPass, lastPass) = clip.IsLooping ? ((int)(after / period), (int)(time / period)) : (0, 0);
        // Raises what lies after "after" and up to the time: with period 1, going from 0.9 to 2.1,
        // an event at 0.5 is raised once, for 1.5.
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < clip.Events.Count && play == playCount; i++)
            {
                var at = pass * period + clip.Events[i].Time;
                if (after < at && at <= time)
                {
                    clip.Events[i].Raise(animator.Owner);
                }
            }
        }
    }
}
