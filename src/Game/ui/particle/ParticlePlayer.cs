using Extensions;

namespace Modules.Particle;

/// <summary>Plays the particle systems at and below its object as one effect, stepping them itself.</summary>
public sealed partial class ParticlePlayer : Component
{
    internal bool activateOnPlay;
    private EndActionType endActionType;
    private int sortingLayer;
    internal bool ignoreTimeScale;
    internal LifecycleControl lifecycleControl;
    private int sortingOrder;
    internal EventInfo[] eventInfos = [];

    // The toggles mirror the state. A clip may write them; the player follows in the next frame.
    internal bool play;
    internal bool pause;
    private bool initialized;
    internal float lifeTime;
    private State currentState = State.Stop;
    private float currentTime;
    private float prevTime;
    private State? prevState;
    private float speedRate = 1;
    private ParticleInfo[] particleInfos = [];
    private bool played;
    private bool paused;
    private Playback? playback;
    private IDisposable? stopNotificationDisposable;
    private Subject<string>? onEvent;
    private Subject<ParticlePlayer>? onEnd;

    public EndActionType EndActionType
    {
        get => endActionType;
        set => endActionType = value;
    }

    public State State => currentState;

    public bool IsInitialized => initialized;

    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (value != sortingLayer)
            {
                sortingLayer = value;
                ApplySortingLayer();
            }
        }
    }

    /// <summary>The base for the renderers that have a <see cref="ParticlePlayerSortingOrder"/>.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (value != sortingOrder)
            {
                sortingOrder = value;
                ApplySortingOrder();
            }
        }
    }

    public bool Pause
    {
        get => State == State.Pause;
        set
        {
            if (value && !Pause)
            {
                SetState(State.Pause);
            }
            else if (!value && Pause && prevState is { } previous)
            {
                SetState(previous);
            }
        }
    }

    /// <summary>Each write multiplies the present speeds; the next play starts again from the default ones.</summary>
    public float SpeedRate
    {
        get => speedRate;
        set
        {
            speedRate = value;
            ApplySpeedRate();
        }
    }

    private IEnumerable<ParticleInfo> LiveInfos => particleInfos.Where(info => info.ParticleSystem.IsAlive());

    public Observable<string> OnEventAsObservable() => onEvent ??= new();

    public Observable<ParticlePlayer> OnEndAsObservable() => onEnd ??= new();

    public void RunCollectContents() => CollectContents();

    protected override void OnEnable()
    {
        Initialize();
        CollectContents();

        // With a play under way, it is that play which has just activated the object.
        if (activateOnPlay && playback is null)
        {
            PlayUnawaited();
        }
    }

    protected override void OnDisable() => Stop(immediate: true);

    protected override void OnChildrenChanged() => CollectContents();

    private void Initialize()
    {
        if (!IsInitialized)
        {
            CollectContents();
            Frame.Every(FramePhase.Waits, UpdateState).AddTo(this);
            initialized = true;
        }
    }

    private void CollectContents()
    {
        var systems = GetComponentsInChildren<ParticleSystem>();
        var subEmitters = systems.SelectMany(system => system.GetSubemitters()).ToHashSet();

        // A known system keeps its record: its present speed may already include the speed rate.
        var known = particleInfos.ToDictionary(info => info.ParticleSystem);
        particleInfos = [.. systems.Select(system => known.GetValueOrDefault(system) ?? new ParticleInfo(system))];
        foreach (var info in particleInfos)
        {
            info.IsSubEmitter = subEmitters.Contains(info.ParticleSystem);
            info.SortingOrder = info.ParticleSystem.GetComponent<ParticlePlayerSortingOrder>();
            info.ParticleSystem.PlayOnAwake = false;
            info.ParticleSystem.IsSteppedByHand = true;
        }

        ApplySortingLayer();
        ApplySortingOrder();
        ResetContents();
    }

    private void ResetContents()
    {
        ResetClock();
        foreach (var info in LiveInfos)
        {
            info.Reset();
        }
    }

    private void SetState(State state)
    {
        // The test is on the state before the present one, so a pause straight from a play leaves the systems'
        // own flags alone: they stand still all the same, since only the player steps them, and a UI particle
        // system does not set itself up again when the play goes on.
        if (state == State.Pause && prevState == State.Play)
        {
            foreach (var info in LiveInfos)
            {
                info.ParticleSystem.Pause();
            }
        }
        else if (state == State.Play && prevState == State.Pause)
        {
            foreach (var info in LiveInfos)
            {
                info.ParticleSystem.Play(withChildren: false);
            }
        }

        played = play = state == State.Play || (state == State.Pause && play);
        paused = pause = state == State.Pause;
        prevState = currentState;
        currentState = state;
    }

    private void UpdateState()
    {
        if (play && !played)
        {
            PlayUnawaited();
        }
        else if (!play && played)
        {
            Stop();
            played = false;
        }

        if (pause != paused && State != State.Stop)
        {
            Pause = pause;
        }
    }

    private void ApplySortingLayer()
    {
        foreach (var info in LiveInfos)
        {
            info.Renderer.SortingLayer = sortingLayer;
        }
    }

    private void ApplySortingOrder()
    {
        // An offset that has been destroyed since the collection is no longer the system's.
        foreach (var info in LiveInfos.Where(info => info.SortingOrder.IsAlive()))
        {
            info.SortingOrder!.Apply(sortingOrder);
        }
    }

    private void ApplySpeedRate()
    {
        foreach (var info in LiveInfos)
        {
            info.ParticleSystem.SimulationSpeed *= speedRate;
        }
    }
}
