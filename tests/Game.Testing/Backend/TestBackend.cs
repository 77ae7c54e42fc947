using System.Collections.Concurrent;
using System.Net;
using Backend;
using Contract;
using Microsoft.AspNetCore.Http;
using Services;

namespace Game.Testing;

/// <summary>
/// The real server on a free port, with its database in memory and a network that a test can spoil. Requests are
/// known as "METHOD /path?query" and picked by any part of that, such as "GetTime" or "GET /storage".
/// </summary>
public sealed class TestBackend : IDisposable
{
    private readonly TemporaryFolder scratch = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentQueue<string> serverFaults = new();
    private readonly ConcurrentQueue<Interference> interferences = new();
    private readonly List<BackendClient> clients = [];
    private readonly BackendServer server;
    private Task? stopping;

    /// <param name="release">What to serve; by default version 1.0.0 with an empty content folder.</param>
    /// <param name="dataFolder">Where to keep the database, if not in memory.</param>
    /// <param name="proxies">The proxies whose X-Forwarded-For the server believes; by default none.</param>
    /// <param name="limits">The server's bounds; by default those of a shared server.</param>
    public TestBackend(
        GameRelease? release = null,
        ManualClock? clock = null,
        string? dataFolder = null,
        IReadOnlyList<IPAddress>? proxies = null,
        RequestLimits? limits = null)
    {
        Clock = clock ?? new ManualClock();
        DataFolder = dataFolder;
        Release = release ?? new GameRelease("1.0.0", scratch.Combine("content"), "assets", "master");
        var options = new BackendOptions
        {
            Release = Release,
            DataFolder = dataFolder,
            Clock = Clock,
            OnFault = serverFaults.Enqueue,
            Intercept = Intercept,
            Proxies = proxies ?? [],
            Limits = limits ?? new(),
        };
        server = Task.Run(() => BackendServer.Start(options)).GetAwaiter().GetResult();
    }

    public ManualClock Clock { get; }

    /// <summary>Where the database lies; none when it is in memory.</summary>
    public string? DataFolder { get; }

    public GameRelease Release { get; }

    public Operator Operator => server.Operator;

    /// <summary>Where the server answers, its operations and its storage under it.</summary>
    public Uri Url => server.Url;

    public string ContentUrl => $"{server.Url}{Contract.Wire.ContentFolder}/";

    /// <summary>The options of a host that is one more device on this server, and shares its clock.</summary>
    public TestHostOptions Device(TestHostOptions? options = null)
    {
        options ??= new TestHostOptions();
        clients.Add(new BackendClient(server.Url));
        return options with { Clock = Clock, Services = [.. options.Services, clients[^1]] };
    }

    /// <summary>The requests that have arrived, in order.</summary>
    public IReadOnlyList<string> Requests(string part = "") => [.. requests.Where(request => request.Contains(part))];

    /// <summary>
    /// The options of the host whose game runs this server in its own process, as the desktop game does with its own:
    /// that game may let its device back into an account whose secret it lost.
    /// </summary>
    public TestHostOptions OwnDevice(TestHostOptions? options = null)
    {
        var device = Device(options);
        List<object> services = [.. device.Services, new OwnServer(server.Operator.AdmitDevice)];
        if (Damage is { } damage)
        {
            services.Add(damage);
        }

        return device with { Services = services };
    }

    /// <summary>
    /// What the desktop game tells its player when its own server found the database damaged and had no sound copy
    /// to serve in its place.
    /// </summary>
    public ServerDataDamage? Damage =>
        server.Recovery is { CopyTaken: null } recovery ? new ServerDataDamage(recovery.MovedTo, true) : null;

    /// <summary>Puts a file in the content folder, and gives its URL.</summary>
    public string Publish(string relativePath, string text)
    {
        var path = Path.Combine(Release.ContentFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return ContentUrl + relativePath;
    }

    /// <summary>Answers in the server's place.</summary>
    public Interference Answer(string part, int status, string body = "") =>
        Interfere(part, async (context, _, _) =>
        {
            context.Response.StatusCode = status;
            if (body.Length > 0)
            {
                await context.Response.WriteAsync(body);
            }
        });

    /// <summary>Answers in the server's place, with any code.</summary>
    public Interference Handle(string part, RequestDelegate handle) =>
        Interfere(part, (context, _, _) => handle(context));

    /// <summary>Promises a body, sends the start of it and drops the connection.</summary>
    public Interference Cut(string part) =>
        Interfere(part, async (context, _, _) =>
        {
            context.Response.ContentLength = 1000;
            await context.Response.WriteAsync("The start");
        });

    /// <summary>Sends the server's own answer, but drops the connection after that many bytes of its body.</summary>
    public Interference Break(string part, int afterBytes) =>
        Interfere(part, async (context, next, _) =>
        {
            var body = await Answered(context, next);
            await context.Response.Body.WriteAsync(body.AsMemory(0, Math.Min(afterBytes, body.Length)));
            await context.Response.Body.FlushAsync();
            context.Abort();
        });

    /// <summary>Sends the server's own answer in that many pieces, with a pause of real time before each.</summary>
    public Interference Trickle(string part, int pieces, TimeSpan pause) =>
        Interfere(part, async (context, next, _) =>
        {
            var body = await Answered(context, next);
            var size = (body.Length + pieces - 1) / pieces;
            for (var start = 0; start < body.Length; start += size)
            {
                await Task.Delay(pause);
                await context.Response.Body.WriteAsync(body.AsMemory(start, Math.Min(size, body.Length - start)));
                await context.Response.Body.FlushAsync();
            }
        });

    /// <summary>Keeps requests waiting until the result is disposed. The host's patience must be zero.</summary>
    public Interference Hold(string part) =>
        Interfere(part, async (context, next, ended) =>
        {
            await ended;
            await next(context);
        });

    /// <summary>Hands the server each request as it came, after noting its body.</summary>
    public Interference Watch(string part, ConcurrentQueue<string> bodies) =>
        Interfere(part, async (context, next, _) =>
        {
            context.Request.EnableBuffering();
            using var reader = new StreamReader(context.Request.Body, leaveOpen: true);
            bodies.Enqueue(await reader.ReadToEndAsync());
            context.Request.Body.Position = 0;
            await next(context);
        });

    /// <summary>Shuts the server down for good.</summary>
    public void Stop()
    {
        interferences.ToList().ForEach(interference => interference.Dispose());
        (stopping ??= Task.Run(() => server.DisposeAsync().AsTask())).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Stop();
        scratch.Dispose();
        if (!serverFaults.IsEmpty)
        {
            throw new TestFailure($"The server faulted: {string.Join(Environment.NewLine, serverFaults)}");
        }
    }

    private Interference Interfere(string part, Func<HttpContext, RequestDelegate, Task, Task> handle)
    {
        var interference = new Interference(part, handle);
        interferences.Enqueue(interference);
        return interference;
    }

    /// <summary>The server's answer, with its headers set and its body held back.</summary>
    private static async Task<byte[]> Answered(HttpContext context, RequestDelegate next)
    {
        var socket = context.Response.Body;
        using var held = new MemoryStream();
        context.Response.Body = held;
        await next(context);
        context.Response.Body = socket;
        return held.ToArray();
    }

    private Task Intercept(HttpContext context, RequestDelegate next)
    {
        var range = context.Request.Headers.Range is [{ } asked] ? $" Range: {asked}" : "";
        var request = $"{context.Request.Method} {context.Request.Path}{context.Request.QueryString}{range}";
        requests.Enqueue(request);
        return interferences.FirstOrDefault(interference => interference.Claims(request))?.Handle(context, next)
            ?? next(context);
    }
}
