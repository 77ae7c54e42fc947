using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dev.Bench;

/// <summary>
/// The display that the bench's windows open on: the one that this terminal has, or else a virtual one of 1280 x 720,
/// which is where the figures of a machine without a screen come from.
/// </summary>
internal sealed partial class BenchDisplay : IDisposable
{
    private readonly Process? server;

    public BenchDisplay()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            Name = display;
            return;
        }

        // Without -noreset the server starts afresh whenever its last client leaves, and refuses a window that opens
        // meanwhile.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"];
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        Name = $":{server.StandardOutput.ReadLine()}";

        // SDL reads the variable from the process's own environment, which Environment does not change.
        _ = SetVariable("DISPLAY", Name, 1);
        Environment.SetEnvironmentVariable("DISPLAY", Name);
    }

    public string Name { get; }

    public bool IsVirtual => server is not null;

    public void Dispose()
    {
        if (server is not null)
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
