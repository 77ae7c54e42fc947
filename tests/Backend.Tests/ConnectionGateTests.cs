using System.IO.Pipelines;
using System.Net;
using Backend.Http;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Backend.Tests;

/// <summary>The bounds on connections as they count one at its accepting, before the server has begun on it.</summary>
public sealed class ConnectionGateTests
{
    [Fact]
    public async Task A_connection_counts_as_it_is_accepted_and_one_closed_meanwhile_to_make_room_is_not_begun_on()
    {
        // A third of the address is judged with the two before it, though neither is under way yet.
        var (gate, first, second) = TwoOfOneAddressAtTheTotal(connectionsPerAddress: 2);

        // At the total, a newcomer of a network that holds none takes the place of the one accepted first.
        var newcomer = From("192.0.2.2");
        Assert.True(gate.Admit(newcomer));
        Assert.Equal([second, newcomer], await Begin(gate, first, second, newcomer));
        Assert.True(gate.WouldAdmit(From("192.0.2.1").RemoteEndPoint));
    }

    [Fact]
    public async Task At_the_total_a_newcomer_takes_the_place_only_of_its_own_connection_that_has_carried_a_request()
    {
        // Neither has carried a request yet, so a third of the address is as new as they are, and is turned away.
        var (gate, first, second) = TwoOfOneAddressAtTheTotal(connectionsPerAddress: 5);

        // Once the first has been answered and waits for its next request, a newcomer takes its place.
        var request = new DefaultHttpContext();
        request.Connection.Id = first.ConnectionId;
        request.Connection.RemoteIpAddress = IPAddress.Parse("192.0.2.1");
        await gate.Busy(request, _ => Task.CompletedTask);
        var newcomer = From("192.0.2.1");
        Assert.True(gate.Admit(newcomer));
        Assert.Equal([second, newcomer], await Begin(gate, first, second, newcomer));
    }

    [Fact]
    public async Task A_connection_closed_to_make_room_says_so_to_its_request_under_way_at_once()
    {
        var (gate, first, _) = TwoOfOneAddressAtTheTotal(connectionsPerAddress: 2);
        var (told, answering) = (false, new TaskCompletionSource());
        var request = new DefaultHttpContext();
        request.Connection.Id = first.ConnectionId;
        request.Connection.RemoteIpAddress = IPAddress.Parse("192.0.2.1");
        var underWay = gate.Busy(request, context =>
        {
            context.Features.Get<Progress>()!.WhenClosed(() => told = true);
            return answering.Task;
        });

        // Told as the newcomer is let in in its place, before the server has broken the request off.
        Assert.True(gate.Admit(From("192.0.2.2")));
        Assert.True(told);
        answering.SetResult();
        await underWay;
    }

    [Fact]
    public async Task At_the_total_places_pass_by_count_only_from_a_network_that_holds_its_share()
    {
        // Of 15 places, the address that came first holds 2, the next 8 and the last 5: a share is 5.
        var gate = new ConnectionGate(new RequestLimits { Connections = 15, Settling = TimeSpan.Zero }, []);
        List<ConnectionContext> held =
        [
            .. new[] { ("192.0.2.1", 2), ("192.0.2.2", 8), ("192.0.2.3", 5) }
                .SelectMany(network => Enumerable.Range(0, network.Item2).Select(_ => From(network.Item1))),
        ];
        Assert.All(held, connection => Assert.True(gate.Admit(connection)));

        // One that holds none takes the place of the first come of the network above its share, not of the first
        // come of all, whose network holds less than its share already.
        held.Add(From("192.0.2.4"));
        Assert.True(gate.Admit(held[^1]));
        var begun = await Begin(gate, [.. held]);
        Assert.Equal([0, 1, .. Enumerable.Range(3, 13)], begun.Select(connection => held.IndexOf(connection)));
    }

    [Fact]
    public async Task A_network_above_its_share_gives_up_a_connection_just_come_first_in_the_order()
    {
        // Of 9 places, the address that came first holds 3, the next 4 and two more 1 each, none of them settled: a
        // share is 9 over 4, which the first two hold more than.
        var gate = new ConnectionGate(new RequestLimits { Connections = 9, Settling = TimeSpan.FromHours(1) }, []);
        List<ConnectionContext> held =
        [
            .. new[] { ("192.0.2.1", 3), ("192.0.2.2", 4), ("192.0.2.3", 1), ("192.0.2.4", 1) }
                .SelectMany(network => Enumerable.Range(0, network.Item2).Select(_ => From(network.Item1))),
        ];
        Assert.All(held, connection => Assert.True(gate.Admit(connection)));

        // A newcomer of a network that holds none takes the place first in the order, not that of the network that
        // holds the most.
        held.Add(From("192.0.2.5"));
        Assert.True(gate.Admit(held[^1]));
        Assert.Equal([.. Enumerable.Range(1, 9)], (await Begin(gate, [.. held])).Select(c => held.IndexOf(c)));
    }

    [Fact]
    public void A_network_that_holds_no_more_than_a_players_two_keeps_them_until_they_have_settled()
    {
        // Of 3 places, a player's calls and download hold 2, above a share of 3 over 2, and a stranger 1.
        var gate = new ConnectionGate(new RequestLimits { Connections = 3, Settling = TimeSpan.FromHours(1) }, []);
        Assert.All(
            new[] { From("192.0.2.1"), From("192.0.2.1"), From("192.0.2.2") },
            connection => Assert.True(gate.Admit(connection)));
        Assert.False(gate.WouldAdmit(From("192.0.2.3").RemoteEndPoint));
        Assert.False(gate.Admit(From("192.0.2.3")));
    }

    [Fact]
    public async Task Past_the_front_of_the_order_the_network_that_holds_the_most_gives_up_one_just_come()
    {
        // 256 addresses that came first hold one each, below a share; the one that came last holds 300, above it.
        var gate = new ConnectionGate(
            new RequestLimits { Connections = 556, ConnectionsPerAddress = 300, Settling = TimeSpan.FromHours(1) }, []);
        List<ConnectionContext> held =
        [
            .. Enumerable.Range(0, 256).Select(n => From($"10.0.{n / 250}.{1 + (n % 250)}")),
            .. Enumerable.Range(0, 300).Select(_ => From("192.0.2.1")),
        ];
        Assert.All(held, connection => Assert.True(gate.Admit(connection)));

        // The order's front holds only those below their share, and none of the rest has settled: the newcomer takes
        // the place of the first come of the network that holds the most.
        held.Add(From("192.0.2.2"));
        Assert.True(gate.Admit(held[^1]));
        Assert.Equal(
            [.. Enumerable.Range(0, 256), .. Enumerable.Range(257, 300)],
            (await Begin(gate, [.. held])).Select(connection => held.IndexOf(connection)));
    }

    [Fact]
    public async Task At_the_total_a_call_takes_the_place_only_of_a_transfer_just_come_of_a_network_that_earns_nothing()
    {
        // Of 6 places, none settled: one idle, one with a call under way, a network whose call has been answered
        // beside its transfer, a transfer of a network of its own, and one whose request, seen as it was accepted,
        // is not a call, though the server has not begun on it.
        var gate = new ConnectionGate(new RequestLimits { Connections = 6, Settling = TimeSpan.FromHours(1) }, []);
        var (idle, calling, answered, beside, reader, seen) = (From("192.0.2.1"), From("192.0.2.2"),
            From("192.0.2.3"), From("192.0.2.3"), From("192.0.2.4"), From("192.0.2.5"));
        Assert.All(
            new[] { idle, calling, answered, beside, reader }, connection => Assert.True(gate.Admit(connection)));
        Assert.True(gate.Admit(seen, Head.Other));
        var underWay = new TaskCompletionSource();
        await gate.Busy(Request(answered, "/api/GetTime"), _ => Task.CompletedTask);
        var requests = new[]
            {
                (calling, "/api/GetTime"), (beside, "/content/large.bin"), (reader, "/content/large.bin"),
            }.Select(request => gate.Busy(Request(request.Item1, request.Item2), _ => underWay.Task)).ToList();

        // A newcomer is judged by its first request: only a call is let in, in place of the one seen, then of the
        // reader.
        var (newcomer, next) = (From("192.0.2.9"), From("192.0.2.10"));
        Assert.Equal(Verdict.ByRequest, gate.VerdictOn(newcomer.RemoteEndPoint, call: false));
        Assert.False(gate.Admit(newcomer, Head.Other));
        Assert.Equal(Verdict.In, gate.VerdictOn(newcomer.RemoteEndPoint, call: true));
        Assert.True(gate.Admit(newcomer, Head.Call));
        Assert.True(gate.Admit(next, Head.Call));
        Assert.Equal(Verdict.Out, gate.VerdictOn(From("192.0.2.11").RemoteEndPoint, call: true));
        underWay.SetResult();
        await Task.WhenAll(requests);
        Assert.Equal(
            [idle, calling, answered, beside, newcomer, next],
            await Begin(gate, idle, calling, answered, beside, reader, seen, newcomer, next));
    }

    /// <summary>A request on the connection for the path, from its address.</summary>
    private static DefaultHttpContext Request(ConnectionContext connection, string path)
    {
        var request = new DefaultHttpContext();
        request.Connection.Id = connection.ConnectionId;
        request.Connection.RemoteIpAddress = ((IPEndPoint)connection.RemoteEndPoint!).Address;
        request.Request.Path = path;
        return request;
    }

    /// <summary>Those of the connections that the gate begins on, each guarded in turn.</summary>
    private static async Task<List<ConnectionContext>> Begin(
        ConnectionGate gate, params ConnectionContext[] connections)
    {
        var begun = new List<ConnectionContext>();
        foreach (var connection in connections)
        {
            await gate.Guard(connection, begin =>
            {
                begun.Add(begin);
                return Task.CompletedTask;
            });
        }

        return begun;
    }

    /// <summary>
    /// A gate of two connections in all, both taken by one address; a third of that address is turned away.
    /// </summary>
    private static (ConnectionGate Gate, DefaultConnectionContext First, DefaultConnectionContext Second)
        TwoOfOneAddressAtTheTotal(int connectionsPerAddress)
    {
        var gate = new ConnectionGate(
            new RequestLimits
            {
                Connections = 2,
                ConnectionsPerAddress = connectionsPerAddress,
                Settling = TimeSpan.Zero,
            },
            []);
        var (first, second) = (From("192.0.2.1"), From("192.0.2.1"));
        Assert.True(gate.Admit(first));
        Assert.True(gate.Admit(second));
        Assert.False(gate.WouldAdmit(From("192.0.2.1").RemoteEndPoint));
        Assert.False(gate.Admit(From("192.0.2.1")));
        return (gate, first, second);
    }

    /// <summary>A connection from the address, with a way in and out that the gate can count on.</summary>
    private static DefaultConnectionContext From(string address)
    {
        var pipe = new Pipe();
        return new()
        {
            RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40_000),
            Transport = new Duplex(pipe.Reader, pipe.Writer),
        };
    }

    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
