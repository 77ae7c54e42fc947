using System.Diagnostics.CodeAnalysis;

namespace Extensions;

/// <summary>Sequence helpers beyond those of System.Linq, which supplies <c>DistinctBy</c>.</summary>
public static partial class EnumerableExtensions
{
    /// <summary>A missing sequence counts as empty.</summary>
    public static bool IsEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? source) => source is null || !source.Any();

    /// <summary>Each element's text; no array gives none. An element that is missing is refused.</summary>
    public static string[] ToStrings(this object[]? objects) =>
        [.. (objects ?? []).Select(item => item is null
            ? throw new ArgumentException("An element of the array is missing.", nameof(objects))
            : $"{item}")];

    public static IEnumerable<T> Concat<T>(this IEnumerable<IEnumerable<T>> source) =>
        source.SelectMany(sequence => sequence);

    /// <summary>An array or a list is walked by its own iteration, any other sequence by its reader.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        switch (source)
        {
            case T[] array:
                foreach (var item in array)
                {
                    action(item);
                }

                break;
            case List<T> list:
                foreach (var item in list)
                {
                    action(item);
                }

                break;
            default:
                foreach (var item in source)
                {
                    action(item);
                }

                break;
        }
    }

    /// <inheritdoc cref="ForEach{T}(IEnumerable{T}, Action{T})"/>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        var index = 0;
        source.ForEach(item => action(item, index++));
    }

    public static int IndexOf<T>(this IEnumerable<T> source, Func<T, bool> predicate, int defaultValue = -1) =>
        source.Index().Where(entry => predicate(entry.Item)).Select(entry => entry.Index).FirstOrDefault(defaultValue);

    /// <summary>Exchanges two elements in place.</summary>
    public static IList<T> Swap<T>(this IList<T> list, int firstIndex, int secondIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(firstIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(firstIndex, list.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(secondIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(secondIndex, list.Count);

        (list[firstIndex], list[secondIndex]) = (list[secondIndex], list[firstIndex]);
        return list;
    }

    /// <summary>Exchanges two elements in a copy.</summary>
    public static T[] Swap<T>(this IEnumerable<T> source, int firstIndex, int secondIndex)
    {
        var copy = source.ToArray();
        Swap(list: copy, firstIndex, secondIndex);
        return copy;
    }

    public static T? ElementAtOrDefault<T>(this IEnumerable<T> source, int index, T? defaultValue = default) =>
        source.ToArray() is var items && index >= 0 && index < items.Length ? items[index] : defaultValue;

    /// <summary>The first element with the smallest value; the default for an empty sequence.</summary>
    public static T? FindMin<T, TValue>(this IEnumerable<T> source, Func<T, TValue> selector) =>
        FindFirst(source, selector, order => order < 0);

    /// <summary>The first element with the largest value; the default for an empty sequence.</summary>
    public static T? FindMax<T, TValue>(this IEnumerable<T> source, Func<T, TValue> selector) =>
        FindFirst(source, selector, order => order > 0);

    // A missing value takes part as the smallest, where MinBy and MaxBy would pass over it.
    private static T? FindFirst<T, TValue>(IEnumerable<T> source, Func<T, TValue> selector, Func<int, bool> beats)
    {
        var items = source.ToArray();
        if (items.Length == 0)
        {
            return default;
        }

        var best = items[0];
        var bestValue = selector(best);
        foreach (var item in items.AsSpan(1))
        {
            var value = selector(item);
            if (beats(Comparer<TValue>.Default.Compare(value, bestValue)))
            {
                (best, bestValue) = (item, value);
            }
        }

        return best;
    }

    /// <summary>A new list without the elements at the given positions.</summary>
    public static List<T> RemoveAt<T>(this IEnumerable<T> source, IEnumerable<int> removeTargets)
    {
        var positions = removeTargets.ToHashSet();
        return [.. source.Where((_, index) => !positions.Contains(index))];
    }

    /// <summary>
    /// Views over a copy taken at the first read, so the source may change while they are worked off.
    /// </summary>
    /// <remarks>Not an extension method: it would be ambiguous with the one of System.Linq.</remarks>
    public static IEnumerable<ArraySegment<T>> Chunk<T>(IEnumerable<T> source, int chunkSize)
    {
        if (chunkSize < 1)
        {
            throw new ArgumentException("Chunk size must be greater than 0.", nameof(chunkSize));
        }

        var items = source.ToArray();
        for (var start = 0; start < items.Length; start += chunkSize)
        {
            yield return new ArraySegment<T>(items, start, Math.Min(chunkSize, items.Length - start));
        }
    }

    public static IOrderedEnumerable<T> Order<T, TKey>(
        this IEnumerable<T> source, bool ascending, Func<T, TKey> keySelector, IComparer<TKey>? comparer = null) =>
        ascending ? source.OrderBy(keySelector, comparer) : source.OrderByDescending(keySelector, comparer);
}
