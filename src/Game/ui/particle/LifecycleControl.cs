namespace Modules.Particle;

public enum LifecycleControl
{
    /// <summary>The effect lives while any of its systems plays back.</summary>
    ParticleSystem,

    /// <summary>The effect lives for a fixed time.</summary>
    Manual,
}
