namespace Engine;

/// <summary>Particles released together. Written as <c>24</c> (at the start) or <c>(0.3f, 24)</c>.</summary>
public readonly record struct Burst(float Time, int Count)
{
    public static implicit operator Burst(int count) => new(0, count);

    public static implicit operator Burst((float Time, int Count) burst) => new(burst.Time, burst.Count);
}
