using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Backend.Http;

/// <summary>
/// Accepts no more connections than the files kept for them, counting each until its socket is closed. The server
/// takes a connection in before it can judge it, and one that it closes at once still holds its file until it is
/// let go; a crowd that opens connections again as fast as they are closed would otherwise keep more of them so than
/// the process may have files, and leave none for the database or the runtime. So a connection that the gate would
/// not let in, or one beyond the count, is closed as soon as it is accepted, before the server spends anything on it:
/// the queue of connections that the system keeps for the server is emptied as fast as they come, and a player's
/// connection, which the gate lets in, is not left waiting in it behind a crowd's.
/// </summary>
internal sealed class CountedListenerFactory(IConnectionListenerFactory inner, int most, Func<EndPoint?, bool> welcome)
    : IConnectionListenerFactory
{
    private readonly SemaphoreSlim files = new(most, most);

    public async ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancel = default) =>
        new Listener(await inner.BindAsync(endpoint, cancel), files, welcome);

    private sealed class Listener(IConnectionListener inner, SemaphoreSlim files, Func<EndPoint?, bool> welcome)
        : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            while (await inner.AcceptAsync(cancel) is { } connection)
            {
                if (welcome(connection.RemoteEndPoint) && files.Wait(0))
                {
                    return new CountedConnection(connection, files);
                }

                // One being closed holds its file too: it is closed on its own time, so that the next is accepted
                // meanwhile, while the count has room for it, and otherwise before the next is accepted.
                if (files.Wait(0))
                {
                    _ = CloseCounted(connection);
                }
                else
                {
                    await Close(connection);
                }
            }

            return null;
        }

        private async Task CloseCounted(ConnectionContext connection)
        {
            try
            {
                await Close(connection);
            }
            finally
            {
                files.Release();
            }
        }

        private static async Task Close(ConnectionContext connection)
        {
            try
            {
                await connection.DisposeAsync();
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException
                or System.Net.Sockets.SocketException)
            {
                // It was closed already.
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancel = default) => inner.UnbindAsync(cancel);

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
