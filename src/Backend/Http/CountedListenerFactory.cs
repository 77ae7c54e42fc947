using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Backend.Http;

/// <summary>
/// Listens on a socket of its own and judges each connection on its bare socket, on a thread of its own, before the
/// web server builds anything for it: one that the gate would not let in, or one beyond the files kept for
/// connections, is closed at once, reset rather than shut down gracefully, so that it gives its file back before the
/// next is accepted. Only a connection let in is handed to the transport; the gate counts it then, before the server
/// has begun on it, and it holds its place in the files until its socket is closed. A crowd that opens connections
/// again as fast as they are closed thus costs the server one accept and one close each, which wait for nothing else
/// in the process: the queue of connections that the system keeps for the server is emptied as fast as the machine
/// lets one thread go, and a player's connection, which the gate lets in, is not left waiting in it behind a crowd's.
/// </summary>
internal sealed class CountedListenerFactory(
    Func<EndPoint, Socket> bind,
    Func<Socket, ConnectionContext> transport,
    int most,
    Func<EndPoint?, bool> welcome,
    Func<ConnectionContext, bool> admit)
    : IConnectionListenerFactory
{
    private readonly SocketCount files = new(most);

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

        return ValueTask.FromResult<IConnectionListener>(new Listener(socket, transport, files, welcome, admit));
    }

    private sealed class Listener : IConnectionListener
    {
        private readonly Socket listening;
        private readonly Func<Socket, ConnectionContext> transport;
        private readonly SocketCount files;
        private readonly Func<EndPoint?, bool> welcome;
        private readonly Func<ConnectionContext, bool> admit;
        private readonly Channel<ConnectionContext> welcomed = Channel.CreateUnbounded<ConnectionContext>(
            new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });

        public Listener(
            Socket listening,
            Func<Socket, ConnectionContext> transport,
            SocketCount files,
            Func<EndPoint?, bool> welcome,
            Func<ConnectionContext, bool> admit)
        {
            (this.listening, this.transport, this.files) = (listening, transport, files);
            (this.welcome, this.admit) = (welcome, admit);
            EndPoint = listening.LocalEndPoint!;
            new Thread(Accept) { IsBackground = true, Name = $"Accepting on {EndPoint}" }.Start();
        }

        public EndPoint EndPoint { get; }

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancel = default)
        {
            try
            {
                return await welcomed.Reader.ReadAsync(cancel);
            }
            catch (ChannelClosedException)
            {
                return null;
            }
        }

        /// <summary>
        /// Accepts and judges connections on a thread of its own, so that turning a crowd away waits for none of
        /// the work that the crowd's connections let in bring: on a busy server, a continuation of that work waits
        /// seconds for a thread, while the system's queue fills in a fraction of one and turns everyone away.
        /// </summary>
        private void Accept()
        {
            while (true)
            {
                Socket socket;
                try
                {
                    socket = listening.Accept();
                }
                catch (ObjectDisposedException)
                {
                    break;
                }
                catch (SocketException exception) when (exception.SocketErrorCode
                    is SocketError.OperationAborted or SocketError.Interrupted or SocketError.Shutdown
                    or SocketError.InvalidArgument or SocketError.NotSocket)
                {
                    break;
                }
                catch (SocketException)
                {
                    // The caller left before it was accepted, or the process was short of a file for it.
                    continue;
                }

                if (Admit(socket) is { } connection)
                {
                    welcomed.Writer.TryWrite(connection);
                }
            }

            welcomed.Writer.TryComplete();
        }

        private ConnectionContext? Admit(Socket socket)
        {
            try
            {
                if (welcome(socket.RemoteEndPoint) && files.TryTake())
                {
                    var connection = Counted(socket);
                    if (admit(connection))
                    {
                        return connection;
                    }

                    // Others came between, as only a proxy's can: it is let go on its own time.
                    _ = connection.DisposeAsync().AsTask();
                    return null;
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
                var handle = socket.SafeHandle;
                var connection = new CountedConnection(transport(socket), handle, files);
                files.Hold(connection);
                return connection;
            }
            catch
            {
                files.Untake();
                throw;
            }
        }

        public ValueTask UnbindAsync(CancellationToken cancel = default)
        {
            listening.Dispose();
            return ValueTask.CompletedTask;
        }

        /// <summary>Stops accepting, and closes the connections let in that the server has not taken yet.</summary>
        public async ValueTask DisposeAsync()
        {
            listening.Dispose();
            welcomed.Writer.TryComplete();
            while (welcomed.Reader.TryRead(out var connection))
            {
                await connection.DisposeAsync();
            }
        }
    }
}
