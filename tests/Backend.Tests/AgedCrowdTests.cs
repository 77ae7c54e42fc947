using System.Net;
using System.Net.Sockets;

namespace Backend.Tests;

/// <summary>
/// Connections that have outlived a short grace without moving anything, and so earn less than one just come, against
/// a network whose own earn no more than that.
/// </summary>
public sealed class AgedCrowdTests : ServerTest
{
    private const int Total = 30;

    protected override RequestLimits RequestLimits => new()
    {
        Connections = Total,
        SlowBodyGrace = TimeSpan.FromSeconds(2),
    };

    protected override IReadOnlyList<IPAddress> Proxies => [];

    [Fact]
    public async Task A_network_whose_own_earn_no_more_than_one_just_come_takes_no_more_places()
    {
        var crowd = new List<Socket>();
        for (var n = 1; n <= Total; n++)
        {
            crowd.Add(await Connect($"127.0.52.{n}"));
        }

        await Task.Delay(3000);
        var first = await Connect("127.0.53.1");
        await Until(() => Closed(crowd) == 1);

        // Its own first is no better than the crowd's: taking one of theirs would only let a slow network grow. Nor is
        // its second better than its first, which has carried no request yet: the trade would only cost the server a
        // connection built for nothing.
        var second = await Connect("127.0.53.1");
        await Until(() => !Probe.IsOpen(second));
        Assert.Equal(1, Closed(crowd));
        Assert.True(Probe.IsOpen(first));
    }

    private static int Closed(List<Socket> sockets) => sockets.Count(socket => !Probe.IsOpen(socket));
}
