using static Constants.CharacterConstants;

namespace Orbelin.Data;

/// <summary>Where a level lies between a status's value at level 1 and its value at the highest level.</summary>
internal readonly struct GrowthCurve(GrowthType growth, uint level, uint maxLevel)
{
    private const double Exponent = 1.5;

    private readonly long level = Math.Min(level, maxLevel);

    // The mix of precisions decides the last digit of every status in the game; leave it as it is. On a curve, a
    // single level leaves nothing to divide by, and takes the value at level 1.
    public int GetValue(long first, long last) => growth switch
    {
        GrowthType.Default or GrowthType.LateGrowth or GrowthType.EarlyGrowth when maxLevel == 1 => (int)first,
        GrowthType.Default => (int)(((float)(first * maxLevel) - last + ((last - first) * level)) / (maxLevel - 1f)),
        GrowthType.LateGrowth => Bend(first, last, (level - 1f) / (maxLevel - 1f)),
        GrowthType.EarlyGrowth => Bend(last, first, (level - maxLevel) / (1f - maxLevel)),
        _ => 0,
    };

    private static int Bend(long from, long to, float progress) =>
        (int)((Math.Pow(progress, Exponent) * (to - from)) + from);
}
