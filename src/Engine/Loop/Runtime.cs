namespace Engine;

/// <summary>One running game: its frame loop, its time and its objects. A host makes it and ticks it.</summary>
public sealed class Runtime : IDisposable
{
    /// <summary>A longer frame is a hitch, and motion should not leap over it.</summary>
    private const double LongestStep = 1.0 / 3;

    private static readonly RunLocal<Runtime?> Local = new();

    private readonly RunScope scope = RunScope.Begin();
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    private readonly WorkList[] work;

    /// <summary>Makes the calling thread the game's main thread.</summary>
    public Runtime(IHost host, RuntimeOptions options)
    {
        Host = host;
        Options = options;
        work = [.. Enum.GetValues<FramePhase>().Select(_ => new WorkList(this))];
        ScaledTime = new FrameClock(Work(FramePhase.Waits));
        UnscaledTime = new FrameClock(Work(FramePhase.Waits));
        Local.Value = this;
        Enter();
        StreamDefaults.Install();
    }

    public static Runtime Current => Local.Value ?? throw new InvalidOperationException("No game is running here.");

    public static Runtime? CurrentOrNull => Local.Value;

    public IHost Host { get; }

    public RuntimeOptions Options { get; }

    public long FrameCount { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsStopped { get; private set; }

    /// <summary>The game has asked to end; the host answers with <see cref="Quit"/>.</summary>
    public bool IsQuitRequested { get; internal set; }

    public int TargetFrameRate { get; internal set; } = 60;

    /// <summary>How many refreshes of the display a frame waits for before it is shown; 0 shows it once drawn.
    /// </summary>
    public int VSyncCount { get; internal set; } = 1;

    public ScreenState Screen { get; } = new();

    public InputState Input { get; } = new();

    internal MainThread MainThread { get; } = new();

    internal ComponentScheduler Components { get; } = new();

    internal ApplicationEvents Events { get; } = new();

    internal FrameClock ScaledTime { get; }

    internal FrameClock UnscaledTime { get; }

    internal double Realtime { get; private set; }

    internal float TimeScale { get; set; } = 1;

    /// <summary>Makes this the current game of the calling thread, for a host that runs several.</summary>
    public void Enter()
    {
        scope.Enter();
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public void Start(IGame game)
    {
        Log.Guard(game.OnCodeLoaded);
        SceneLoader.LoadFirst(game.Scenes, game.FirstScenePath);
        Log.Guard(game.OnFirstSceneLoaded);
    }

    /// <summary>Runs one frame, <paramref name="elapsed"/> real seconds after the last.</summary>
    public void Tick(double elapsed, Action? draw = null)
    {
        var step = Math.Min(elapsed, LongestStep);
        FrameCount++;
        Realtime += elapsed;
        UnscaledTime.Advance(step);
        ScaledTime.Advance(step * TimeScale);

        for (var phase = FramePhase.Input; phase <= FramePhase.Destruction; phase++)
        {
            RunBuiltIn(phase, draw);
            Work(phase).Run();
        }
    }

    /// <summary>Suspends the game. The host runs no frame until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (!IsPaused)
        {
            IsPaused = true;
            Events.RaisePauseChanged(true);
            Work(FramePhase.LastStep).Run();
        }
    }

    public void Resume(double secondsAway)
    {
        if (IsPaused)
        {
            IsPaused = false;
            Realtime += secondsAway;
            Events.RaisePauseChanged(false);
        }
    }

    public void ReportLowMemory() => Events.RaiseLowMemory();

    /// <summary>Ends the game in good order: the quit event, then the pending saves.</summary>
    public void Quit()
    {
        if (!IsStopped)
        {
            Events.RaiseQuitting();
            Work(FramePhase.LastStep).Run();
            Log.Guard(Preferences.Save);
            Dispose();
        }
    }

    /// <summary>Runs the action on the main thread, from any thread. A stopped game drops it.</summary>
    public void Post(Action action) => MainThread.Post(static action => ((Action)action!)(), action);

    /// <summary>Lets background work and requests finish, for a host whose frames take no real time.</summary>
    public void AwaitOutsideWork(TimeSpan patience) => MainThread.AwaitOutsideWork(patience);

    /// <summary>Stops the game where it stands, saving nothing.</summary>
    public void Dispose()
    {
        if (IsStopped)
        {
            return;
        }

        IsStopped = true;
        Events.RaiseStopped();
        MainThread.Close();
        if (MainThread.IsCurrent)
        {
            SynchronizationContext.SetSynchronizationContext(outerContext is MainThread ? null : outerContext);
        }
    }

    internal WorkList Work(FramePhase phase) => work[(int)phase];

    private void RunBuiltIn(FramePhase phase, Action? draw)
    {
        switch (phase)
        {
            case FramePhase.Input:
                Input.BeginFrame();
                break;
            case FramePhase.Posted:
                MainThread.RunPosted();
                break;
            case FramePhase.Start:
                Components.RunStarts();
                break;
            case FramePhase.Update:
                Components.RunUpdates();
                break;
            case FramePhase.LateUpdate:
                Components.RunStarts();
                Components.RunLateUpdates();
                break;
            case FramePhase.Draw:
                Log.Guard(draw);
                break;
            case FramePhase.Destruction:
                Components.RunDestruction();
                break;
        }
    }
}
