/*
 * Names the phases that ParticleInfo.Advance steps a particle system through.
 */
namespace Modules.Particle;

public enum LifecycleType
{
    None,
    Birth,
    Alive,
    Death,
}
