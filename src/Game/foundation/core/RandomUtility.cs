namespace Extensions;

/// <summary>The random source of the game rules and the battle. Any thread may draw from it.</summary>
public static class RandomUtility
{
    private const string CodeCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static int Seed => Random.Seed;

    private static LockedRandom Random => RandomSources.Current.Shared;

    /// <summary>A draw under way on the old generator ends before the new one takes over.</summary>
    public static void SetRandomSeed(int? seed = null) => SetRandomSeed(RandomSources.Current, seed);

    /// <summary>The first generator of a running game has no old one to wait for.</summary>
    internal static void SetRandomSeed(RandomSources sources, int? seed)
    {
        var next = new LockedRandom(seed ?? Environment.TickCount);
        if (sources.Shared is not { } old)
        {
            sources.Shared = next;
            return;
        }

        lock (old.Gate)
        {
            sources.Shared = next;
        }
    }

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Random.Next(min, max);

    public static double Range(double min, double max) => (max - min) * Random.NextDouble() + min;

    public static int RandomInt() => Range(int.MinValue, int.MaxValue);

    /// <summary>An integer between the two, both included.</summary>
    public static int RandomInRange(int min, int max) => Range(min, max + 1);

    /// <summary>A value from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static float RandomInRange(float min, float max)
    {
        // Rounding the draw to single precision could give the top itself.
        var value = (float)Range(min, max);
        return value < max || !(min < max) ? value : MathF.BitDecrement(max);
    }

    /// <inheritdoc cref="RandomInRange(float, float)"/>
    public static double RandomInRange(double min, double max)
    {
        var value = Range(min, max);
        return value < max || !(min < max) ? value : Math.BitDecrement(max);
    }

    public static float RandomFloat() => (float)Range(float.MinValue, float.MaxValue);

    public static bool RandomBool() => int.IsEvenInteger(RandomInt());

    public static bool IsPercentageHit(int percentage, int max = 100) =>
        percentage != 0 && percentage >= RandomInRange(1, max);

    public static bool IsPercentageHit(float percentage, float max = 100f) =>
        percentage != 0f && percentage >= RandomInRange(0f, max);

    /// <summary>A code of capital letters and digits.</summary>
    public static string RandomString(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => CodeCharacters[Range(0, CodeCharacters.Length)]));

    /// <summary>Picks an index with a chance in proportion to its weight; -1 when the weights add up to 0.</summary>
    public static int GetRandomIndexByWeight(int[] weights) => Random.NextWeightedIndex(weights);

    public static T GetRandomByWeight<T>(int[] weights, T[] values)
    {
        if (weights.Length != values.Length)
        {
            throw new ArgumentException("Every value needs exactly one weight.", nameof(weights));
        }

        return values[GetRandomIndexByWeight(weights)];
    }
}
