/*
 * Selects what ParticlePlayer does when its effect has run its course.
 */
namespace Modules.Particle;

public enum EndActionType
{
    None,
    Destroy,
    Deactivate,
    Loop,
}
