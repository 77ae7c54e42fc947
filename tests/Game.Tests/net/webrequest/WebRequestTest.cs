/*
 * Gives web request tests a host, a local server and a key for the client's encryption. A request
 * to "/echo" first waits for the holds that match its path, then may be refused with 503, and only
 * then is recorded in Received and answered with its own body. Tests steer this through HoldEcho
 * and FailNext, whose state the handler shares.
 */
using System.Collections.Concurrent;
using Extensions;
using Modules.Devkit.Console;
using Modules.Net.WebRequest;

namespace Game.Tests.Net;

/// <summary>A server whose "/echo" answers with the body that it was sent.</summary>
public abstract class WebRequestTest : IDisposable
{
    private readonly ConcurrentDictionary<string, TaskCompletionSource> holds = new();
    /// <summary>
    /// Requests still to be refused. It falls with each request and goes below zero once none is
    /// left to refuse.
    /// </summary>
    private int failures;

    protected WebRequestTest()
    {
        Host = new TestHost(Server.Device());
        EngineConsole.Initialize();
        EngineWebRequestClient.SetCryptoKey(Key);
        Server.Handle("/echo", async context =>
        {
            foreach (var (part, held) in holds)
            {
                if (context.Request.Path.Value!.Contains(part))
                {
                    await held.Task;
                }
            }

            // After FailNext(1) the first request brings the count to 0 and is refused, the second
            // brings it to -1 and is answered. Requests may run side by side, hence the
            // interlocked step.
            if (Interlocked.Decrement(ref failures) >= 0)
            {
                context.Response.StatusCode = 503;
                return;
            }

            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            var headers = context.Request.Headers.ToDictionary(header => header.Key, header => $"{header.Value}");
            Received.Enqueue((headers, body.ToArray()));
            await context.Response.Body.WriteAsync(body.ToArray());
        });
    }

    protected TestBackend Server { get; } = new();

    protected TestHost Host { get; }

    protected AesCryptoKey Key { get; } = new("the API key");

    protected ConcurrentQueue<(Dictionary<string, string> Headers, byte[] Body)> Received { get; } = new();

    public void Dispose()
    {
        // A using declaration ends last, so the server outlives the host and is disposed even if
        // disposing the host throws.
        using var server = Server;
        Host.Dispose();
    }

    protected void FailNext(int requests) => failures = requests;

    /// <summary>
    /// Keeps the echoes of the paths that hold the part waiting until the result is disposed. The server's own holds
    /// come after the echo, which answers first.
    /// </summary>
    protected IDisposable HoldEcho(string part)
    {
        // The handler's continuation runs apart from the thread that releases the hold. A released
        // hold stays in the table, but its task is complete and stops nobody.
        var held = holds[part] = new(TaskCreationOptions.RunContinuationsAsynchronously);
        return Disposable.Create(() => held.TrySetResult());
    }

    public sealed class Client : EngineWebRequestClient
    {
        /// <summary>How many times an attempt asked for an upload handler.</summary>
        public int UploadHandlers { get; private set; }

        public Client Unencrypted()
        {
            encryptHeader = encryptUriQuery = encryptBody = decryptResponse = false;
            return this;
        }

        protected override UploadHandler? CreateUploadHandler<TContent>(TContent content)
        {
            UploadHandlers++;
            return base.CreateUploadHandler(content);
        }

        protected override void RegisterDefaultHeader()
        {
            SetHeader("Token", "secret", encrypt: true);
            SetHeader("Plain\0", "open\0\0", encrypt: false);
        }
    }
}
