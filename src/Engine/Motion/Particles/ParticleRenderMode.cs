namespace Engine;

public enum ParticleRenderMode
{
    Billboard,

    /// <summary>A streak that trails behind the particle, with the picture's width along it.</summary>
    Stretch,
}
