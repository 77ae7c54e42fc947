namespace Engine;

/// <summary>Emits and moves particles, with the frames or by hand. It brings its own renderer.</summary>
public sealed partial class ParticleSystem : Component
{
    private Particle[] particles = [];
    private bool isEmitting;
    private bool isPaused;
    private bool isSubEmitter;
    private float owed;

    public ParticleSystem() => Renderer = new ParticleRenderer(this);

    public ParticleRenderer Renderer { get; }

    public int ParticleCount { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>Seconds into the current pass; a system that does not loop stops counting at its duration.</summary>
    public float Time { get; private set; }

    /// <summary>True from <see cref="Play"/> until a pause, or until the last particle has gone.</summary>
    public bool IsPlaying => !isPaused && (isEmitting || ParticleCount > 0);

    /// <summary>Starts, or goes on after a pause.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, static system =>
    {
        if (!system.isEmitting && !system.isPaused)
        {
            system.Rewind();
        }

        system.isPaused = false;
    });

    /// <summary>Plays from the start; particles that are still alive live on.</summary>
    public void Restart()
    {
        Stop();
        Play();
    }

    public void Pause(bool withChildren = true) => Apply(withChildren, static system => system.isPaused = true);

    /// <summary>Stops emitting and lets the particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Apply(withChildren, static system =>
    {
        system.isEmitting = false;
        system.isPaused = false;
    });

    public void Clear(bool withChildren = true) => Apply(withChildren, static system => system.ParticleCount = 0);

    /// <summary>Steps this system alone; with <paramref name="restart"/>, from an empty start, not playing.</summary>
    public void Simulate(float seconds, bool restart = false)
    {
        if (restart)
        {
            ParticleCount = 0;
            isPaused = true;
            Rewind();
        }

        var step = seconds * SimulationSpeed;
        if (step > 0)
        {
            Age(step);
            RunClock(step);
        }
    }

    /// <summary>Releases particles now, whatever the rate and the bursts say.</summary>
    public void Emit(int count) => Emit(count, Vector2.Zero);

    protected override void OnAttach() => Owner.AddComponent(Renderer);

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play(withChildren: false);
        }
    }

    protected override void OnDisable()
    {
        Stop(withChildren: false);
        Clear(withChildren: false);
    }

    protected override void OnUpdate()
    {
        if (IsPlaying && !IsSteppedByHand)
        {
            Simulate(Engine.Time.Delta);
        }
    }

    private static void ApplyBelow(EngineObject parent, Action<ParticleSystem> action)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i].GetComponent<ParticleSystem>() is { } system)
            {
                action(system);
            }

            ApplyBelow(parent.Children[i], action);
        }
    }

    private void Apply(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
        {
            ApplyBelow(Owner, action);
        }
    }

    private void Rewind()
    {
        Time = 0;
        owed = 0;
        isEmitting = true;
    }

    private void RunClock(float seconds)
    {
        while (seconds > 0 && Time < Duration)
        {
            var from = Time;
            Time = Math.Min(from + seconds, Duration);
            seconds -= Duration - from;
            if (isEmitting && EmissionEnabled && !isSubEmitter)
            {
                EmitBetween(from, Time);
            }

            if (Loop && Time >= Duration)
            {
                Time = 0;
            }
        }

        isEmitting &= Time < Duration;
    }

    private void EmitBetween(float from, float to)
    {
        owed += Rate * (to - from);
        var count = (int)owed;
        owed -= count;
        foreach (var burst in Bursts)
        {
            count += from <= burst.Time && (burst.Time < to || to >= Duration) ? burst.Count : 0;
        }

        Emit(count);
    }
}
