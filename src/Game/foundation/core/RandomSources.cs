namespace Extensions;

/// <summary>The two generators of a running game.</summary>
internal sealed class RandomSources
{
    private static readonly RunLocal<RandomSources> Sources = new(() => new RandomSources());

    public static RandomSources Current => Sources.Value;

    /// <summary>The generator of <see cref="RandomUtility"/>.</summary>
    public LockedRandom Shared { get; set; } = new(Environment.TickCount);

    /// <summary>The generator of <see cref="EnumerableExtensions"/>.</summary>
    public LockedRandom Sequences { get; private set; } = new(Random.Shared.Next());

    /// <summary>Makes every later draw of the running game repeatable.</summary>
    public static void Seed(int seed)
    {
        RandomUtility.SetRandomSeed(seed);
        Current.Sequences = new LockedRandom(new Random(seed).Next());
    }
}
