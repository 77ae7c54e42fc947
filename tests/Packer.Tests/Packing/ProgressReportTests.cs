/*
 * Drives ProgressReport with a callback that collects the reports, then checks their order and
 * their figures. The whole is the number of items plus one: Finish supplies that last step, so 200
 * items count to 201 and the items alone can't reach a fraction of 1.
 */
using System.Collections.Concurrent;
using Packer.Packing;

namespace Packer.Tests.Packing;

public sealed class ProgressReportTests
{
    [Fact]
    public void Work_on_many_threads_is_reported_in_order_and_ends_at_the_whole()
    {
        var reports = new ConcurrentQueue<PackProgress>();
        var names = Enumerable.Range(0, 200).Select(index => $"item {index}").ToArray();
        var progress = new ProgressReport(reports.Enqueue, names.Length);

        progress.Begin();
        names.MapInParallel(name => progress.Make(name, () =>
        {
            // The spin keeps calls overlapping, so that reports from several threads compete.
            Thread.SpinWait(10_000);
            return name;
        }));
        progress.Finish();

        var seen = reports.ToArray();
        Assert.Equal(new PackProgress(0, 201, ""), seen[0]);
        // Equal neighbours are allowed, because Make also reports when an item starts, before Done
        // grows.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.First.Done <= pair.Second.Done));
        Assert.Equal(names.Order(), seen.Select(each => each.Making).Where(name => name != "").Distinct().Order());
        Assert.Equal((200, 1.0), (seen[^2].Done, seen[^1].Fraction));
        Assert.Equal(1, seen.Count(each => each.Fraction == 1));
    }

    [Fact]
    public void A_resource_that_fails_still_counts_as_done()
    {
        var reports = new List<PackProgress>();
        var progress = new ProgressReport(reports.Add, 2);

        Assert.Throws<ContentException>(() => progress.Make<int>("broken", () => throw new ContentException([])));
        progress.Make("fine", () => 1);

        // The skipped report is the start of "broken", with 0 done. Its failure gives 1, the start
        // of "fine" 1 again, and its end 2.
        Assert.Equal([1, 1, 2], reports.Skip(1).Select(each => each.Done));
        Assert.Equal(2.0 / 3, reports[^1].Fraction, 6);
    }
}
