using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Backend.Http;

/// <summary>
/// Listens on a socket of its own and judges each connection on its bare socket, before the web server builds
/// anything for it: one that the gate would not let in, or one beyond the files kept for connections, is closed at
/// once, reset rather than shut down gracefully, so that it gives its file back before the next is accepted. Only a
/// connection let in is handed to the transport, and it is counted until its socket is closed. A crowd that opens
/// connections again as fast as they are closed thus costs the server one accept and one close each, which wait for
/// nothing else in the process: the queue of connections that the system keeps for the server is emptied as fast as
/// they come, and a player's connection, which the gate lets in, is not left waiting in it behind a crowd's.
/// </summary>
internal sealed class CountedListenerFactory(
    Func<EndPoint, Socket> bind,
    Func<Socket, ConnectionContext> transport,
    int most,
    Func<EndPoint?, bool> welcome)
    : IConnectionListenerFactory
{
    private readonly SemaphoreSlim files = new(most, most);

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancel = default)
    {
        Socket socket;
        try
        {
            socket = bind(endpoint);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new AddressInUseException(exception.Message, exception);
        }

        return ValueTask.FromResult<IConnectionListener>(new Listener(socket, transport, files, welcome));
    }

    private sealed class Listener(
        Socket listening,
        Func<Socket, ConnectionContext> transport,
        SemaphoreSlim files,
        Func<EndPoint?, bool> welcome)
        : IConnectionListener
    {
        public EndPoint EndPoint { get; } = listening.LocalEndPoint!;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            while (true)
            {
                Socket socket;
                try
                {
                    socket = await listening.AcceptAsync(cancel);
                }
                catch (ObjectDisposedException)
                {
                    return null;
                }
                catch (SocketException exception) when (exception.SocketErrorCode == SocketError.OperationAborted)
                {
                    return null;
                }
                catch (SocketException)
                {
                    // The caller left before it was accepted, or the process was short of a file for it.
                    continue;
                }

                if (Admit(socket) is { } connection)
                {
                    return connection;
                }
            }
        }

        private ConnectionContext? Admit(Socket socket)
        {
            try
            {
                if (welcome(socket.RemoteEndPoint) && files.Wait(0))
                {
                    return Counted(socket);
                }
            }
            catch (Exception exception) when (exception is SocketException || Shortage.Is(exception))
            {
                // The caller left as it was judged, or the process was short of what its connection takes.
            }

            // The crowd being turned away is owed no farewell.
            socket.Close(0);
            return null;
        }

        private CountedConnection Counted(Socket socket)
        {
            try
            {
                socket.NoDelay = true;
                return new CountedConnection(transport(socket), files);
            }
            catch
            {
                files.Release();
                throw;
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancel = default)
        {
            listening.Dispose();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            listening.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
