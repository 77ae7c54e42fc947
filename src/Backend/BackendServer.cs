using System.Net;
using System.Net.Sockets;
using Backend.Data;
using Backend.Features;
using Backend.Http;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Backend;

/// <summary>A running backend. Any number of them can share a process.</summary>
public sealed class BackendServer : IAsyncDisposable
{
    /// <summary>The connections that the system holds for the server to accept, the most that Linux gives.</summary>
    private const int ListenBacklog = 4096;

    /// <summary>How long the requests under way as the server stops are given to be answered, and then, with the
    /// database's work refused, to send that answer.</summary>
    private static readonly TimeSpan Answering = TimeSpan.FromSeconds(2);

    private readonly WebApplication host;
    private readonly Database database;
    private readonly Func<int> countedCallers;
    private readonly TransferGate transfers;

    private BackendServer(
        WebApplication host,
        Database database,
        CodeHashing hashing,
        FreeSpace space,
        TransferGate transfers,
        Func<int> countedCallers)
    {
        this.host = host;
        this.database = database;
        Hashing = hashing;
        Space = space;
        this.transfers = transfers;
        this.countedCallers = countedCallers;
        Url = new Uri(host.Urls.First());
        Operator = new Operator(database);
    }

    public Uri Url { get; }

    public Operator Operator { get; }

    internal CodeHashing Hashing { get; }

    internal Database Database => database;

    /// <summary>The floor of free space on the disk of the data folder.</summary>
    internal FreeSpace Space { get; }

    /// <summary>The addresses and tickets that the bounds on calls keep count of now.</summary>
    internal int CountedCallers => countedCallers();

    /// <summary>The uploads and downloads under way now, each holding a file beside its connection.</summary>
    internal int Transfers => transfers.Count;

    /// <summary>What was done on finding the database damaged, if it was.</summary>
    public DataRecovery? Recovery => database.Recovery;

    /// <exception cref="DamagedDataException">The database is damaged, and cannot be moved aside.</exception>
    /// <exception cref="IOException">The port is taken, or a database cannot be opened.</exception>
    /// <exception cref="ArgumentException">The options are unsafe or make no sense.</exception>
    public static async Task<BackendServer> Start(BackendOptions options)
    {
        var contentFolder = Directory.CreateDirectory(options.Release.ContentFolder).FullName;
        CheckOptions(options, contentFolder);
        options = WithinOpenFiles(options);
        var database = Database.Open(options.DataFolder, options.Clock, options.CopyEvery);
        var connections = new ConnectionGate(options.Limits, options.Proxies);
        var host = CreateHost(options, connections);
        try
        {
            if (options.MergeFrom is { } former)
            {
                database.Merge(former, options.Clock);
            }

            var hashing = new CodeHashing(options.Limits);
            var gate = new RequestGate(options.Limits);
            var links = new StorageLinks();
            var folder = options.DataFolder is { } data ? Path.GetFullPath(data) : null;
            var space = new FreeSpace(folder, options.Limits.KeepFree, options.FreeBytes);
            var api = new ApiEndpoint(database, options, links, hashing, space);
            var transfers = new TransferGate(options.Limits, connections);
            Route(host, options, database, contentFolder, links, connections, gate, transfers, api, space);
            await host.StartAsync().ConfigureAwait(false);
            return new BackendServer(
                host, database, hashing, space, transfers, () => gate.CountedAddresses + api.CountedTickets);
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Stops taking connections, and gives the requests under way a moment to be answered; then refuses the database's
    /// work that has not begun, so that those left end with an answer that they may ask again, which they are given a
    /// moment more to send; then breaks off what is left, and closes the port and the database.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        using var abort = new CancellationTokenSource();
        var stopping = host.StopAsync(abort.Token);
        if (!await Ends(stopping, Answering).ConfigureAwait(false))
        {
            database.Refuse();
            if (!await Ends(stopping, Answering).ConfigureAwait(false))
            {
                await abort.CancelAsync().ConfigureAwait(false);
            }
        }

        await stopping.ConfigureAwait(false);
        await host.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    private static async Task<bool> Ends(Task task, TimeSpan within)
    {
        try
        {
            await task.WaitAsync(within).ConfigureAwait(false);
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    private static void CheckOptions(BackendOptions options, string contentFolder)
    {
        // Kestrel would take any other host name to mean every interface.
        if (options.Listen is not { IsAbsoluteUri: true, Scheme: "http", AbsolutePath: "/" } listen
            || (listen.HostNameType == UriHostNameType.Dns && listen.Host != "localhost"))
        {
            throw new ArgumentException($"Cannot listen on {options.Listen}: give http://ADDRESS:PORT.");
        }

        if (options.DataFolder is { } data
            && Path.GetRelativePath(contentFolder, data) is var way
            && !Path.IsPathRooted(way)
            && way.Split(Path.DirectorySeparatorChar)[0] != "..")
        {
            throw new ArgumentException($"The data folder {data} lies in the content folder, which is public.");
        }
    }

    /// <summary>
    /// The options with no more connections and transfers in all than the process's limit of open files holds beside
    /// the files that it has open and those that it keeps for the database and the runtime, said as a warning when
    /// lowered. The limit that the system enforces is first raised as far as the system lets the process raise it.
    /// </summary>
    private static BackendOptions WithinOpenFiles(BackendOptions options)
    {
        var limits = options.Limits;
        var (wanted, transfers) = (limits.Connections, limits.Transfers);
        var raised = options.OpenFileLimit is null && FileLimit.RaiseToHard();
        var open = OpenFiles.OpenNow();
        if ((options.OpenFileLimit ?? OpenFiles.OfProcess)() is not { } limit
            || OpenFiles.Within(limit, open, wanted, transfers) is var (allowed, carried)
            && allowed >= wanted && carried >= transfers)
        {
            return options;
        }

        var needed = OpenFiles.For(wanted, transfers) + open + OpenFiles.Beside;
        var hard = raised ? " (raised to its hard limit)" : "";
        options.OnWarning?.Invoke($"Warning: the process may have {limit} files open{hard}, which holds {allowed} "
            + $"connections and {carried} transfers beside the {open} files open now and the {OpenFiles.Beside} kept "
            + $"for the database and the runtime, not {wanted} and {transfers}: the server takes {allowed} "
            + $"connections and {carried} transfers in all. A limit of {needed} (ulimit -n {needed}) gives it "
            + $"{wanted} and {transfers}.");
        return options with { Limits = limits with { Connections = allowed, Transfers = carried } };
    }

    private static WebApplication CreateHost(BackendOptions options, ConnectionGate connections)
    {
        var limits = options.Limits;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        var accepted = limits.Connections + (limits.Connections / 10) + 1;
        builder.Services.AddSingleton(services => new SocketConnectionContextFactory(
            new SocketConnectionFactoryOptions(),
            services.GetRequiredService<ILoggerFactory>().CreateLogger<SocketConnectionContextFactory>()));
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new CountedListenerFactory(
            Listen,
            services.GetRequiredService<SocketConnectionContextFactory>().Create,
            accepted,
            TrialsOf(limits.Connections),
            connections.VerdictOn,
            connections.Admit,
            connections.Seen));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Limits.RequestBytes;
            kestrel.Limits.KeepAliveTimeout = limits.IdleConnection;
            kestrel.Limits.RequestHeadersTimeout = limits.RequestHeaders;
            kestrel.Limits.MinRequestBodyDataRate = new(limits.SlowestBytesPerSecond, limits.SlowBodyGrace);
            kestrel.Limits.MinResponseDataRate = new(limits.SlowestBytesPerSecond, limits.SlowBodyGrace);
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(next => connection =>
                connections.Guard(connection, next)));
        });
        var host = builder.Build();
        host.Urls.Add(options.Listen.GetLeftPart(UriPartial.Authority));
        return host;
    }

    /// <summary>
    /// Newcomers that wait at once, each a moment at most, for their first request to be judged by, taken from the
    /// tenth more sockets kept for connections being closed: a sixty-fourth of the connections, one to 64.
    /// </summary>
    internal static int TrialsOf(int connections) => Math.Clamp(connections / 64, 1, 64);

    /// <summary>
    /// A socket listening on the endpoint. A crowd that opens connections again as fast as they are closed fills the
    /// stock queue of 512 that the system keeps for the server to accept, and the system then turns a player's
    /// connection away too, so the queue is the longest that the system gives.
    /// </summary>
    private static Socket Listen(EndPoint endpoint)
    {
        var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        try
        {
            socket.Listen(ListenBacklog);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static void Route(
        IApplicationBuilder app,
        BackendOptions options,
        Database database,
        string contentFolder,
        StorageLinks links,
        ConnectionGate connections,
        RequestGate gate,
        TransferGate transfers,
        ApiEndpoint api,
        FreeSpace space)
    {
        // The connections count a request by the address that the proxy forwards, so that is read first.
        if (options.Proxies is [_, ..])
        {
            app.UseForwardedHeaders(ForwardedFrom(options.Proxies));
        }

        app.Use(connections.Busy);
        app.Use(new TransferDeadline(options.Limits.LongestTransfer).Guard);

        if (options.Intercept is { } intercept)
        {
            app.Use(intercept);
        }

        app.Use(new ErrorResponder(options.OnFault, options.Limits).Guard);
        app.Map($"/{Wire.ApiFolder}", branch => branch.Use(gate.Guard).Run(api.Answer));
        var budget = new StorageBudget(options.Limits, space);
        app.Map($"/{Wire.StorageFolder}", storage => storage.Use(gate.Guard)
            .Use(transfers.Guard)
            .Use(budget.Guard)
            .Run(new StorageEndpoint(
                database,
                links,
                new UploadSpool(options.DataFolder ?? Path.GetTempPath()),
                space,
                budget,
                new UploadRoom(space, options.Limits),
                options.Limits).Answer));
        app.UseWhen(
            context => context.Request.Path.StartsWithSegments($"/{Wire.ContentFolder}"),
            content => content.Use(transfers.Guard));
        app.UseStaticFiles(new StaticFileOptions
        {
            RequestPath = $"/{Wire.ContentFolder}",
            FileProvider = new PhysicalFileProvider(contentFolder),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        app.Run(_ => throw Refusal.NotFound("address"));
    }

    /// <summary>
    /// Behind the named proxies, a player's address is the one that the proxy adds last; whatever came before it
    /// is what the player claims. From anyone else the header is not believed: by default the middleware would
    /// believe every caller on loopback.
    /// </summary>
    private static ForwardedHeadersOptions ForwardedFrom(IReadOnlyList<IPAddress> proxies)
    {
        var forwarded = new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedFor,
            ForwardLimit = 1,
        };
        forwarded.KnownIPNetworks.Clear();
        forwarded.KnownProxies.Clear();
        foreach (var proxy in proxies)
        {
            forwarded.KnownProxies.Add(proxy);
            forwarded.KnownProxies.Add(proxy.AddressFamily == AddressFamily.InterNetwork ? proxy.MapToIPv6() : proxy);
        }

        return forwarded;
    }
}
