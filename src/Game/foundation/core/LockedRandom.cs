namespace Extensions;

/// <summary>A generator whose ranged and real draws may be made from several threads at once.</summary>
internal class LockedRandom(int seed) : Random(seed)
{
    private readonly Lock gate = new();

    public int Seed { get; } = seed;

    /// <summary>The lock that every draw holds.</summary>
    public Lock Gate => gate;

    public override int Next(int minValue, int maxValue)
    {
        lock (gate)
        {
            return base.Next(minValue, maxValue);
        }
    }

    public override double NextDouble()
    {
        lock (gate)
        {
            return base.NextDouble();
        }
    }

    /// <summary>Picks an index with a chance in proportion to its weight; -1 when the weights add up to 0.</summary>
    public int NextWeightedIndex(IReadOnlyList<int> weights)
    {
        var total = weights.Sum();
        var rest = Next(1, unchecked(total + 1));
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] >= rest)
            {
                return i;
            }

            rest -= weights[i];
        }

        return -1;
    }
}
