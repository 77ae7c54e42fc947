using System.Net.Http.Json;
using System.Text.Json;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Testing;

namespace Backend.Tests;

/// <summary>A server of its own for each test, which fails if the server reports a fault.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private readonly ConcurrentQueue<string> faults = new();
    private readonly ConcurrentBag<Device> devices = [];
    private readonly ConcurrentBag<HttpClient> clients = [];
    private readonly ConcurrentBag<Socket> sockets = [];

    protected string Folder { get; } = Directory.CreateTempSubdirectory("orbelin-backend-").FullName;

    protected string DataFolder => Path.Combine(Folder, "data");

    protected GameRelease Release => new("1.2.3", Path.Combine(Folder, "content"), "assets-1", "master-1")
    {
        Boards = new HashSet<string> { Device.Board, "other" },
    };

    /// <summary>The defaults, which no test reaches; a test of the limits sets its own.</summary>
    protected virtual RequestLimits RequestLimits => new();

    /// <summary>A proxy on this machine, which <see cref="LogInFrom"/> plays; a test of proxies sets its own.</summary>
    protected virtual IReadOnlyList<IPAddress> Proxies => [IPAddress.Loopback];

    /// <summary>What the data folder's disk has free, if a test says; by default what the system says.</summary>
    protected virtual Func<long>? FreeBytes => null;

    /// <summary>The files that the process may have open, if a test says; by default what the system says.</summary>
    protected virtual Func<long?>? OpenFileLimit => null;

    /// <summary>What the server warned of as it started.</summary>
    protected ConcurrentQueue<string> Warnings { get; } = new();

    protected ManualClock Clock { get; } = new();

    protected HttpClient Http { get; } = HttpExchange.CreateClient();

    protected BackendServer Server { get; set; } = null!;

    protected Operator Operator => Server.Operator;

    public async ValueTask InitializeAsync() => Server = await Start(DataFolder);

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        devices.ToList().ForEach(device => device.Client.Dispose());
        clients.ToList().ForEach(client => client.Dispose());
        sockets.ToList().ForEach(socket => socket.Dispose());
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    protected Task<BackendServer> Start(
        string dataFolder, string? mergeFrom = null, TimeSpan? copyEvery = null, RequestLimits? limits = null) =>
        BackendServer.Start(new()
        {
            Release = Release,
            DataFolder = dataFolder,
            MergeFrom = mergeFrom,
            Clock = Clock,
            OnFault = faults.Enqueue,
            Limits = limits ?? RequestLimits,
            CopyEvery = copyEvery ?? TimeSpan.FromMinutes(5),
            Proxies = Proxies,
            FreeBytes = FreeBytes,
            OpenFileLimit = OpenFileLimit,
            OnWarning = Warnings.Enqueue,
        });

    /// <summary>The faults reported so far, which a test that causes them takes, so that they fail nothing.</summary>
    protected string[] TakeFaults()
    {
        List<string> taken = [];
        while (faults.TryDequeue(out var fault))
        {
            taken.Add(fault);
        }

        return [.. taken];
    }

    protected Device NewDevice(BackendServer? server = null)
    {
        var device = new Device(new BackendClient((server ?? Server).Url), Http);
        devices.Add(device);
        return device;
    }

    protected async Task<Device> NewPlayer()
    {
        var device = NewDevice();
        (await device.LogIn(device.UserCode, create: true)).Succeeded();
        return device;
    }

    /// <summary>Logs in through a proxy on this machine, which tells the server the address of the caller.</summary>
    protected async Task<BackendResult<LoginResult>> LogInFrom(
        string address,
        Device device,
        string userCode,
        string? transferCode = null,
        bool create = false,
        HttpClient? through = null)
    {
        var login = new LoginRequest(userCode, create, device.Secret, transferCode);
        var request = new HttpRequestMessage(HttpMethod.Post, device.Client.Resolve(Operations.LoginWithCustomID.Path))
        {
            Content = JsonContent.Create(login, options: Wire.Json),
            Headers = { { "X-Forwarded-For", address } },
        };
        var (payload, error) = await HttpExchange.Send(through ?? Http, request);
        return new(payload is null ? null : JsonSerializer.Deserialize<LoginResult>(payload, Wire.Json), error);
    }

    /// <summary>A client whose connections come from the given loopback address, as if from another machine.</summary>
    protected HttpClient ClientFrom(string address)
    {
        var client = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (_, cancel) =>
            {
                var socket = await Connect(address, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        {
            BaseAddress = Server.Url,
            Timeout = TimeSpan.FromSeconds(30),
        };
        clients.Add(client);
        return client;
    }

    /// <summary>A bare connection to the server from the given loopback address.</summary>
    protected Task<Socket> Connect(string address, CancellationToken cancel = default) =>
        Connect(address, Server.Url.Port, cancel);

    /// <summary>
    /// A connection from the address to the port on loopback, closed when the test ends; one that the server turns
    /// away may be closed already.
    /// </summary>
    protected async Task<Socket> Connect(string address, int port, CancellationToken cancel = default)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        sockets.Add(socket);
        socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
        try
        {
            await socket.ConnectAsync(IPAddress.Loopback, port, cancel);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
        {
            // The server turned it away as it came, before this side heard that it was accepted.
        }

        return socket;
    }

    /// <summary>
    /// Connections from an address, each with a request whose body has begun to arrive, and stops; through the proxy,
    /// with the address that it forwards for each.
    /// </summary>
    protected async Task<List<Socket>> Begun(string address, int count, Func<int, string>? forwarded = null)
    {
        var begun = new List<Socket>();
        for (var i = 0; i < count; i++)
        {
            var header = forwarded is null ? "" : $"X-Forwarded-For: {forwarded(i)}\r\n";
            var socket = await Connect(address);
            begun.Add(socket);
            try
            {
                await socket.SendAsync(Encoding.ASCII.GetBytes(
                    $"POST /api/GetTime HTTP/1.1\r\nHost: x\r\n{header}Content-Length: 2\r\n\r\n{{"));
            }
            catch (SocketException)
            {
                // The server turned it away as it came.
            }
        }

        // The server takes connections in on its own time: let it have begun every request, or a late one would
        // count as a newcomer after the test's own.
        await Task.Delay(300);
        return begun;
    }

    /// <summary>Takes as many bytes of an answer under way, which fails if the server cuts it off first.</summary>
    protected static async Task Take(Socket socket, int bytes)
    {
        var piece = new byte[1 << 16];
        for (var taken = 0; taken < bytes;)
        {
            var count = await socket.ReceiveAsync(piece);
            Assert.True(count > 0, "The answer was cut off.");
            taken += count;
        }
    }

    /// <summary>
    /// How long a test waits for the server to do what it must. Generous, for a machine that is busy with more than
    /// this test: only a server that never does it fails.
    /// </summary>
    protected static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    protected static async Task Until(Func<bool> condition)
    {
        for (var waited = TimeSpan.Zero; !condition(); waited += TimeSpan.FromMilliseconds(50))
        {
            Assert.True(waited < Patience, "The server did not settle within a minute.");
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Holds a commit of the server's database open until it is released, so that the jobs sent meanwhile wait
    /// behind it.
    /// </summary>
    protected static async Task<HeldCommit> HoldCommit(BackendServer server)
    {
        var held = new HeldCommit();
        var begun = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        held.Ended = server.Database.Run(_ =>
        {
            begun.SetResult();
            held.Wait();
            return 0;
        });
        await begun.Task;
        return held;
    }

    /// <summary>Copies the database's files as they are now, which is what a killed server would leave.</summary>
    protected string CopyOfData()
    {
        var copy = Directory.CreateDirectory(Path.Combine(Folder, "copy")).FullName;
        foreach (var file in Directory.GetFiles(DataFolder).Where(file => !file.EndsWith("-shm")))
        {
            using var source = File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var target = File.Create(Path.Combine(copy, Path.GetFileName(file)));
            source.CopyTo(target);
        }

        return copy;
    }
}

/// <summary>A commit of the database held open; disposed, it is released, so that a failing test holds none.</summary>
public sealed class HeldCommit : IDisposable
{
    private readonly ManualResetEventSlim released = new();

    /// <summary>Done once the commit has ended.</summary>
    public Task Ended { get; internal set; } = Task.CompletedTask;

    public void Release() => released.Set();

    public void Dispose() => released.Set();

    internal void Wait() => released.Wait();
}
