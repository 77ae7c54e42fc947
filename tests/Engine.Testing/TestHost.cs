using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Engine.Testing;

/// <summary>
/// Runs a game without a window, a frame at a time, on the thread that made it. An error in the log fails the test
/// at the next step or on disposal. Tests that use it are synchronous: they pass tasks to <see cref="Await(Task)"/>.
/// </summary>
public sealed partial class TestHost : IHost, IDisposable
{
    private const double DefaultLimit = 60;

    private readonly TestHostOptions options;
    private readonly TemporaryFolder scratch = new();
    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> errors = new();

    public TestHost(TestHostOptions? options = null)
    {
        this.options = options ??= new TestHostOptions();
        Folders = new Folders(
            options.ProfileFolder ?? scratch.Combine("profile"),
            options.DataFolder ?? scratch.Combine("data"));
        Start();
    }

    public Runtime Runtime { get; private set; }

    public Folders Folders { get; }

    public ManualClock Clock => options.Clock;

    /// <summary>The seconds that one frame takes.</summary>
    public double FrameTime { get; set; } = 1.0 / 60;

    /// <summary>How long a frame waits for background work and requests. Zero lets frames overtake them.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>While set, errors only gather in <see cref="LogEntries"/>.</summary>
    public bool ToleratesErrors { get; set; }

    public IReadOnlyCollection<LogEntry> LogEntries => log;

    public List<string> OpenedUrls { get; } = [];

    /// <summary>False where the system has no browser for a link: it is refused and not kept.</summary>
    public bool OpensUrls { get; set; } = true;

    public string Clipboard { get; set; } = "";

    public string DeviceModel { get; set; } = "Orbelin Test Bench 3";

    public bool KeepsScreenAwake { get; set; }

    public bool IsNetworkReachable { get; set; } = true;

    public bool IsTextInputActive { get; private set; }

    public IAudioDevice? Audio => options.Audio;

    /// <summary>How often this game has rebuilt its layout and shaped a text, for a bench to compare.</summary>
    public (int Layouts, int TextsShaped) LayoutWork
    {
        get
        {
            Enter();
            return (Stage.Current.Layout.Rebuilds, Stage.Current.TextsShaped);
        }
    }

    /// <summary>Makes this the current game again, in a test that runs several. Stepping does so too.</summary>
    public void Enter() => Runtime.Enter();

    public void Step(int frames = 1)
    {
        Enter();
        for (var i = 0; i < frames; i++)
        {
            Runtime.AwaitOutsideWork(Patience);
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            Runtime.Tick(FrameTime);
            options.AfterFrame?.Invoke();
            ThrowIfErrors();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime) - 1e-6));

    /// <summary>Steps until the condition holds, and fails when the game's time runs past the limit.</summary>
    public void StepUntil(
        Func<bool> condition,
        double limitSeconds = DefaultLimit,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Enter();
        long? overdueSince = null;
        for (var elapsed = 0.0; !condition(); elapsed += FrameTime)
        {
            if (elapsed > limitSeconds)
            {
                // Game time runs as fast as frames can be stepped, so work on other threads that waits for frames
                // may still be starved of a processor. It gets the wall time of one frame's patience to finish.
                overdueSince ??= Stopwatch.GetTimestamp();
                if (!Runtime.MainThread.HasOutsideWork || Stopwatch.GetElapsedTime(overdueSince.Value) > Patience)
                {
                    throw new TestFailure(
                        $"Still waiting after {limitSeconds} seconds of game time for: {description} " +
                        $"({Runtime.MainThread.Describe()})");
                }

                Thread.Sleep(1);
            }

            Step();
        }
    }

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    public void Await(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs the action, which must log an error, and gives the errors that it logged.</summary>
    public IReadOnlyList<LogEntry> ExpectErrors(Action action)
    {
        var known = log.Count;
        var tolerated = ToleratesErrors;
        ToleratesErrors = true;
        try
        {
            action();
        }
        finally
        {
            ToleratesErrors = tolerated;
        }

        var logged = log.Skip(known).Where(entry => entry.IsError).ToList();
        return logged.Count > 0 ? logged : throw new TestFailure("An error was expected, and none was logged.");
    }

    /// <summary>Queues the event and runs the frame that sees it.</summary>
    public void Send(InputEvent inputEvent)
    {
        Runtime.Input.Enqueue(inputEvent);
        Step();
    }

    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(new InputEvent.KeyDown(key, modifiers));

    public void Resize(int width, int height)
    {
        Enter();
        Runtime.Screen.Resize(width, height);
        Step();
    }

    /// <summary>Minimises the window, lets the time pass and restores it.</summary>
    public void Suspend(TimeSpan away)
    {
        Enter();
        Runtime.Pause();
        Clock.Advance(away);
        Runtime.Resume(away.TotalSeconds);
        Step();
    }

    /// <summary>Closes the window as a player would.</summary>
    public void Quit()
    {
        Enter();
        Runtime.Quit();
        ThrowIfErrors();
    }

    /// <summary>Ends the game without a quit event, as a crash would.</summary>
    public void Kill()
    {
        Enter();
        Runtime.Dispose();
    }

    /// <summary>Quits, unless the game has ended already, and starts afresh on the same profile.</summary>
    public void Restart()
    {
        Quit();
        Start();
    }

    public void Dispose()
    {
        Kill();
        SynchronizationContext.SetSynchronizationContext(null);
        scratch.Dispose();
        ThrowIfErrors();
    }

    void IHost.BeginTextInput(Rect caret) => IsTextInputActive = true;

    void IHost.EndTextInput() => IsTextInputActive = false;

    bool IHost.OpenUrl(string url)
    {
        if (OpensUrls)
        {
            OpenedUrls.Add(url);
        }

        return OpensUrls;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Runtime))]
    private void Start()
    {
        Folders.CreateProfile();
        var runtime = Runtime = new Runtime(this, new RuntimeOptions(Folders)
        {
            Clock = Clock,
            IsDebugBuild = options.IsDebugBuild,
            IsBatchMode = options.IsBatchMode,
            OwnsProcess = options.OwnsProcess,
            SystemLanguage = options.SystemLanguage,
            Services = options.Services,
        });
        Log.MessageReceived += entry =>
        {
            if (!runtime.IsStopped)
            {
                Record(entry);
            }
        };
        runtime.Screen.Resize(options.ScreenSize.Width, options.ScreenSize.Height);
        if (options.Game is { } game)
        {
            runtime.Start(game());
        }
    }

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.IsError && !ToleratesErrors)
        {
            errors.Enqueue(entry);
        }
    }

    private void ThrowIfErrors()
    {
        if (!errors.IsEmpty)
        {
            var report = string.Join(Environment.NewLine, errors.Take(5));
            errors.Clear();
            throw new TestFailure($"The game logged an error:{Environment.NewLine}{report}");
        }
    }
}
