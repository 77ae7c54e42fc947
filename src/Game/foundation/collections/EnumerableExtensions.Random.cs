namespace Extensions;

public static partial class EnumerableExtensions
{
    private static LockedRandom Generator => RandomSources.Current.Sequences;

    /// <summary>Picks an index with a chance in proportion to its weight; -1 when the weights add up to 0.</summary>
    public static int WeightSample(this IEnumerable<int> weights) => Generator.NextWeightedIndex([.. weights]);

    public static T? WeightSample<T>(this IEnumerable<T> source, Func<T, int> selector, T? defaultValue = default)
    {
        var items = source.ToArray();
        var index = items.Length == 0 ? -1 : items.Select(selector).WeightSample();
        return index < 0 ? defaultValue : items[index];
    }

    /// <summary>Draws with replacement, anew at every reading.</summary>
    public static IEnumerable<T> Sample<T>(this IEnumerable<T> source, int sampleCount, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleCount);
        return Draw(random ?? Generator);

        IEnumerable<T> Draw(Random generator)
        {
            var items = source as IList<T> ?? [.. source];
            var count = items.Count;
            for (var i = 0; i < sampleCount && count > 0; i++)
            {
                yield return items[generator.Next(0, count)];
            }
        }
    }

    public static T? SampleOne<T>(this IEnumerable<T> source, Random? random = null, T? defaultValue = default) =>
        source.ToArray() switch
        {
            [] => defaultValue,
            [var only] => only,
            var items => items[(random ?? Generator).Next(0, items.Length)],
        };

    /// <summary>
    /// Lets <c>items.Shuffle()</c> win over the one of System.Linq, which draws from a generator of its own.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IReadOnlyCollection<T> source) => source.Shuffle(random: null);

    /// <summary>The elements in a random order, drawn as they are read and anew at every reading.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Draw(random ?? Generator);

        IEnumerable<T> Draw(Random generator)
        {
            var buffer = source.ToArray();
            for (var last = buffer.Length - 1; last >= 0; last--)
            {
                var drawn = last == 0 ? 0 : generator.Next(0, last + 1);
                yield return buffer[drawn];
                buffer[drawn] = buffer[last];
            }
        }
    }
}
