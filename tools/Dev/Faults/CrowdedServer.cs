using System.Collections.Concurrent;
using System.Diagnostics;
using Backend;
using Contract;

namespace Dev.Faults;

/// <summary>
/// A shared server in a process of its own under a limit of open files, so that a crowd that ends the process ends it
/// alone, and what it says shows what ended it. It serves a content package of its own from a folder of its own.
/// </summary>
internal sealed class CrowdedServer : IDisposable
{
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<string> said = new();
    private readonly string folder;

    private CrowdedServer(Process process, string folder)
    {
        Process = process;
        this.folder = folder;
    }

    public Process Process { get; }

    public Uri Url { get; private set; } = new("http://127.0.0.1/");

    /// <summary>The path of the content package.</summary>
    public string Package => PackagePath;

    /// <summary>The path of the content package on any such server.</summary>
    public static string PackagePath => $"/{Wire.ContentFolder}/package";

    /// <summary>The warnings that the server gave as it started.</summary>
    public IEnumerable<string> Warnings => said.Where(line => line.StartsWith("Warning", StringComparison.Ordinal));

    /// <summary>How the process ended, once it has.</summary>
    public string Ended => Process.HasExited
        ? Process.ExitCode > 128 ? $"signal {Process.ExitCode - 128}" : $"exit code {Process.ExitCode}"
        : "running";

    /// <summary>Starts a server under the given limit of open files, and waits until it listens.</summary>
    public static CrowdedServer Start(int openFiles)
    {
        var folder = Directory.CreateTempSubdirectory("orbelin-crowded-").FullName;
        var tool = Path.Combine(AppContext.BaseDirectory, "Dev.dll");

        // With the runtime's settings of the program that runs the server for players (its collector's budget and
        // its compiling), not this tool's: the figures are to be those of the server as it is run.
        var settings = Path.Combine(AppContext.BaseDirectory, "Launcher.runtimeconfig.json");
        var start = new ProcessStartInfo(
            "sh",
            ["-c", $"ulimit -n {openFiles} && exec dotnet exec --runtimeconfig \"$2\" \"$0\" faults "
                + $"{FileCrowds.ServeFlag} \"$1\"", tool, folder, settings])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = new CrowdedServer(Process.Start(start)!, folder);
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.Process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                server.said.Enqueue(text);
                if (text.StartsWith("Listening on ", StringComparison.Ordinal))
                {
                    listening.TrySetResult(new Uri(text["Listening on ".Length..]));
                }
            }
        };
        server.Process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                server.said.Enqueue(text);
            }
        };
        server.Process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException(
            $"The server ended as it started: {string.Join(" / ", server.said)}"));
        server.Process.EnableRaisingEvents = true;
        server.Process.BeginOutputReadLine();
        server.Process.BeginErrorReadLine();
        try
        {
            server.Url = listening.Task.WaitAsync(LongestStart).GetAwaiter().GetResult();
        }
        catch
        {
            server.Dispose();
            throw;
        }

        return server;
    }

    /// <summary>Stops the server, and gives all that it said.</summary>
    public string Stop()
    {
        if (!Process.HasExited)
        {
            Process.StandardInput.Close();
            if (!Process.WaitForExit(TimeSpan.FromSeconds(20)))
            {
                Process.Kill();
            }
        }

        // Bounded: on a machine loaded past a load of 90, a wait without a bound for a server killed so was seen to
        // last until the run was stopped by hand, though the process had gone.
        Process.WaitForExit(TimeSpan.FromSeconds(20));
        return string.Join('\n', said);
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }

        Process.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The server's own process: starts it, says where it listens, and serves until its input ends.
    /// </summary>
    public static int Serve(string folder, int packageBytes)
    {
        var content = Path.Combine(folder, "content");
        Directory.CreateDirectory(content);
        File.WriteAllBytes(Path.Combine(content, "package"), [.. Enumerable.Range(0, packageBytes).Select(i =>
            (byte)(i * 7919 >> 3))]);
        var options = new BackendOptions
        {
            Release = new GameRelease("1.0.0", content, "assets", "master"),
            DataFolder = Path.Combine(folder, "data"),
            OnWarning = line => Console.WriteLine(line),
            OnFault = line => Console.Error.WriteLine(line),
        };
        var server = BackendServer.Start(options).GetAwaiter().GetResult();
        Console.WriteLine($"Listening on {server.Url}");
        Console.In.ReadToEnd();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return 0;
    }
}
