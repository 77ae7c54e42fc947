using System.Net;
using Backend.Http;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Backend.Tests;

/// <summary>The count of transfers as one is cut off for a newcomer.</summary>
public sealed class TransferGateTests
{
    [Fact]
    public async Task A_transfer_cut_off_keeps_its_place_until_it_has_wound_down_and_the_newcomer_begins_only_then()
    {
        var gate = Gate(transfers: 1);
        var (cut, windingDown) = (Request("192.0.2.1"), new TaskCompletionSource());
        var first = gate.Guard(cut.Context, _ => windingDown.Task);

        var (newcomer, begun) = Newcomer(gate, "192.0.2.2");

        // Broken off, it still holds its file until its request has wound down: the newcomer waits for it.
        Assert.True(cut.Lifetime.Aborted);
        Assert.False(begun());
        Assert.Equal(1, gate.Count);

        windingDown.SetResult();
        await first;
        await newcomer;
        Assert.True(begun());
        Assert.Equal(0, gate.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_newcomer_at_the_total_takes_the_place_of_a_transfer_broken_off_and_cuts_none(
        bool connectionClosedForAnother)
    {
        var gate = Gate(transfers: 2);
        var (older, olderRunning) = (Request("192.0.2.1"), new TaskCompletionSource());
        var first = gate.Guard(older.Context, _ => olderRunning.Task);
        var (closed, windingDown) = (Request("192.0.2.2"), new TaskCompletionSource());
        var progress = new Progress();
        closed.Context.Features.Set(progress);
        var second = gate.Guard(closed.Context, _ => windingDown.Task);

        // Broken off, the request winds down; the older one goes on. The gate of connections says so at once of a
        // connection that it closes, before the server has got round to breaking the request off.
        if (connectionClosedForAnother)
        {
            progress.Close();
        }
        else
        {
            await closed.Lifetime.Break();
        }

        var (newcomer, begun) = Newcomer(gate, "192.0.2.3");

        Assert.False(older.Lifetime.Aborted);
        Assert.False(begun());
        windingDown.SetResult();
        await second;
        await newcomer;
        Assert.True(begun());
        Assert.Equal(1, gate.Count);
        olderRunning.SetResult();
        await first;
    }

    /// <summary>A gate of this many transfers, all of which one network may hold, and none settling.</summary>
    private static TransferGate Gate(int transfers)
    {
        var limits = new RequestLimits
        {
            Transfers = transfers,
            TransfersPerNetwork = transfers,
            Settling = TimeSpan.Zero,
        };
        return new(limits, new ConnectionGate(limits, []));
    }

    /// <summary>A newcomer's transfer from this address, and whether it has begun.</summary>
    private static (Task Guarded, Func<bool> Begun) Newcomer(TransferGate gate, string address)
    {
        var begun = false;
        var guarded = gate.Guard(Request(address).Context, _ =>
        {
            begun = true;
            return Task.CompletedTask;
        });
        return (guarded, () => begun);
    }

    private static (HttpContext Context, Lifetime Lifetime) Request(string address)
    {
        var context = new DefaultHttpContext();
        context.Connection.RemoteIpAddress = IPAddress.Parse(address);
        context.Connection.Id = Guid.NewGuid().ToString();
        var lifetime = new Lifetime();
        context.Features.Set<IHttpRequestLifetimeFeature>(lifetime);
        return (context, lifetime);
    }

    private sealed class Lifetime : IHttpRequestLifetimeFeature
    {
        private readonly CancellationTokenSource broken = new();

        public bool Aborted { get; private set; }

        public CancellationToken RequestAborted
        {
            get => broken.Token;
            set => throw new NotSupportedException();
        }

        public void Abort() => Aborted = true;

        /// <summary>Breaks the request off as the server does when its connection is closed.</summary>
        public Task Break() => broken.CancelAsync();
    }
}
