using Extensions;

namespace Modules.Animation;

public sealed partial class AnimationPlayer
{
    private int LayerIndex => layer == Animator.AnyLayer ? 0 : layer;

    /// <summary>
    /// Activates the object, plays the state and completes after the end action. Cancelling completes it quietly,
    /// without the end action.
    /// </summary>
    /// <param name="immediate">Whether the state's first pose is shown before this call returns.</param>
    public async Task Play(
        string? animationName,
        int layer = Animator.AnyLayer,
        float normalizedTime = float.NegativeInfinity,
        bool immediate = true,
        CancellationToken cancel = default)
    {
        if (string.IsNullOrEmpty(animationName) || Activate() is not { } animator)
        {
            return;
        }

        this.layer = layer;
        CurrentAnimationName = animationName;
        var hash = Animator.StringToHash(animationName);
        if (!animator.HasState(LayerIndex, hash))
        {
            CurrentAnimationName = null;
            Debug.LogErrorFormat("Animation State Not found. {0}", animationName);
            return;
        }

        PlayAnimator(animator, hash, layer, normalizedTime);

        // The animator makes a played state current at once but poses it only at its next step, so an immediate play
        // always takes at least one step of zero, or the object would show its old pose for a frame.
        if (immediate)
        {
            WaitTransitionStateImmediate(animator);
        }

        try
        {
            await PlayInternal(hash, layer, normalizedTime, cancel);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private Animator? Activate()
    {
        EngineUtility.SetActive(this, true);
        if (!EngineUtility.IsActiveInHierarchy(this))
        {
            Debug.LogErrorFormat("Animation can't play not active in hierarchy.\n{0}", Owner.Name);
            return null;
        }

        // Enabling the player initialised it, which found or added its animator.
        return Animator!;
    }

    private void PlayAnimator(Animator animator, int hash, int playLayer, float normalizedTime)
    {
        Refresh(animator);
        animator.Speed *= speedRate;
        currentState = State.Play;
        animator.Enabled = true;
        animator.Play(hash, playLayer, normalizedTime);
    }

    private async Task PlayInternal(int hash, int playLayer, float normalizedTime, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        while (AvailableAnimator is { } animator)
        {
            await WaitTransitionState(cancel);
            cancel.ThrowIfCancellationRequested();
            onEnterAnimation?.OnNext(this);
            await WaitForEndOfAnimation(cancel);
            cancel.ThrowIfCancellationRequested();
            if (EndActionType != EndActionType.Loop)
            {
                break;
            }

            if (!IsPlaying)
            {
                return;
            }

            PlayAnimator(animator, hash, playLayer, normalizedTime);
            await Frame.Next(cancel);
            cancel.ThrowIfCancellationRequested();
        }

        EndAction();
    }

    private void WaitTransitionStateImmediate(Animator animator) => animator.AdvanceWhile(_ => IsAwaitingState());

    private Task WaitTransitionState(CancellationToken cancel) => Frame.While(IsAwaitingState, cancel);

    private bool IsAwaitingState() => EngineUtility.IsActiveInHierarchy(this) && !IsCurrentState(Animator!);

    private bool IsCurrentState(Animator animator) =>
        animator.GetCurrentStateInfo(LayerIndex).IsName(CurrentAnimationName);

    private Task WaitForEndOfAnimation(CancellationToken cancel)
    {
        if (!IsInitialized)
        {
            return Task.CompletedTask;
        }

        waitStateTransition = true;
        return Frame.While(() => isPause || (currentState == State.Play && IsAlive()), cancel);
    }

    private bool IsAlive()
    {
        if (AvailableAnimator is not { } animator)
        {
            return false;
        }

        var state = animator.GetCurrentStateInfo(LayerIndex);
        var isPlayedState = state.IsName(CurrentAnimationName);
        if (waitStateTransition)
        {
            if (!isPlayedState)
            {
                return true;
            }

            waitStateTransition = false;
        }

        return isPlayedState && state is { NormalizedTime: <= 1, Clip: null or { Length: > 0 } };
    }

    // Deactivating stops a player that is still playing, which leaves the last pose of every clip.
    private void EndAction()
    {
        if (EndActionType == EndActionType.Destroy)
        {
            EngineUtility.SafeDelete(Owner);
        }
        else if (EndActionType == EndActionType.Deactivate)
        {
            EngineUtility.SetActive(Owner, false);
        }

        if (EndActionType != EndActionType.Loop)
        {
            currentState = State.Stop;
        }

        onEndAnimation?.OnNext(this);
    }
}
