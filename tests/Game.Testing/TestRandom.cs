using Extensions;

namespace Game.Testing;

public static class TestRandom
{
    /// <summary>Seeds both random generators of the current game. A restart forgets the seed.</summary>
    public static void Seed(int seed) => RandomSources.Seed(seed);

    /// <summary>Makes every draw of <see cref="RandomUtility"/> fall at this fraction of its range.</summary>
    public static void Fix(double point) => RandomSources.Current.Shared = new FixedRandom(point);

    private sealed class FixedRandom(double point) : LockedRandom(0)
    {
        public override int Next(int minValue, int maxValue) => minValue + (int)(((long)maxValue - minValue) * point);

        public override double NextDouble() => point;
    }
}
