namespace Extensions;

public static class ParticleSystemExtensions
{
    /// <summary>Whether the system has more to show. A sub-emitter's own clock does not count.</summary>
    public static bool IsPlayback(this ParticleSystem? particleSystem, bool subemitter) =>
        particleSystem is { IsDestroyed: false, Owner.ActiveInHierarchy: true } system
        && (system.Loop || (!subemitter && system.Time < system.Duration) || system.ParticleCount > 0);

    public static ParticleSystem[] GetSubemitters(this ParticleSystem particleSystem) =>
        [.. particleSystem.SubEmitters];
}
