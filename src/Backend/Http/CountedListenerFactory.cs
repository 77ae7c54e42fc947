using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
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
/// Where every place is held and none gives way to a newcomer, it is judged by its first request, read without being
/// taken from the socket: a call is let in where the gate finds it a place (<see cref="ConnectionGate.VerdictOn"/>),
/// anything else is closed as before. One whose request has not come yet waits for it in a small room of its own, on
/// this thread, its file counted among the connections', for a moment at most; while the room is full, it is closed.
/// A call that finds no place waits in the room too, for the rest of the moment, in place of a newcomer there that has
/// sent nothing if the room is full: a crowd let in all at once, before its requests came, leaves nothing that a call
/// may take the place of until its requests come or the server begins on them. While it waits, the connections let in
/// before their requests came are looked at again, and one seen since not to be a call may give way to it.
/// </summary>
internal sealed class CountedListenerFactory(
    Func<EndPoint, Socket> bind,
    Func<Socket, ConnectionContext> transport,
    int most,
    int trials,
    Func<EndPoint?, bool, Verdict> welcome,
    Func<ConnectionContext, Head, bool> admit,
    Func<ConnectionContext, Head, bool> seen)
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

        return ValueTask.FromResult<IConnectionListener>(
            new Listener(socket, transport, files, most, trials, welcome, admit, seen));
    }

    /// <summary>How long a newcomer judged by its request waits for it, from its accepting.</summary>
    internal static readonly TimeSpan HeadWait = TimeSpan.FromSeconds(1);

    /// <summary>Of those let in before their requests came, how many are looked at again at one turn at most.</summary>
    private const int LookedAgainAtOnce = 64;

    /// <summary>How often the calls that wait in the room for a place are judged again.</summary>
    private static readonly long CallLook = Stopwatch.Frequency / 50;

    /// <summary>
    /// How long there is to wait until a moment of the clock, in microseconds, none if it has passed. The clock counts
    /// from the machine's start: a moment long past, scaled before it is bounded, would wrap round on a machine up for
    /// more than a few hours and wait seconds for nothing.
    /// </summary>
    internal static int MicrosecondsTo(long until, long now) =>
        (int)Math.Min(int.MaxValue, Math.Max(0, until - now) * 1_000_000 / Stopwatch.Frequency);

    /// <summary>The most of a request's first bytes read to tell a call, far beyond its longest name.</summary>
    private const int HeadBytes = 128;

    private static readonly byte[] CallStart = System.Text.Encoding.ASCII.GetBytes($"POST /{Wire.ApiFolder}/");

    /// <summary>
    /// What a request's first bytes say of it: a call, where they begin with <c>POST /api/</c> and a name of letters
    /// and digits ended by a space; too little to tell yet, where they are the start of one; or else anything else.
    /// </summary>
    internal static Head HeadIn(ReadOnlySpan<byte> bytes)
    {
        var start = Math.Min(bytes.Length, CallStart.Length);
        if (!bytes[..start].SequenceEqual(CallStart.AsSpan(0, start)))
        {
            return Head.Other;
        }

        for (var at = start; at < bytes.Length; at++)
        {
            if (bytes[at] == (byte)' ')
            {
                return at > CallStart.Length ? Head.Call : Head.Other;
            }

            if (!char.IsAsciiLetterOrDigit((char)bytes[at]))
            {
                return Head.Other;
            }
        }

        return bytes.Length < HeadBytes ? Head.Unheard : Head.Other;
    }

    private sealed class Listener : IConnectionListener
    {
        private readonly Socket listening;
        private readonly Func<Socket, ConnectionContext> transport;
        private readonly SocketCount files;
        private readonly int most;
        private readonly int trials;
        private readonly Func<EndPoint?, bool, Verdict> welcome;
        private readonly Func<ConnectionContext, Head, bool> admit;
        private readonly Func<ConnectionContext, Head, bool> seen;

        /// <summary>
        /// Connections let in before their first requests came, the first let in first, each for a moment after: a
        /// call that finds no place looks at what has come to them since.
        /// </summary>
        private readonly Queue<(CountedConnection Connection, Socket Socket, long Until)> unheard = new();

        /// <summary>
        /// Newcomers that wait for their first request to be judged by, and calls that wait for a place, each until
        /// its time is up.
        /// </summary>
        private readonly List<(Socket Socket, long Until, bool Call)> room = [];

        /// <summary>When the calls in the room are next judged again.</summary>
        private long nextLook;
        private readonly Channel<ConnectionContext> welcomed = Channel.CreateUnbounded<ConnectionContext>(
            new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });

        public Listener(
            Socket listening,
            Func<Socket, ConnectionContext> transport,
            SocketCount files,
            int most,
            int trials,
            Func<EndPoint?, bool, Verdict> welcome,
            Func<ConnectionContext, Head, bool> admit,
            Func<ConnectionContext, Head, bool> seen)
        {
            (this.listening, this.transport, this.files, this.most, this.trials) =
                (listening, transport, files, most, trials);
            (this.welcome, this.admit, this.seen) = (welcome, admit, seen);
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
                if (room.Count > 0 && !Heard())
                {
                    continue;
                }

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

            foreach (var (socket, _, _) in room)
            {
                socket.Close(0);
                files.Untake();
            }

            room.Clear();
            unheard.Clear();
            welcomed.Writer.TryComplete();
        }

        private ConnectionContext? Admit(Socket socket)
        {
            try
            {
                // What has come of its request is told to the gate with it, which judges by it at the total.
                var verdict = welcome(socket.RemoteEndPoint, false);
                var head = verdict == Verdict.Out ? Head.Unheard : HeadOf(socket, heard: false);
                var byRequest = verdict == Verdict.ByRequest;
                if (head == Head.Call && byRequest)
                {
                    verdict = welcome(socket.RemoteEndPoint, true);
                }

                if (verdict == Verdict.In && files.TryTake())
                {
                    return LetIn(socket, head);
                }

                if (verdict == Verdict.ByRequest && head == Head.Unheard && room.Count < trials && files.TryTake())
                {
                    room.Add((socket, Until(), Call: false));
                    return null;
                }

                if (head == Head.Call && byRequest && verdict == Verdict.Out && Waits(socket))
                {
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

        private static long Until() =>
            Stopwatch.GetTimestamp() + (long)(HeadWait.TotalSeconds * Stopwatch.Frequency);

        /// <summary>
        /// Puts a call that finds no place in the room, to be judged again as the server begins on the crowd's and
        /// their requests come; in a full room, in place of the newcomer that has waited longest without a request,
        /// which is closed as it would have been without the room. Whether it waits.
        /// </summary>
        private bool Waits(Socket socket)
        {
            if (room.Count < trials && files.TryTake())
            {
                room.Add((socket, Until(), Call: true));
                nextLook = Math.Min(nextLook, Stopwatch.GetTimestamp() + CallLook);
                return true;
            }

            var longest = -1;
            for (var at = 0; at < room.Count; at++)
            {
                if (!room[at].Call && (longest < 0 || room[at].Until < room[longest].Until))
                {
                    longest = at;
                }
            }

            if (longest < 0)
            {
                return false;
            }

            // Its file passes to the call.
            room[longest].Socket.Close(0);
            room[longest] = (socket, Until(), Call: true);
            nextLook = Math.Min(nextLook, Stopwatch.GetTimestamp() + CallLook);
            return true;
        }

        /// <summary>A connection that holds its place in the files already, let in if the gate finds it one.</summary>
        private CountedConnection? LetIn(Socket socket, Head head)
        {
            var connection = Counted(socket);
            if (admit(connection, head))
            {
                if (head == Head.Unheard)
                {
                    Unheard(connection, socket);
                }

                return connection;
            }

            // Others came between, as only a proxy's can, or the place found for a call went meanwhile: it is let go
            // on its own time.
            _ = connection.DisposeAsync().AsTask();
            return null;
        }

        /// <summary>Keeps a connection let in before its request came, for a moment, to be looked at again.</summary>
        private void Unheard(CountedConnection connection, Socket socket)
        {
            var now = Stopwatch.GetTimestamp();
            while (unheard.TryPeek(out var first) && (first.Until <= now || unheard.Count >= most))
            {
                unheard.Dequeue();
            }

            unheard.Enqueue((connection, socket, now + (long)(HeadWait.TotalSeconds * Stopwatch.Frequency)));
        }

        /// <summary>
        /// Looks again at the first requests of connections let in before theirs came, the first let in first, until
        /// as many as there are calls waiting are seen not to be calls and the gate finds that the server has not begun
        /// on them. One still silent is looked at again on a later turn, until its moment is over; one seen to be a
        /// call, or begun on, is let be. The room's calls look so at most <see cref="CallLook"/>, however many calls
        /// there are, so a crowd of calls costs this thread no more than that.
        /// </summary>
        private void LookAgain(int wanted)
        {
            var now = Stopwatch.GetTimestamp();
            var (found, turn) = (0, unheard.Count);
            for (var looked = 0; found < wanted && looked < LookedAgainAtOnce && turn-- > 0
                && unheard.TryDequeue(out var let);)
            {
                if (let.Until <= now)
                {
                    continue;
                }

                looked++;
                try
                {
                    var head = HeadNow(let.Socket);
                    if (seen(let.Connection, head))
                    {
                        found++;
                    }
                    else if (head == Head.Unheard && !let.Connection.SocketClosed)
                    {
                        unheard.Enqueue(let);
                    }
                }
                catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
                {
                    // Closed meanwhile: it holds no place to give.
                }
            }
        }

        /// <summary>
        /// Waits for a newcomer to accept, or for a request to come to one in the room, until the first in the room
        /// has waited its time or the calls in it are to be judged again; judges those in the room whose requests
        /// have come, and the calls, and lets go those whose time is up or who left. Whether a newcomer waits to be
        /// accepted.
        /// </summary>
        private bool Heard()
        {
            var now = Stopwatch.GetTimestamp();
            var calls = room.Any(trial => trial.Call);
            var first = Math.Min(room.Min(trial => trial.Until), calls ? nextLook : long.MaxValue);
            var ready = new List<Socket>(room.Count + 1) { listening };

            // A call's request has come already: it is not waited for.
            ready.AddRange(room.Where(trial => !trial.Call).Select(trial => trial.Socket));
            try
            {
                Socket.Select(ready, null, null, MicrosecondsTo(first, now));
            }
            catch (Exception exception) when (exception is ObjectDisposedException or SocketException)
            {
                // No longer listening: accepting says so.
                return true;
            }

            now = Stopwatch.GetTimestamp();
            var looking = calls && now >= nextLook;
            if (looking)
            {
                LookAgain(room.Count(trial => trial.Call));
            }

            for (var at = room.Count - 1; at >= 0; at--)
            {
                var (socket, until, call) = room[at];
                if (call)
                {
                    if (looking || now >= until)
                    {
                        var verdict = Again(socket);
                        if (verdict == Verdict.In || now >= until)
                        {
                            room.RemoveAt(at);
                            Let(socket, Head.Call, verdict);
                        }
                    }

                    continue;
                }

                var heard = ready.Contains(socket);
                if (!heard && now < until)
                {
                    continue;
                }

                Head head;
                try
                {
                    // A request's first bytes come together; one that sends them a piece at a time is judged by
                    // the first piece, rather than have this thread wake for each.
                    head = heard ? HeadOf(socket, heard: true) : Head.Unheard;
                }
                catch (SocketException)
                {
                    head = Head.Gone;
                }

                if (head == Head.Call && now < until && Again(socket) != Verdict.In)
                {
                    // A call that finds no place waits for one for the rest of its moment.
                    room[at] = (socket, until, Call: true);
                    nextLook = Math.Min(nextLook, now + CallLook);
                    continue;
                }

                room.RemoveAt(at);
                if (head == Head.Call && now < until)
                {
                    Let(socket, head, Verdict.In);
                }
                else
                {
                    Judge(socket, head);
                }
            }

            if (looking)
            {
                nextLook = now + CallLook;
            }

            return ready.Contains(listening);
        }

        /// <summary>What becomes of a call that waits in the room now.</summary>
        private Verdict Again(Socket socket)
        {
            try
            {
                return welcome(socket.RemoteEndPoint, true);
            }
            catch (Exception exception) when (exception is SocketException || Shortage.Is(exception))
            {
                return Verdict.Out;
            }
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

        /// <summary>
        /// Lets one from the room in by its request, where the gate finds it a place now; or else closes it and gives
        /// its place in the files back.
        /// </summary>
        private void Judge(Socket socket, Head head)
        {
            Verdict verdict;
            try
            {
                verdict = head switch
                {
                    Head.Call => welcome(socket.RemoteEndPoint, true),
                    Head.Other => welcome(socket.RemoteEndPoint, false),
                    _ => Verdict.Out,
                };
            }
            catch (Exception exception) when (exception is SocketException || Shortage.Is(exception))
            {
                // The caller left as it was judged, or the process was short of what its connection takes.
                verdict = Verdict.Out;
            }

            Let(socket, head, verdict);
        }

        /// <summary>
        /// Lets one from the room in with the verdict on it, or else closes it and gives its file back.
        /// </summary>
        private void Let(Socket socket, Head head, Verdict verdict)
        {
            var counted = false;
            try
            {
                if (verdict == Verdict.In)
                {
                    // From here on the connection gives its place back itself, or the count takes it back as it fails.
                    counted = true;
                    if (LetIn(socket, head) is { } connection)
                    {
                        welcomed.Writer.TryWrite(connection);
                    }

                    return;
                }
            }
            catch (Exception exception) when (exception is SocketException || Shortage.Is(exception))
            {
                // The caller left as it was judged, or the process was short of what its connection takes.
            }

            socket.Close(0);
            if (!counted)
            {
                files.Untake();
            }
        }

        /// <summary>
        /// What the first bytes that a newcomer has sent say of its first request, read without being taken: a call
        /// (<c>POST /api/NAME</c>, which no form of path can make anything else), anything else, or too little yet to
        /// tell. A socket that is readable with nothing in it has been closed by its caller.
        /// </summary>
        private static Head HeadOf(Socket socket, bool heard)
        {
            var available = socket.Available;
            if (available == 0)
            {
                return heard ? Head.Gone : Head.Unheard;
            }

            var bytes = new byte[Math.Min(available, HeadBytes)];
            var got = socket.Receive(bytes, SocketFlags.Peek);
            return HeadIn(bytes.AsSpan(0, got));
        }

        /// <summary>
        /// What has come of the first request of a connection that the transport reads already, peeked without
        /// waiting: the transport may take it between a look at what is there and the peek, and a peek that waited
        /// would hold this thread until the client sent more. Only Linux is asked; elsewhere nothing is seen.
        /// </summary>
        private static Head HeadNow(Socket socket)
        {
            if (!OperatingSystem.IsLinux())
            {
                return Head.Unheard;
            }

            var handle = socket.SafeHandle;
            var held = false;
            try
            {
                // Held, its file cannot be closed and given to another meanwhile.
                handle.DangerousAddRef(ref held);
                var bytes = new byte[HeadBytes];
                var got = Peek((int)handle.DangerousGetHandle(), bytes, bytes.Length, PeekFlag | DontWaitFlag);
                return got > 0 ? HeadIn(bytes.AsSpan(0, (int)got)) : Head.Unheard;
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                return Head.Unheard;
            }
            finally
            {
                if (held)
                {
                    handle.DangerousRelease();
                }
            }
        }

        // Linux's flags of a receive: leave what is read in the socket, and never wait.
        private const int PeekFlag = 0x2;
        private const int DontWaitFlag = 0x40;

        [DllImport("libc", EntryPoint = "recv", SetLastError = true)]
        private static extern nint Peek(int socket, byte[] buffer, nint length, int flags);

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
