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
        ConnectionsPer48 = 10,

        // Connections settle at once: those just made give way here as they would once open a while.
        Settling = TimeSpan.Zero,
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

        // The server closes a stranger's socket on its own time after letting the player in, which may answer first.
        await Until(() => strangers.Count(Probe.IsOpen) < RequestLimits.Connections);
        Assert.InRange(strangers.Count(Probe.IsOpen), RequestLimits.Connections - 3, RequestLimits.Connections - 1);
    }

    [Fact]
    public async Task The_64s_of_one_48_share_its_connections_and_leave_other_networks_theirs()
    {
        var crowd = await Begun("127.0.0.1", 25, i => $"2001:db8:1:{i:x}::1");
        await Until(() => crowd.Count(Probe.IsOpen) == RequestLimits.ConnectionsPer48);
        var neighbour = await Begun("127.0.0.1", 5, _ => "2001:db8:2::1");

        var player = await NewPlayer();
        await player.Call(Operations.GetTime, new()).Succeeds();
        Assert.Equal((RequestLimits.ConnectionsPer48, 5), (crowd.Count(Probe.IsOpen), neighbour.Count(Probe.IsOpen)));
    }

    [Fact]
    public async Task At_the_total_a_48_gives_way_to_a_second_connection_though_none_of_its_64s_holds_two()
    {
        var crowd = new List<Socket>();
        for (var network = 1; network <= 3; network++)
        {
            crowd.AddRange(await Begun("127.0.0.1", 10, i => $"2001:db8:{network}:{i:x}::1"));
        }

        var own = await Begun("127.0.0.9", 2);

        await Until(() => crowd.Count(Probe.IsOpen) == RequestLimits.Connections - 2);
        Assert.Equal(2, own.Count(Probe.IsOpen));
    }
}
