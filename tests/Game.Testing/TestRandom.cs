using Extensions;

namespace Game.Testing;

public static class TestRandom
{
    /// <summary>Seeds both random generators of the current game. A restart forgets the seed.</summary>
    public static void Seed(int seed) => RandomSources.Seed(seed);
}
