namespace Engine;

/// <summary>Plays the states of a controller on its object. Disabling it sends it back to its first states.</summary>
public sealed partial class Animator : Component
{
    /// <summary>In place of a layer: whichever has the state.</summary>
    public const int AnyLayer = -1;

    private const int MaxZeroSteps = 16;

    private AnimatorLayer[] layers = [];
    private IDisposable? ticking;
    private bool hasAdvanced;

    public AnimatorController? Controller
    {
        get;
        set
        {
            Reset();
            if (field != value)
            {
                field = value;
                var firstStates = value?.DistinctBy(state => state.Layer).OrderBy(state => state.Layer);
                layers = [.. firstStates?.Select(state => new AnimatorLayer(this, state)) ?? []];
            }
        }
    }

    public float Speed { get; set; } = 1;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Whether it has a controller and an active object to play it on.</summary>
    public bool IsInitialized => Controller is not null && IsAwake && Owner.ActiveInHierarchy;

    /// <summary>The id of a state or parameter name; the same in every run.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261;
        foreach (var character in name)
        {
            hash = (hash ^ character) * 16777619;
        }

        return (int)hash;
    }

    public bool HasState(int layer, int nameHash) => Controller?.Find(layer, nameHash) is not null;

    /// <summary>The default value when there is no such layer.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) => FindLayer(layer)?.Info ?? default;

    public T[] GetBehaviours<T>() => [.. Controller?.SelectMany(state => state.Behaviours).OfType<T>() ?? []];

    /// <summary>Makes a state current at once; its pose, scripts and events follow with the next update.</summary>
    public void Play(string stateName, int layer = AnyLayer, float normalizedTime = 0) =>
        Play(GetState(layer, stateName).NameHash, layer, normalizedTime);

    /// <summary>Plays a state by its id; an id that the controller lacks changes nothing.</summary>
    public void Play(int nameHash, int layer = AnyLayer, float normalizedTime = 0)
    {
        if (Controller?.Find(layer, nameHash) is { } state)
        {
            FindLayer(state.Layer)?.Play(state, normalizedTime);
        }
    }

    /// <summary>Steps by hand. A step of zero takes a due transition and shows a state that was just played.</summary>
    public void Advance(float seconds)
    {
        hasAdvanced = true;
        foreach (var layer in layers)
        {
            layer.Advance(Math.Max(seconds * Speed, 0));
        }
    }

    /// <summary>
    /// Takes steps of zero until the first layer has shown a state that fails the test. Gives up after a few, since the
    /// transitions may never lead to one.
    /// </summary>
    public void AdvanceWhile(Func<AnimatorStateInfo, bool> test)
    {
        var steps = 0;
        do
        {
            Advance(0);
        }
        while (++steps < MaxZeroSteps && test(GetCurrentStateInfo()));
    }

    internal AnimatorState GetState(int layer, string name) =>
        Controller?.Find(layer, StringToHash(name))
        ?? throw new ArgumentException($"The animator has no state \"{name}\".", nameof(name));

    protected override void OnEnable()
    {
        hasAdvanced = false;
        ticking = Frame.Every(FramePhase.Animation, Tick);
    }

    protected override void OnLateUpdate()
    {
        // Switched on by another animator's clip: too late for this frame's step, but it must not be drawn unposed.
        if (!hasAdvanced)
        {
            Advance(0);
        }
    }

    protected override void OnDisable()
    {
        ticking?.Dispose();
        Reset();
    }

    private void Tick() => Advance(UpdateMode == AnimatorUpdateMode.Normal ? Time.Delta : Time.UnscaledDelta);

    private void Reset()
    {
        foreach (var layer in layers)
        {
            layer.Reset();
        }
    }

    private AnimatorLayer? FindLayer(int index)
    {
        foreach (var layer in layers)
        {
            if (layer.Index == index)
            {
                return layer;
            }
        }

        return null;
    }
}
