using System.Collections.Concurrent;

namespace Packer.Packing;

internal static class ParallelWork
{
    /// <summary>Starts the items in order, so the slowest should come first. The results keep that order.</summary>
    /// <exception cref="ContentException">Lists the problems of all the items.</exception>
    public static TResult[] MapInParallel<T, TResult>(this IReadOnlyList<T> items, Func<T, TResult> map)
    {
        var results = new TResult[items.Count];
        var problems = new IReadOnlyList<ContentProblem>?[items.Count];
        var oneAtATime = Partitioner.Create(Enumerable.Range(0, items.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            try
            {
                results[index] = map(items[index]);
            }
            catch (ContentException error)
            {
                problems[index] = error.Problems;
            }
        });
        ContentException.ThrowIfAny([.. problems.SelectMany(each => each ?? []).Distinct()]);
        return results;
    }
}
