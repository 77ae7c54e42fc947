using Constants;
using Extensions;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.Config;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Tutorial;
using Version = Orbelin.Core.Version;

namespace Game.Testing;

/// <summary>
/// The game's rules without a screen: every model, on the real store, texts and backend, over
/// <see cref="SmallTables"/>. A test calls the models directly. The clock starts on Wednesday 10 March 2027 at
/// 12:00 UTC, and the random generators have the same seeds in every run.
/// </summary>
public sealed partial class TestRules : IDisposable
{
    private readonly Action? fillTables;
    private int starts;

    private TestRules(Action? fillTables, ManualClock? clock)
    {
        this.fillTables = fillTables;
        Backend = new TestBackend(clock: clock);
        Host = new TestHost(Backend.Device(new() { Game = () => new BareScenes(), Services = [Analytics] }));
        BuiltInResources.Write(
            Host.Folders.Resources, Version.AssetPath, new Version { AndroidAppVersion = Backend.Release.AppVersion });
        BuiltInResources.Write(Host.Folders.Resources, AppConfig.AssetPath, new AppConfig());
        Boot();
    }

    public TestHost Host { get; }

    public TestBackend Backend { get; }

    public RecordedAnalytics Analytics { get; } = new();

    /// <summary>A new player at home, past the tutorial, who owns nothing.</summary>
    /// <param name="fillTables">Runs after <see cref="SmallTables.Fill"/>, each time the tables are loaded.</param>
    public static TestRules Start(Action? fillTables = null, ManualClock? clock = null)
    {
        var rules = Install(fillTables, clock);
        rules.LogIn();
        TutorialManager.Instance.Finish();
        rules.EnterHome();
        rules.Analytics.Events.Clear();
        return rules;
    }

    /// <summary>A first start, stopped before the login.</summary>
    public static TestRules Install(Action? fillTables = null, ManualClock? clock = null) => new(fillTables, clock);

    /// <summary>What the title does: reads the save without the tables, logs in and syncs with the server.</summary>
    public void LogIn()
    {
        SaveDataManager.Load();
        Host.Step();
        if (Host.Await(UserModel.Instance.LoginPlayFab()) != null || !Host.Await(SystemModel.Instance.GetServerData()))
        {
            throw new TestFailure("The login failed.");
        }

        TutorialManager.Instance.SetStep(UserModel.Instance.Tutorial);
        Host.Step();
    }

    /// <summary>What the first entry into the home scene does. The idle reward is credited, but not claimed.</summary>
    public void EnterHome()
    {
        GoTo(Scenes.Home);
        SmallTables.Fill();
        fillTables?.Invoke();
        SystemModel.Instance.IsMasterLoaded = true;
        SaveDataManager.Load();
        IdleRewardModel.Instance.UpdateChargeSeconds();
        Host.Step();
    }

    /// <summary>Starts a change to the scene, which is empty, and returns at once.</summary>
    public static void StartTransition(Scenes scene) => SceneManager.Instance.Transition(new BareScenes.To(scene));

    public void GoTo(Scenes scene)
    {
        StartTransition(scene);
        AwaitScene(scene);
    }

    public void AwaitScene(Scenes scene) => Host.StepUntil(() =>
        SceneManager.Instance is { IsTransition: false, Current: { } current } && current.Identifier == scene);

    /// <summary>Forces the return to the title, and stays there, logged out and with fresh models.</summary>
    public void ReturnToTitle()
    {
        SystemModel.Instance.ForceTransitionToTitle();
        AwaitScene(Scenes.Title);
    }

    /// <summary>Follows an error return to the title, comes home again, and tells which error it was.</summary>
    public ErrorCode RecoverFromError()
    {
        const string prefix = "Error: ";
        var known = Host.LogEntries.Count;
        AwaitScene(Scenes.Title);
        var line = Host.LogEntries.Skip(known)
            .Single(entry => entry.Message.StartsWith(prefix, StringComparison.Ordinal));
        LogIn();
        EnterHome();
        return Enum.Parse<ErrorCode>(line.Message[prefix.Length..]);
    }

    /// <summary>Quits, unless the game has ended already, and starts again after the time, up to the login.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Host.Quit();
        Host.Clock.Advance(away);
        Host.Restart();
        Boot();
    }

    /// <summary><see cref="Relaunch"/>, and on to the home scene.</summary>
    public void Restart(TimeSpan away = default)
    {
        Relaunch(away);
        LogIn();
        EnterHome();
    }

    /// <summary>Lets the time pass in the running game, and then a second more for its timers to notice.</summary>
    public void Wait(TimeSpan time)
    {
        var frameTime = Host.FrameTime;
        Host.FrameTime = time.TotalSeconds;
        Host.Step();
        Host.FrameTime = frameTime;
        Host.StepSeconds(1);
    }

    /// <summary><see cref="Wait"/> until the next time that the game's local clock shows this time of day.</summary>
    public void WaitUntil(int hour, int minute = 0) =>
        Wait(new TimeOnly(hour, minute) - TimeOnly.FromDateTime(SystemModel.Instance.LocalTime));

    /// <summary>The save as its file holds it at the end of this frame.</summary>
    public SaveData ReadSave()
    {
        Host.Step();
        var key = TestStorage.Keys.Get(Orbelin.Client.Core.KeyFileManager.KeyType.LocalData);
        return MessagePackFileUtility.Read<SaveData>(LocalDataManager.Instance.GetFilePath<SaveData>(), key)!;
    }

    public void Dispose()
    {
        using (Backend)
        {
            Host.Dispose();
        }
    }

    private void Boot()
    {
        Host.WithStorage();
        ShippedTexts.Load();
        TestSounds.Start();
        TestRandom.Seed(++starts);
        ErrorDialog.ForceDisable = true;
        Host.Await(SceneManager.Instance.RegisterBootScene());
        ModelManagement.CreateModelInstance();
    }
}
