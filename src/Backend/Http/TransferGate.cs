using System.Net;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using PlayFab;

namespace Backend.Http;

/// <summary>
/// Counts the transfers under way, each of which holds a file beside its connection (an upload's spool, or the content
/// being sent), so that they stay within the files that the process may open. They are shared by network, as the
/// connections are: one network holds a bounded number at once, and at the total, the transfer whose connection earns
/// its place the least (<see cref="Progress"/>) is cut off for a newcomer whose network holds none, or at least two
/// fewer than that one's, where it earns less than one just come or its connection has settled, or whose network's
/// transfers each earn more than one just come, or whose network holds none but connections that each do (a player's
/// calls), where that one earns no more. Otherwise the newcomer is asked to come back, before any file is opened for
/// it, and its connection is closed with the answer, so that it holds no place meanwhile. A transfer cut off holds its
/// file until its request has wound down, which on a busy machine takes seconds; the newcomer that takes its place
/// begins only then, so that the files held never outrun the count. One whose request was broken off otherwise, as its
/// connection was closed, is winding down already: a newcomer at the total takes its place first, so, before any other
/// is cut off.
/// </summary>
internal sealed class TransferGate(RequestLimits limits, ConnectionGate connections)
{
    /// <summary>When a caller turned away may try again: a transfer of the game's ends within a minute or so.</summary>
    public static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, Network> networks = [];

    /// <summary>
    /// Transfers whose requests were broken off (their connections closed, most often to make room for another),
    /// still counted while they wind down; the first that a newcomer at the total takes the place of.
    /// </summary>
    private readonly LinkedList<Transfer> closing = [];
    private readonly GivingOrder<Transfer> order = new(
        limits.SlowBodyGrace, limits.Settling, transfer => transfer.Progress, _ => false);
    private readonly double fresh = Progress.Fresh(limits.SlowBodyGrace);
    private readonly Lock gate = new();
    private int count;

    /// <summary>The transfers under way now.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return count;
            }
        }
    }

    public async Task Guard(HttpContext context, RequestDelegate next)
    {
        var beside = connections.EarnsBeside(context.Connection.Id);
        var (transfer, cut) = Enter(context, Caller.SiteOf(Caller.AddressOf(context)), beside);
        using var closed = transfer.Progress.WhenClosed(() => Closing(transfer));
        using var broken = context.RequestAborted.Register(() => Closing(transfer));
        try
        {
            if (cut is not null)
            {
                cut.Abort();
                await cut.Ended.Task.ConfigureAwait(false);
            }

            await next(context);
        }
        finally
        {
            Leave(transfer);
        }
    }

    private (Transfer Transfer, Transfer? Cut) Enter(HttpContext context, string site, bool beside)
    {
        lock (gate)
        {
            var network = networks.GetValueOrDefault(site);
            if (network?.Transfers.Count >= limits.TransfersPerNetwork)
            {
                throw Busy(context);
            }

            var cut = count >= limits.Transfers
                ? WindingDown() ?? Slowest(network, beside) ?? throw Busy(context)
                : null;
            if (cut is not null)
            {
                // Its place passes to the newcomer as its file is closed, and is counted meanwhile.
                Part(cut);
            }
            else
            {
                count++;
            }

            network ??= networks[site] = new Network(site);
            var transfer = new Transfer(context, network, context.Features.Get<Progress>() ?? new Progress());
            network.Transfers.AddLast(transfer.Place);
            return (transfer, cut);
        }
    }

    /// <summary>
    /// The transfer of another network that is cut off for the newcomer's: the first in the order of giving way, if
    /// it earns less than one just come, or as much once its connection has settled, and the newcomer's network holds
    /// none, or the other holds at least two more (one more would only trade places); or if it earns no more than one
    /// just come while each of the newcomer's network's earns more, or while its network holds none and each of its
    /// other connections earns more (<paramref name="beside"/>): a player's download so comes in beside its calls
    /// while a crowd's transfers, just begun, hold every place.
    /// </summary>
    private Transfer? Slowest(Network? network, bool beside)
    {
        var holds = network?.Transfers.Count ?? 0;
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var least = network is null
            ? double.PositiveInfinity
            : network.Transfers.Min(transfer => transfer.Progress.Pace(now, limits.SlowBodyGrace));
        var earning = (holds > 0 && least > fresh) || (holds == 0 && beside);
        return order.First(
            () => networks.Values.SelectMany(other => other.Transfers),
            transfer => transfer.Place.List is not null,
            (transfer, pace) => transfer.Network != network
                && (((pace < fresh || (pace <= fresh && transfer.Progress.Settled(now, limits.Settling)))
                        && (holds == 0 || transfer.Network.Transfers.Count > holds + 1))
                    || (earning && pace <= fresh)),
            earning);
    }

    /// <summary>
    /// A transfer whose request was broken off, which holds its file until the request has wound down: a newcomer
    /// takes its place as though it were cut off for it, rather than cut off one under way. A crowd whose connections
    /// take each other's places would otherwise have each newcomer's transfer cut off one more, whose connection the
    /// crowd opens again at once, and so on without end.
    /// </summary>
    private Transfer? WindingDown() => closing.First?.Value;

    /// <summary>A transfer's request was broken off; unless cut off or ended meanwhile, it winds down now.</summary>
    private void Closing(Transfer transfer)
    {
        lock (gate)
        {
            if (transfer.Place.List is not null && transfer.Closing.List is null)
            {
                closing.AddLast(transfer.Closing);
            }
        }
    }

    /// <summary>A transfer has ended; cut off, its place goes to the newcomer that waits for it.</summary>
    private void Leave(Transfer transfer)
    {
        lock (gate)
        {
            if (transfer.Place.List is not null)
            {
                Part(transfer);
                count--;
            }
        }

        transfer.End();
    }

    /// <summary>Takes a transfer out of its network's, and so out of the order of giving way.</summary>
    private void Part(Transfer transfer)
    {
        var network = transfer.Network;
        network.Transfers.Remove(transfer.Place);
        if (transfer.Closing.List is not null)
        {
            closing.Remove(transfer.Closing);
        }

        if (network.Transfers.Count == 0)
        {
            networks.Remove(network.Site);
        }
    }

    /// <summary>Asks the newcomer to come back, and closes its connection with the answer.</summary>
    private static Refusal Busy(HttpContext context)
    {
        context.Response.Headers.Connection = "close";
        return new Refusal(HttpStatusCode.ServiceUnavailable, PlayFabErrorCode.TooManyAttempts,
                "Too many transfers at once: try again later.")
            .With(retryAfterSeconds: (uint)BusyWait.TotalSeconds);
    }

    /// <summary>The transfers of one network.</summary>
    private sealed class Network(string site)
    {
        public string Site => site;

        public LinkedList<Transfer> Transfers { get; } = [];
    }

    private sealed class Transfer
    {
        private readonly IHttpRequestLifetimeFeature request;
        private readonly Lock state = new();
        private bool ended;

        public Transfer(HttpContext context, Network network, Progress progress)
        {
            request = context.Features.GetRequiredFeature<IHttpRequestLifetimeFeature>();
            Network = network;
            Progress = progress;
            Place = new LinkedListNode<Transfer>(this);
            Closing = new LinkedListNode<Transfer>(this);
        }

        public Network Network { get; }

        /// <summary>What its connection has done for its place.</summary>
        public Progress Progress { get; }

        /// <summary>Its place among its network's transfers.</summary>
        public LinkedListNode<Transfer> Place { get; }

        /// <summary>Its place among those winding down, once its request has been broken off.</summary>
        public LinkedListNode<Transfer> Closing { get; }

        /// <summary>Done once its request has wound down and its file is closed.</summary>
        public TaskCompletionSource Ended { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// Breaks its request off, unless it has ended meanwhile: the server then takes its context back for the
        /// connection's next request, which is not to be broken off for it.
        /// </summary>
        public void Abort()
        {
            lock (state)
            {
                if (!ended)
                {
                    request.Abort();
                }
            }
        }

        public void End()
        {
            lock (state)
            {
                ended = true;
            }

            Ended.TrySetResult();
        }
    }
}
