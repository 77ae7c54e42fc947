namespace Backend.Http;

/// <summary>
/// The connections' sockets that hold a file, no more than are kept for them. A socket holds its file until it is
/// closed, which the transport does as soon as a connection ends or is broken off; the rest of the connection winds
/// down after, in work that waits its turn for a thread and may take seconds on a busy server. So a place is given
/// back once its socket is closed, looked for a few at a time whenever the places run out, or else once its
/// connection is disposed.
/// </summary>
internal sealed class SocketCount(int most)
{
    /// <summary>The sockets looked at for one that has been closed, as each newcomer finds no place free: a crowd
    /// turned away comes thousands a second, and so finds each closed socket soon after it is closed.</summary>
    private const int LookedAtOnce = 64;

    private readonly SemaphoreSlim free = new(most, most);
    private readonly Lock gate = new();
    private readonly List<CountedConnection> open = [];
    private int next;

    public int Free => free.CurrentCount;

    /// <summary>Takes a place for a socket, if one is free or a socket counted has been closed meanwhile.</summary>
    public bool TryTake()
    {
        if (free.Wait(0))
        {
            return true;
        }

        lock (gate)
        {
            for (var looked = 0; looked < LookedAtOnce && open.Count > 0; looked++)
            {
                next %= open.Count;
                if (open[next].SocketClosed && Forget(open[next]))
                {
                    free.Release();
                }
                else
                {
                    next++;
                }
            }
        }

        return free.Wait(0);
    }

    /// <summary>Gives back a place taken for a socket that did not become a connection.</summary>
    public void Untake() => free.Release();

    public void Hold(CountedConnection connection)
    {
        lock (gate)
        {
            connection.Place = open.Count;
            open.Add(connection);
        }
    }

    /// <summary>Gives a connection's place back, once however often it is asked.</summary>
    public void GiveBack(CountedConnection connection)
    {
        bool held;
        lock (gate)
        {
            held = Forget(connection);
        }

        if (held)
        {
            free.Release();
        }
    }

    private bool Forget(CountedConnection connection)
    {
        if (connection.Place < 0)
        {
            return false;
        }

        var last = open[^1];
        open[connection.Place] = last;
        last.Place = connection.Place;
        open.RemoveAt(open.Count - 1);
        connection.Place = -1;
        return true;
    }
}
