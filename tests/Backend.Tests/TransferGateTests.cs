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
        var gate = new TransferGate(new RequestLimits
        {
            Transfers = 1,
            TransfersPerNetwork = 1,
            Settling = TimeSpan.Zero,
        });
        var (cut, windingDown) = (Request("192.0.2.1"), new TaskCompletionSource());
        var first = gate.Guard(cut.Context, _ => windingDown.Task);

        var begun = false;
        var newcomer = gate.Guard(Request("192.0.2.2").Context, _ =>
        {
            begun = true;
            return Task.CompletedTask;
        });

        // Broken off, it still holds its file until its request has wound down: the newcomer waits for it.
        Assert.True(cut.Lifetime.Aborted);
        Assert.False(begun);
        Assert.Equal(1, gate.Count);

        windingDown.SetResult();
        await first;
        await newcomer;
        Assert.True(begun);
        Assert.Equal(0, gate.Count);
    }

    private static (HttpContext Context, Lifetime Lifetime) Request(string address)
    {
        var context = new DefaultHttpContext();
        context.Connection.RemoteIpAddress = IPAddress.Parse(address);
        var lifetime = new Lifetime();
        context.Features.Set<IHttpRequestLifetimeFeature>(lifetime);
        return (context, lifetime);
    }

    private sealed class Lifetime : IHttpRequestLifetimeFeature
    {
        public bool Aborted { get; private set; }

        public CancellationToken RequestAborted { get; set; }

        public void Abort() => Aborted = true;
    }
}
