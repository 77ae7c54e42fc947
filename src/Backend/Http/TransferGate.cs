using System.Net;
using Microsoft.AspNetCore.Http;
using PlayFab;

namespace Backend.Http;

/// <summary>
/// Counts the transfers under way, each of which holds a file beside its connection (an upload's spool, or the content
/// being sent), so that they stay within the files that the process may open. They are shared by network, as the
/// connections are: one network holds a bounded number at once, and at the total, the network that holds the most
/// gives up the one that it began first to a newcomer whose network would then still hold fewer. Otherwise the
/// newcomer is asked to come back, before any file is opened for it.
/// </summary>
internal sealed class TransferGate(RequestLimits limits)
{
    /// <summary>When a caller turned away may try again: a transfer of the game's ends within a minute or so.</summary>
    public static readonly TimeSpan BusyWait = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, Network> networks = [];
    private readonly SortedSet<Network> byCount = new(Comparer<Network>.Create(Network.Compare));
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
        var (transfer, cut) = Enter(context, Caller.SiteOf(Caller.AddressOf(context)));
        cut?.Abort();
        try
        {
            await next(context);
        }
        finally
        {
            Leave(transfer);
        }
    }

    private (Transfer Transfer, HttpContext? Cut) Enter(HttpContext context, string site)
    {
        lock (gate)
        {
            var network = networks.GetValueOrDefault(site);
            if (network?.Transfers.Count >= limits.TransfersPerNetwork)
            {
                throw Busy();
            }

            HttpContext? cut = null;
            if (count >= limits.Transfers)
            {
                var newcomer = network?.Transfers.Count ?? 0;
                if (byCount.Max is not { } most || most == network || most.Transfers.Count <= newcomer + 1)
                {
                    throw Busy();
                }

                var first = most.Transfers.First!.Value;
                cut = first.Context;
                Forget(first);
            }

            network ??= networks[site] = new Network(site);
            var transfer = new Transfer(context, network);
            byCount.Remove(network);
            network.Transfers.AddLast(transfer.Place);
            byCount.Add(network);
            count++;
            return (transfer, cut);
        }
    }

    private void Leave(Transfer transfer)
    {
        lock (gate)
        {
            if (transfer.Place.List is not null)
            {
                Forget(transfer);
            }
        }
    }

    /// <summary>Stops counting a transfer: it has ended, or is about to be cut off.</summary>
    private void Forget(Transfer transfer)
    {
        var network = transfer.Network;
        byCount.Remove(network);
        network.Transfers.Remove(transfer.Place);
        count--;
        if (network.Transfers.Count == 0)
        {
            networks.Remove(network.Site);
        }
        else
        {
            byCount.Add(network);
        }
    }

    private static Refusal Busy() =>
        new Refusal(HttpStatusCode.ServiceUnavailable, PlayFabErrorCode.TooManyAttempts,
                "Too many transfers at once: try again later.")
            .With(retryAfterSeconds: (uint)BusyWait.TotalSeconds);

    /// <summary>The transfers of one network, the one begun first first.</summary>
    private sealed class Network(string site)
    {
        public string Site => site;

        public LinkedList<Transfer> Transfers { get; } = [];

        /// <summary>By how many transfers it holds, then by name, so that each network has its own place.</summary>
        public static int Compare(Network? one, Network? other) =>
            one is null || other is null
                ? Comparer<Network>.Default.Compare(one, other)
                : one.Transfers.Count != other.Transfers.Count
                    ? one.Transfers.Count.CompareTo(other.Transfers.Count)
                    : string.CompareOrdinal(one.Site, other.Site);
    }

    private sealed class Transfer
    {
        public Transfer(HttpContext context, Network network)
        {
            Context = context;
            Network = network;
            Place = new LinkedListNode<Transfer>(this);
        }

        public HttpContext Context { get; }

        public Network Network { get; }

        /// <summary>Its place among its network's transfers.</summary>
        public LinkedListNode<Transfer> Place { get; }
    }
}
