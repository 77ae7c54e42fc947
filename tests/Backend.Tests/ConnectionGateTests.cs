using System.IO.Pipelines;
using System.Net;
using Backend.Http;
using Microsoft.AspNetCore.Connections;

namespace Backend.Tests;

/// <summary>The bounds on connections as they count one at its accepting, before the server has begun on it.</summary>
public sealed class ConnectionGateTests
{
    [Fact]
    public async Task A_connection_counts_as_it_is_accepted_and_one_closed_meanwhile_to_make_room_is_not_begun_on()
    {
        var gate = new ConnectionGate(new RequestLimits { Connections = 2, ConnectionsPerAddress = 2 }, []);
        var (first, second) = (From("192.0.2.1"), From("192.0.2.1"));
        Assert.True(gate.Admit(first));
        Assert.True(gate.Admit(second));

        // A third of the address is judged with the two before it, though neither is under way yet.
        Assert.False(gate.WouldAdmit(From("192.0.2.1").RemoteEndPoint));
        Assert.False(gate.Admit(From("192.0.2.1")));

        // At the total, a newcomer of a network that holds none takes the place of the one accepted first.
        var newcomer = From("192.0.2.2");
        Assert.True(gate.Admit(newcomer));
        var begun = new List<ConnectionContext>();
        foreach (var connection in new[] { first, second, newcomer })
        {
            await gate.Guard(connection, begin =>
            {
                begun.Add(begin);
                return Task.CompletedTask;
            });
        }

        Assert.Equal([second, newcomer], begun);
        Assert.True(gate.WouldAdmit(From("192.0.2.1").RemoteEndPoint));
    }

    private static DefaultConnectionContext From(string address) => new()
    {
        RemoteEndPoint = new IPEndPoint(IPAddress.Parse(address), 40_000),
        Transport = new Unconnected(),
    };

    /// <summary>A way in and out that nothing passes through: the gate only wraps it.</summary>
    private sealed class Unconnected : IDuplexPipe
    {
        private readonly Pipe pipe = new();

        public PipeReader Input => pipe.Reader;

        public PipeWriter Output => pipe.Writer;
    }
}
