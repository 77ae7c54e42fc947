using System.Diagnostics;
using Backend.Http;

namespace Backend.Tests;

/// <summary>How often the order of giving way is taken again over all the places held.</summary>
public sealed class GivingOrderTests
{
    /// <summary>Sooner than this, the order is taken again only for a reason of its own.</summary>
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(250);

    [Fact]
    public void A_crowd_that_finds_no_place_has_the_order_taken_once_until_those_come_since_may_have_settled()
    {
        // Each attempt turns newcomers away for a while, well within the order's own time; a machine too busy to
        // do that within it tells nothing, and the attempt is made again.
        for (var attempt = 0; attempt < 10; attempt++)
        {
            var takes = 0;
            var held = Enumerable.Range(0, 3).Select(_ => new Progress()).ToList();
            var order = new GivingOrder<Progress>(
                TimeSpan.FromSeconds(10), TimeSpan.FromHours(1), progress => progress, _ => false);
            var watch = Stopwatch.StartNew();
            for (var newcomers = 0; newcomers < 20 || watch.Elapsed < TimeSpan.FromMilliseconds(100); newcomers++)
            {
                Assert.Null(order.First(
                    () =>
                    {
                        takes++;
                        return held;
                    },
                    _ => true,
                    (_, _) => false));
                Thread.Sleep(1);
            }

            if (watch.Elapsed < Every)
            {
                Assert.Equal(1, takes);
                return;
            }
        }

        Assert.Fail("The machine was too busy to turn newcomers away within the time of one order.");
    }
}
