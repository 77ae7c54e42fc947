using System.Net.Sockets;

namespace Backend.Tests;

/// <summary>
/// Strangers who hold connections with requests under way through the named proxy, which is 127.0.0.1 here, or who
/// claim to come through it.
/// </summary>
public sealed class ProxyTests : ServerTest
{
    protected override RequestLimits RequestLimits => new()
    {
        Connections = 30,
        ConnectionsPerAddress = 10,
    };

    [Theory]
    [InlineData("127.0.0.1", "203.0.113.{0}, 198.51.100.7")]
    [InlineData("127.0.0.9", "198.51.100.{0}")]
    public async Task Connections_count_for_the_address_that_the_proxy_adds_last_and_for_no_claimed_one(
        string from, string forwarded)
    {
        var strangers = await Begun(from, 25, i => string.Format(null, forwarded, i));

        await Until(() => strangers.Count(Probe.IsOpen) == RequestLimits.ConnectionsPerAddress);
        var player = await NewPlayer();
        await player.Call(Operations.GetTime, new()).Succeeds();
        Assert.Equal(RequestLimits.ConnectionsPerAddress, strangers.Count(Probe.IsOpen));
    }

    [Fact]
    public async Task At_the_total_a_player_through_the_proxy_gets_in_past_strangers_with_requests_under_way()
    {
        var strangers = new List<Socket>();
        for (var i = 0; i < RequestLimits.Connections / RequestLimits.ConnectionsPerAddress; i++)
        {
            strangers.AddRange(await Begun("127.0.0.1", RequestLimits.ConnectionsPerAddress, _ => $"198.51.100.{i}"));
        }

        var player = await NewPlayer();

        await player.Call(Operations.GetTime, new()).Succeeds();
        Assert.InRange(strangers.Count(Probe.IsOpen), RequestLimits.Connections - 3, RequestLimits.Connections - 1);
    }
}
