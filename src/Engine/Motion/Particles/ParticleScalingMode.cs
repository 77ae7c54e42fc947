namespace Engine;

public enum ParticleScalingMode
{
    /// <summary>Distances are units of the object, and scale with it and its canvas.</summary>
    Hierarchy,

    /// <summary>Distances do not grow with the canvas's scale factor.</summary>
    Shape,
}
