using System.Diagnostics;
using System.Globalization;
using Engine.Testing;
using SkiaSharp;

namespace Launcher.Tests;

/// <summary>The game as a process of its own, on a new profile, in a window on a virtual display.</summary>
internal sealed class RealWindow : IDisposable
{
    /// <summary>Only a test that has failed waits this long; the first start may have to build and pack.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly TemporaryFolder folder = new();
    private readonly VirtualDisplay screen = new();

    private readonly string[] command;
    private readonly (string Name, string? Value)[] variables;
    private Process game;
    private Task<string> errors;

    public RealWindow(string[] command, params (string Name, string? Value)[] variables)
    {
        Display = screen.Name;

        // The server inside the game keeps its database in the user's data folder, which is the test's own.
        (this.command, this.variables) = (command, [("XDG_DATA_HOME", UserData), .. variables]);
        (game, errors) = StartGame();
    }

    public string Display { get; }

    /// <summary>The id of the game's process.</summary>
    public int ProcessId => game.Id;

    public string Profile => folder.Combine("profile");

    /// <summary>Where the game's own server keeps its database, unless the test chooses another.</summary>
    public string ServerData => $"{UserData}/OrbelinAccounts";

    private string UserData => folder.Combine("user");

    /// <summary>How red the great lamp of the title's picture is.</summary>
    public int Flame => ColorAt(975, 200).Red;

    /// <summary>Whether a talk's parchment lies low on the right, as on home's first talk.</summary>
    public bool ShowsTalk => ColorAt(900, 540) is { Red: > 230, Green: > 220, Blue: > 190 };

    /// <summary>Waits until a gold button lies at the pixel, lets its window finish opening, and clicks it.</summary>
    public void Press(int x, int y)
    {
        Until(() => ColorAt(x, y) is { Red: > 200, Green: > 160, Blue: < 150 });
        Thread.Sleep(500);
        Click(x, y);
    }

    /// <summary>At a pixel counted from the top left.</summary>
    public void Click(int x, int y) => Shell.Run(Display, "xdotool", "mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>Hides the window as a desktop does when it is minimised, or shows it again.</summary>
    public void Minimise(bool minimised)
    {
        var windows = Shell.Run(Display, "xdotool", "search", "--pid", $"{game.Id}").Output.Split('\n');
        foreach (var window in windows.Where(line => line.Length > 0))
        {
            Shell.Run(Display, "xdotool", minimised ? "windowunmap" : "windowmap", window);
        }
    }

    /// <summary>Resizes the game's window as a desktop without a window manager would, heeding none of its hints.
    /// </summary>
    public void Resize(int width, int height) =>
        Shell.Run(Display, "xdotool", "windowsize", GameWindow, $"{width}", $"{height}");

    /// <summary>The size of the game's window.</summary>
    public (int Width, int Height) WindowSize
    {
        get
        {
            var shown = Shell.Run(Display, "xdotool", "getwindowgeometry", GameWindow).Output;
            var size = shown.Split("Geometry:")[^1].Trim().Split('x');
            return (int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        }
    }

    private string GameWindow =>
        Shell.Run(Display, "xdotool", "search", "--pid", $"{game.Id}").Output.Split('\n')[0].Trim();

    /// <summary>The processor time that the game spends in the given time.</summary>
    public TimeSpan ProcessorTimeOver(TimeSpan time)
    {
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(time);
        game.Refresh();
        return game.TotalProcessorTime - before;
    }

    private (Process, Task<string>) StartGame()
    {
        var started = Shell.Start(Display, [.. command, "--profile", Profile], variables);
        return (started, started.StandardError.ReadToEndAsync());
    }

    public SKColor ColorAt(int x, int y)
    {
        var file = folder.Combine("pixel.png");
        Shell.Run(Display, "import", "-silent", "-window", "root", "-crop", $"1x1+{x}+{y}", $"PNG24:{file}");
        using var picture = SKBitmap.Decode(file);
        return picture.GetPixel(0, 0);
    }

    /// <summary>The first line of the game's log that holds the text, if one is written yet.</summary>
    public string? LogLine(string text)
    {
        var log = $"{Profile}/Logs/game.log";
        return File.Exists(log) ? File.ReadLines(log).FirstOrDefault(line => line.Contains(text)) : null;
    }

    /// <summary>The seconds that the line of the game's log which begins so gives, once the line is written.</summary>
    public double LoggedSeconds(string text)
    {
        Until(() => LogLine(text) is not null);
        var line = LogLine(text) ?? "";
        var seconds = line[(line.IndexOf(text, StringComparison.Ordinal) + text.Length)..].TrimEnd().TrimEnd('s');
        return double.Parse(seconds, CultureInfo.InvariantCulture);
    }

    /// <summary>Repeats the action until the condition holds.</summary>
    public void Until(Func<bool> condition, Action? action = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); game.WaitForExit(200))
        {
            if (game.HasExited || waited.Elapsed > Patience)
            {
                game.Kill();
                throw new TestFailure($"The game did not get there. It wrote: {errors.GetAwaiter().GetResult()}");
            }

            action?.Invoke();
        }
    }

    /// <summary>Asks the game to end, as a system that shuts down would, and gives its exit code.</summary>
    public int Terminate()
    {
        Shell.Run(null, "bash", "-c", $"kill -TERM {game.Id}");
        return game.WaitForExit(Patience) ? game.ExitCode : throw new TestFailure("The game ignored SIGTERM.");
    }

    /// <summary>Starts the game again on the same profile, once it has ended.</summary>
    public void Relaunch()
    {
        game.Dispose();
        (game, errors) = StartGame();
    }

    public void Dispose()
    {
        game.Kill(entireProcessTree: true);
        game.Dispose();
        screen.Dispose();
        folder.Dispose();
    }
}
