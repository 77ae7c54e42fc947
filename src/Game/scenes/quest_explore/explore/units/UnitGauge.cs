namespace Orbelin.Client.Scene.Explore;

/// <summary>How full a unit's gauge stands.</summary>
public static class UnitGauge
{
    /// <summary>A maximum of 0 shows an empty gauge.</summary>
    public static float Fraction(int value, int max) => max > 0 ? (float)value / max : 0;
}
