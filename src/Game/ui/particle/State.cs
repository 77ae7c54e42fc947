/*
 * Play is the default value, so ParticlePlayer starts its field at Stop explicitly.
 */
namespace Modules.Particle;

public enum State
{
    Play,
    Pause,
    Stop,
}
