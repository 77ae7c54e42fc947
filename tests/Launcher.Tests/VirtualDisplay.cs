using System.Diagnostics;
using Engine.Testing;

namespace Launcher.Tests;

/// <summary>A display of 1280 x 720 of its own, on the first free number.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // Without -noreset the server starts afresh whenever its last client leaves, such as a picture taken of the screen
    // before the game has opened its window, and refuses a client that comes meanwhile: on a busy machine, the game.
    private readonly Process server = Shell.Start(
        null, ["Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"]);

    public VirtualDisplay()
    {
        Name = server.StandardOutput.ReadLine() is { Length: > 0 } number
            ? $":{number}"
            : throw new TestFailure($"Xvfb did not start: {server.StandardError.ReadToEnd()}");
    }

    public string Name { get; }

    public void Dispose()
    {
        Shell.Run(null, "bash", "-c", $"kill -TERM {server.Id}");
        server.Dispose();
    }
}
