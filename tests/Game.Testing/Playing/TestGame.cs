using Constants;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Boot;
using Services;
using TouchBlock = Modules.Window.TouchBlock;

namespace Game.Testing;

/// <summary>
/// The whole game on a <see cref="TestHost"/>, with the shipped content and a server of its own. Whatever it does as
/// a player ends with <see cref="Settle"/>; <see cref="Host"/> acts frame by frame. See docs/screens.md.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private const double HurriedFrameTime = 0.25;

    /// <summary>One flow often hands over to the next with a frame or two in between.</summary>
    private const int QuietFrames = 4;

    private readonly TemporaryFolder scratch = new();
    private readonly TestGameOptions options;

    private TestGame(Snapshot? snapshot, TestGameOptions options)
    {
        this.options = options;
        var clock = options.Host.Clock;
        snapshot?.CopyTo(scratch.Path, clock);
        Server = options.Server ?? new TestBackend(ShippedContent.Release, clock, scratch.Combine(Snapshot.Server));
        var folders = new Folders(scratch.Combine(Snapshot.Profile), ShippedContent.DataFolder);
        if (options.HasDownloads)
        {
            Snapshot.CopyDownloadsTo(folders);
        }

        var host = options.Host with
        {
            Game = () => new OrbelinGame(),
            ProfileFolder = folders.Profile,
            DataFolder = folders.Data,
            Services = [.. options.Host.Services, .. CrashReporterUnlessGiven(options.Host, folders.Logs),
                new AnalyticsLog(folders.Logs, Server.Clock)],
        };
        Host = new TestHost(options.Server is null ? Server.OwnDevice(host) : Server.Device(host));
        Configure();
    }

    /// <summary>The desktop game always offers a crash reporter; a test's own takes its place.</summary>
    private static object[] CrashReporterUnlessGiven(TestHostOptions host, string logs) =>
        host.Services.OfType<ICrashReporter>().Any() ? [] : [new CrashLog(logs, host.Clock)];

    public TestHost Host { get; }

    public TestBackend Server { get; }

    public Scenes? Scene => InGame(() => SceneManager.Instance.Current?.Identifier);

    /// <summary>No scene is changing, no window is moving, and input is free.</summary>
    public bool IsIdle => InGame(() =>
        Scene is not (null or Scenes.Boot)
        && !SceneManager.Instance.IsTransition
        && !BlockInputManager.Instance.IsBlocking
        && (TopWindow is not null || FindAll<TouchBlock>(PopupManager.Instance!.ParentGlobal).Count == 0));

    /// <summary>The language that the game was started in.</summary>
    public Language Language => options.Language ?? LangageManager.Instance.Current;

    /// <summary>Starts the game and plays until it is past the title: at home, unless the tutorial leads on.</summary>
    public static TestGame Start(Player player, TestGameOptions? options = null) =>
        Launch(player, options).Doing(game => game.PassTitle());

    /// <summary>Starts the game and runs no frame yet.</summary>
    public static TestGame Launch(Player player, TestGameOptions? options = null) =>
        new(player.Snapshot, options ?? new TestGameOptions());

    /// <summary>
    /// Starts the game on a copy of a profile and of its server's data folder, which lie in a folder as "profile" and
    /// "server", and runs no frame yet.
    /// </summary>
    public static TestGame LaunchFrom(string folder, TestGameOptions? options = null) =>
        new(new Snapshot(folder, DateTime.UtcNow), (options ?? new TestGameOptions()) with { HasDownloads = false });

    /// <summary>Quits, starts again on the same profile, and plays until the game is past the title.</summary>
    public void Restart()
    {
        Relaunch();
        PassTitle();
    }

    /// <summary>Chooses the language as the player would, then starts again in it and plays past the title.</summary>
    public void RestartIn(Language language)
    {
        Do(() => LangageManager.Instance.SetLanguage(language));
        Restart();
    }

    /// <summary>Quits, unless the game has ended already, and starts again without running a frame.</summary>
    public void Relaunch()
    {
        Host.Restart();
        Configure();
    }

    /// <summary>Runs long frames until the splash has led to the title, or past it.</summary>
    public void PassSplash() => Hurry(Settle);

    /// <summary>Does what the title asks of a player, if the game stops there.</summary>
    public void PassTitle() => Hurry(() =>
    {
        Settle();
        if (Scene == Scenes.Title)
        {
            if (TopWindow is null)
            {
                Tap();
            }

            ClickIfShown(TextData.Home.ServiceWindow_AcceptButton);
            if (Scene == Scenes.Title)
            {
                ClickIfShown(TextData.Common.Yes);
            }
        }

        if (Scene == Scenes.Title)
        {
            throw new TestFailure($"The game stays on the title. Shown: {string.Join(" | ", ShownTexts)}");
        }
    });

    /// <summary>Changes scene as the game's own code does.</summary>
    public void GoTo(SceneArgument argument) => Do(() => SceneManager.Instance.Transition(argument));

    /// <summary>Opens a window that the test has made and set up.</summary>
    public T Open<T>(T window)
        where T : Modules.Window.Window
    {
        Host.Await(PopupManager.Open(window, isGlobal: false, inputProtect: true));
        Settle();
        return window;
    }

    /// <summary>Calls into the game, such as a model or a flow that opens a window, and lets it settle.</summary>
    public void Do(Action action)
    {
        Host.Enter();
        action();
        Settle();
    }

    /// <summary>
    /// Does the action, in which the entity is destroyed as soon as the game asks the server for the operation and
    /// before the answer comes, as when a scene is torn down under a call. Frames do not wait out the held answer.
    /// The first <paramref name="answered"/> requests of the action are answered as usual.
    /// </summary>
    public void DestroyedWhileAsking(Entity entity, string operation, Action action, int answered = 0)
    {
        var asked = Server.Requests(operation).Count + answered;
        var patience = Host.Patience;
        using var hold = Server.Hold(operation).After(answered);
        Host.Patience = TimeSpan.FromMilliseconds(20);
        try
        {
            Do(() => Observable.EveryValueChanged(Server, server => server.Requests(operation).Count)
                .Where(count => count > asked)
                .Take(1)
                .Subscribe(_ =>
                {
                    entity.Owner.Destroy();
                    hold.Dispose();
                }));
            action();
        }
        finally
        {
            Host.Patience = patience;
        }
    }

    /// <summary>Runs frames until the game has been idle for a few of them.</summary>
    public void Settle()
    {
        var idleFrames = 0;
        Host.StepUntil(
            () => (idleFrames = IsIdle ? idleFrames + 1 : 0) > QuietFrames,
            description: "the end of a scene change or an input block");
    }

    /// <summary>Runs the action with frames of a quarter of a second, to get through a long wait.</summary>
    public void Hurry(Action action)
    {
        var frameTime = Host.FrameTime;
        Host.FrameTime = HurriedFrameTime;
        try
        {
            action();
        }
        finally
        {
            Host.FrameTime = frameTime;
        }
    }

    public void Dispose()
    {
        using (scratch)
        using (options.Server is null ? Server : null)
        {
            Host.Dispose();
        }
    }

    /// <summary>Runs the global initialisation, and ends the boot scene's work before it can lead anywhere.</summary>
    internal void StopAtSplash()
    {
        var hasEntered = false;
        SceneManager.Instance.OnEnterCompleteAsObservable().Take(1).Subscribe(_ =>
        {
            Find<BootView>().Owner.Destroy();
            hasEntered = true;
        });
        Host.StepUntil(() => hasEntered && !BlockInputManager.Instance.IsBlocking);
    }

    /// <summary>Ends the game and its server, and keeps what they have stored.</summary>
    internal Snapshot ToSnapshot()
    {
        Host.Quit();
        Server.Stop();
        return Snapshot.Of(scratch.Path, Host.Clock);
    }

    private void Configure()
    {
        TestRandom.Seed(options.Seed);
        if (options.Language is { } language)
        {
            SceneManager.Instance.OnPrepareAsObservable().Where(scene => scene.Instance is BootScene).Subscribe(_ =>
            {
                LangageManager.Instance.SetLanguage(language);
                LangageManager.Instance.LoadTextData().Forget();
            });
        }
    }

    private TestGame Doing(Action<TestGame> action)
    {
        try
        {
            action(this);
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private T InGame<T>(Func<T> read)
    {
        Host.Enter();
        return read();
    }
}
