using System.Net.Sockets;

namespace Backend.Tests;

/// <summary>
/// What a caller can tell of a server that runs in its own process: whether it still holds a connection, and how much
/// managed memory it keeps. The faults run shares this file.
/// </summary>
internal static class Probe
{
    /// <summary>Whether the server has neither closed the connection nor answered on it to end it.</summary>
    public static bool IsOpen(Socket socket)
    {
        try
        {
            return !socket.Poll(0, SelectMode.SelectRead);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>The managed heap after full collections, in megabytes.</summary>
    public static long ManagedMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) >> 20;
    }
}
