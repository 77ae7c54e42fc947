using System.Diagnostics;
using Backend;
using Engine;
using Engine.Desktop;
using Orbelin.Client;
using Packer;
using Services;

namespace Launcher;

/// <summary>The game in its window, on one profile, with its own server unless it joins another.</summary>
public sealed class DesktopGame : IDisposable
{
    /// <summary>
    /// Begins the log's line that says when the window showed its first picture, counted from the process's own
    /// beginning: the packing screen's, which shows while the content is packed.
    /// </summary>
    public const string FirstFrameLine = "The first frame was drawn after";

    /// <summary>Begins the line that says when the game itself drew its first picture, past the packing screen.
    /// </summary>
    public const string GameFrameLine = "The game's first frame was drawn after";

    private readonly Stack<IDisposable> opened = new();
    private readonly DesktopHost host;
    private readonly Runtime runtime;
    private readonly FrameRenderer renderer;
    private readonly PackingProgress packing;
    private readonly BackendServer? server;
    private readonly bool playsBenchSession;

    /// <exception cref="DesktopException">The profile, the window or the server cannot be opened.</exception>
    /// <exception cref="ContentException">The content cannot be packed.</exception>
    public DesktopGame(LaunchOptions options)
    {
        LargeBlocks.KeepApart();
        playsBenchSession = options.PlaysBenchSession;
        var profile = new Folders(options.Profile, options.Profile);
        Keep(LockProfile(options, profile));
        var log = new LogFile(profile);

        host = Keep(OpenWindow(options, log));
        packing = new PackingProgress(Checkout.Content, DesktopHost.SystemLanguage);
        var preparing = Task.Run(() => Prepare(options, log, packing.Report));
        var isFirst = true;
        host.WaitFor(preparing, canvas =>
        {
            packing.Paint(canvas, host.PixelSize.Width, host.PixelSize.Height);
            if (isFirst)
            {
                isFirst = false;
                log.Write(new LogEntry(LogType.Log, $"{FirstFrameLine} {SecondsSinceStart():F3} s", ""));
            }
        });
        (var content, server, var damage) = preparing.GetAwaiter().GetResult();

        var folders = new Folders(options.Profile, content.DataFolder);
        var ownServer = server is null ? null : new OwnServer(server.Operator.AdmitDevice);
        var url = options.Server ?? EmbeddedServer.UrlOf(server);
        var services = Keep(new DesktopServices(folders, url, damage, ownServer));
        runtime = Keep(new Runtime(host, new RuntimeOptions(folders)
        {
#if DEBUG
            IsDebugBuild = true,
#endif
            OwnsProcess = true,
            SystemLanguage = DesktopHost.SystemLanguage,
            Services = services.All(),
        }));
        renderer = Keep(new FrameRenderer());
        ReportFailures(log, services.Crashes);
    }

    /// <summary>Plays until the window closes.</summary>
    public void Run()
    {
        if (BuiltInResources.Load<Sprite>("Art/icon") is { } sprite)
        {
            using var icon = sprite.Texture.Decode();
            host.SetIcon(icon);
        }

        runtime.Screen.Resize(host.PixelSize.Width, host.PixelSize.Height);
        runtime.Start(new OrbelinGame());
        if (playsBenchSession)
        {
            new BenchSession(runtime, () => host.GraphicsCacheBytes).Start();
        }

        var hasDrawn = false;
        new DesktopLoop(host, runtime, canvas =>
        {
            renderer.Draw(canvas);

            // The first frames run the game's start-up before it has a picture: the packing screen stays till then.
            if (!hasDrawn && renderer.BatchCount > 0)
            {
                hasDrawn = true;
                Log.Info($"{GameFrameLine} {SecondsSinceStart():F3} s");
            }

            if (!hasDrawn)
            {
                packing.Paint(canvas, host.PixelSize.Width, host.PixelSize.Height);
            }
        }).Run();
    }

    public void Dispose()
    {
        while (opened.TryPop(out var next))
        {
            next.Dispose();
        }

        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private static double SecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private static async Task<(PackedContent, BackendServer?, ServerDataDamage?)> Prepare(
        LaunchOptions options,
        LogFile log,
        Action<PackProgress> onProgress)
    {
        var content = ShippedRelease.Pack(onProgress);
        if (options.Server != null)
        {
            return (content, null, null);
        }

        var (server, damage) = await EmbeddedServer.Start(
            ShippedRelease.Release(content), options.Profile, LaunchOptions.ServerData, log);
        return (content, server, damage);
    }

    // Before anything else is touched: a second start must leave the first game's content and log as they are.
    private static ProfileLock LockProfile(LaunchOptions options, Folders profile)
    {
        try
        {
            return new ProfileLock(profile);
        }
        catch (ProfileInUseException exception)
        {
            new ProfileInUseNotice(Checkout.Content, DesktopHost.SystemLanguage, exception).Show(options);
            throw;
        }
    }

    // The terminal gets the one line of the exception; what the video drivers said goes to the log.
    private static DesktopHost OpenWindow(LaunchOptions options, LogFile log)
    {
        try
        {
            var host = new DesktopHost(new WindowOptions("Orbelin", options.Size.Width, options.Size.Height)
            {
                MinimumSize = (SmallestScreen.Width, SmallestScreen.Height),
            });
            Note(host.DriverNotes);
            return host;
        }
        catch (DesktopException exception)
        {
            Note(exception.Details);
            throw;
        }

        void Note(string notes)
        {
            if (notes.Length > 0)
            {
                log.Write(new LogEntry(LogType.Log, $"The video drivers said: {notes}", ""));
            }
        }
    }

    /// <summary>
    /// Writes the failure of each task that nobody awaited to the engine's log, and so to the log file, in every build:
    /// it is what a player sends with a report of a fault. The collector finds such a task on a thread of its own; the
    /// entry is written on the game's.
    /// </summary>
    internal static EventHandler<UnobservedTaskExceptionEventArgs> LogsUnobservedFailures(Runtime runtime) =>
        (_, e) => runtime.Post(() => Log.Exception(e.Exception));

    private void ReportFailures(LogFile log, CrashLog crashes)
    {
        Log.MessageReceived += log.Write;
        TaskScheduler.UnobservedTaskException += LogsUnobservedFailures(runtime);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            crashes.Notify(new CrashReport((Exception)e.ExceptionObject, Severity.Error));
    }

    private T Keep<T>(T resource)
        where T : IDisposable
    {
        opened.Push(resource);
        return resource;
    }
}
