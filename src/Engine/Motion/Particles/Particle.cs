namespace Engine;

/// <summary>One live particle. Its colour and size are the current ones.</summary>
public struct Particle
{
    public Vector2 Position { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees about each axis. A flat particle uses z alone, and turns clockwise by it.</summary>
    public Vector3 Rotation { get; set; }

    public Vector2 Size { get; set; }

    public Color Color { get; set; }

    public float StartLifetime { get; set; }

    public float RemainingLifetime { get; set; }

    public uint RandomSeed { get; set; }

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => 1 - RemainingLifetime / StartLifetime;

    internal Vector3 Spin { get; set; }

    internal float StartSize { get; set; }

    internal Color StartColor { get; set; }
}
