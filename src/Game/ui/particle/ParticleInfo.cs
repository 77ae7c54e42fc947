/*
 * Holds a system with the speed and start rotation it had when wrapped, and follows its life in
 * phases. Advance moves the simulation and the phase together, while Reset puts emission, speed,
 * simulation and phase back to the start.
 */
using Extensions;

namespace Modules.Particle;

/// <summary>What a player knows about one of its systems.</summary>
public sealed class ParticleInfo(ParticleSystem system)
{
    public ParticleSystem ParticleSystem { get; } = system;

    public ParticleRenderer Renderer => ParticleSystem.Renderer;

    /// <summary>The offset on the system's object, as the last collection found it.</summary>
    public ParticlePlayerSortingOrder? SortingOrder { get; internal set; }

    public FloatRange StartRotation { get; } = system.StartRotation;

    public float DefaultSpeed { get; } = system.SimulationSpeed;

    public bool IsSubEmitter { get; internal set; }

    public LifecycleType LifeCycle { get; internal set; }

    internal bool IsPlayback => ParticleSystem.IsPlayback(IsSubEmitter);

    internal void Reset()
    {
        ParticleSystem.EmissionEnabled = true;
        ParticleSystem.SimulationSpeed = DefaultSpeed;
        ParticleSystem.Simulate(0, restart: true);
        LifeCycle = LifecycleType.None;
    }

    internal void Advance(float seconds)
    {
        ParticleSystem.Simulate(seconds);
        // Read after the simulation, so the phase fits the new state. Birth and Death each last
        // one call: None, Birth, Alive, Death, None. A system that plays again right after Death
        // passes through None first.
        LifeCycle = LifeCycle switch
        {
            LifecycleType.None => IsPlayback ? LifecycleType.Birth : LifecycleType.None,
            LifecycleType.Death => LifecycleType.None,
            _ => IsPlayback ? LifecycleType.Alive : LifecycleType.Death,
        };
    }
}
