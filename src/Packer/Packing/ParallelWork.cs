using System.Collections.Concurrent;

namespace Packer.Packing;

internal static class ParallelWork
{
    /// <summary>Starts the items in order, so the slowest should come first. The results keep that order.</summary>
    /// <exception cref="ContentException">Lists the problems of all the items.</exception>
    public static TResult[] MapInParallel<T, TResult>(this IReadOnlyList<T> items, Func<T, TResult> map) =>
        items.MapInParallel(map, isLarge: _ => false);

    /// <summary>
    /// As the other, but the large items are made one at a time beside the rest: each holds hundreds of megabytes
    /// while it is made, and keeps several cores busy on its own.
    /// </summary>
    /// <exception cref="ContentException">Lists the problems of all the items.</exception>
    public static TResult[] MapInParallel<T, TResult>(
        this IReadOnlyList<T> items, Func<T, TResult> map, Func<T, bool> isLarge)
    {
        var results = new TResult[items.Count];
        var problems = new IReadOnlyList<ContentProblem>?[items.Count];
        var large = Enumerable.Range(0, items.Count).Where(index => isLarge(items[index])).ToArray();
        var small = Enumerable.Range(0, items.Count).Except(large).ToArray();
        var alone = Task.Run(() => Make(large, 1));
        Make(small, Environment.ProcessorCount);
        alone.GetAwaiter().GetResult();
        ContentException.ThrowIfAny([.. problems.SelectMany(each => each ?? []).Distinct()]);
        return results;

        void Make(int[] indices, int atOnce)
        {
            var oneAtATime = Partitioner.Create(indices, EnumerablePartitionerOptions.NoBuffering);
            Parallel.ForEach(oneAtATime, new() { MaxDegreeOfParallelism = atOnce }, index =>
            {
                try
                {
                    results[index] = map(items[index]);
                }
                catch (ContentException error)
                {
                    problems[index] = error.Problems;
                }
                finally
                {
                    Garbage.CollectWhenGrown();
                }
            });
        }
    }
}
