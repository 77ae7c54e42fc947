namespace Extensions;

/// <summary>The two generators of a running game.</summary>
internal sealed class RandomSources
{
    private static readonly RunLocal<RandomSources> Sources = new(Start);

    public static RandomSources Current => Sources.Value;

    /// <summary>The generator of <see cref="RandomUtility"/>.</summary>
    public LockedRandom Shared { get; set; } = null!;

    /// <summary>The generator of <see cref="EnumerableExtensions"/>.</summary>
    public LockedRandom Sequences { get; private set; } = new(Random.Shared.Next());

    /// <summary>Makes every later draw of the running game repeatable.</summary>
    public static void Seed(int seed)
    {
        RandomUtility.SetRandomSeed(seed);
        Current.Sequences = new LockedRandom(new Random(seed).Next());
    }

    // The shared generator comes from an unseeded reseed, as the random source's start-up makes it.
    private static RandomSources Start()
    {
        var sources = new RandomSources();
        RandomUtility.SetRandomSeed(sources, null);
        return sources;
    }
}
