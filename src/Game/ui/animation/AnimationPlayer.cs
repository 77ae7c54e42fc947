using Extensions;

namespace Modules.Animation;

/// <summary>Plays a named state of the animator on its object, so that code can await the end and go on.</summary>
public sealed partial class AnimationPlayer : StateMachineEventReceiver, IAnimationEventReceiver
{
    internal bool stopOnAwake = true;
    private EndActionType endActionType;
    internal bool ignoreTimeScale = true;
    private int layer = Animator.AnyLayer;
    private State currentState = State.Stop;

    // From the start of an end wait until the played state is seen: until then the wait does not end.
    private bool waitStateTransition;
    private Subject<AnimationPlayer>? onEnterAnimation;
    private Subject<AnimationPlayer>? onEndAnimation;
    private Subject<string>? onAnimationEvent;
    private bool isPause;
    private float speedRate = 1;
    private float? pausedSpeed;
    private bool isInitialized;
    private readonly AnimatorController? controller;

    /// <summary>Plays the animator that its object already has.</summary>
    public AnimationPlayer()
    {
    }

    /// <summary>Gives its object an animator with these clips and states.</summary>
    public AnimationPlayer(params AnimatorState[] states) => controller = [.. states];

    public string? CurrentAnimationName { get; private set; }

    /// <summary>None until the player is first enabled.</summary>
    public Animator? Animator { get; private set; }

    /// <summary>None until the player is first enabled.</summary>
    public AnimationClip[]? Clips { get; private set; }

    public float DefaultSpeed { get; private set; }

    public EndActionType EndActionType
    {
        get => endActionType;
        set => endActionType = value;
    }

    public bool IsInitialized => isInitialized;

    public bool IsPlaying => State != State.Stop;

    public State State => isPause ? State.Pause : currentState;

    /// <summary>Ignored until the player is first enabled.</summary>
    public bool Pause
    {
        get => isPause;
        set
        {
            if (IsInitialized)
            {
                SetPauseState(value);
            }
        }
    }

    /// <summary>Each write multiplies the present speed; the next play starts again from the default speed.</summary>
    public float SpeedRate
    {
        get => speedRate;
        set
        {
            speedRate = value;
            Animator?.Speed *= value;
        }
    }

    private Animator? AvailableAnimator =>
        Animator.OrNull() is { } animator && animator.IsAvailable() ? animator : null;

    public Observable<AnimationPlayer> OnEnterAnimationAsObservable() => onEnterAnimation ??= new();

    public Observable<AnimationPlayer> OnEndAnimationAsObservable() => onEndAnimation ??= new();

    public Observable<string> OnAnimationEventAsObservable() => onAnimationEvent ??= new();

    public void Event(string value) => onAnimationEvent?.OnNext(value);

    /// <summary>Stops at once. A running play leaves the last pose of every clip, later clips winning.</summary>
    public void Stop()
    {
        if (Animator.OrNull() is not { } animator)
        {
            return;
        }

        if (IsInitialized && IsPlaying)
        {
            foreach (var clip in Clips!)
            {
                clip.Sample(Owner, clip.Length);
            }

            Refresh(animator);
        }

        animator.Enabled = false;
    }

    protected override void OnEnable() => Initialize();

    protected override void OnDisable() => Stop();

    public void Initialize()
    {
        var animator = GetOrAddComponent<Animator>();
        if (IsInitialized)
        {
            return;
        }

        Animator = animator;
        Animator.Controller ??= controller;
        Clips = Animator.Controller?.Clips ?? [];
        DefaultSpeed = Animator.Speed;
        if (stopOnAwake)
        {
            Stop();
        }

        isInitialized = true;
    }

    private void Refresh(Animator animator)
    {
        currentState = State.Stop;
        isPause = false;
        pausedSpeed = null;
        if (ignoreTimeScale)
        {
            animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        }

        if (Owner.ActiveInHierarchy)
        {
            animator.Play(animator.GetCurrentStateInfo().NameHash);
        }

        animator.Speed = DefaultSpeed;
    }

    private void SetPauseState(bool pause)
    {
        if (pause == isPause)
        {
            return;
        }

        var speed = pause ? 0 : pausedSpeed ?? 1;
        pausedSpeed = pause ? Animator!.Speed : null;
        Animator!.Speed = speed;
        isPause = pause;
    }
}
