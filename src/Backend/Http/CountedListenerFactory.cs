using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Backend.Http;

/// <summary>
/// Accepts no more connections than the files kept for them, counting each until its socket is closed. The server
/// takes a connection in before it can judge it, and one that it closes at once still holds its file until it is
/// let go; a crowd that opens connections again as fast as they are closed would otherwise keep more of them so than
/// the process may have files, and leave none for the database or the runtime. Beyond the count, connections wait to
/// be accepted, in the order they came, in the queue that the system keeps for them.
/// </summary>
internal sealed class CountedListenerFactory(IConnectionListenerFactory inner, int most) : IConnectionListenerFactory
{
    private readonly SemaphoreSlim files = new(most, most);

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancel = default) =>
        new Listener(await inner.BindAsync(endpoint, cancel), files);

    private sealed class Listener(IConnectionListener inner, SemaphoreSlim files) : IConnectionListener
    {
        // Frees an accept that waits for a file once the server stops listening.
        private readonly CancellationTokenSource unbound = new();

        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, unbound.Token);
            try
            {
                await files.WaitAsync(either.Token);
            }
            catch (OperationCanceledException) when (unbound.IsCancellationRequested)
            {
                return null;
            }

            try
            {
                if (await inner.AcceptAsync(cancel) is { } connection)
                {
                    return new CountedConnection(connection, files);
                }
            }
            catch
            {
                files.Release();
                throw;
            }

            files.Release();
            return null;
        }

        public async ValueTask UnbindAsync(CancellationToken cancel = default)
        {
            await unbound.CancelAsync();
            await inner.UnbindAsync(cancel);
        }

        public async ValueTask DisposeAsync()
        {
            await unbound.CancelAsync();
            await inner.DisposeAsync();
            unbound.Dispose();
        }
    }
}
