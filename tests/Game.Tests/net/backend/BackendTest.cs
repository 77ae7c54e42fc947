using Modules.Devkit.Console;
using Orbelin.Client;
using Orbelin.Client.Config;
using PlayFabExtensions;
using Version = Orbelin.Core.Version;

namespace Game.Tests.Net;

/// <summary>A server, and a device that notes the failures reported to its player.</summary>
public abstract class BackendTest : IDisposable
{
    protected BackendTest()
    {
        Host = new TestHost(Server.Device(new() { Game = () => new BareScenes() }));
        BuiltInResources.Write(
            Host.Folders.Resources, Version.AssetPath, new Version { AndroidAppVersion = Server.Release.AppVersion });
        WriteAppConfig(Host);
        Host.Await(SceneManager.Instance.RegisterBootScene());
        EngineConsole.Initialize();
        ErrorDialog.ForceDisable = true;
        Manager.OnErrorAsObservable().Subscribe(Reported.Add);
    }

    /// <summary>Gives a device the settings that ship inside the game.</summary>
    protected static TestHost WriteAppConfig(TestHost device)
    {
        BuiltInResources.Write(device.Folders.Resources, AppConfig.AssetPath, new AppConfig());
        return device;
    }

    protected static PlayFabManager Manager => PlayFabManager.Instance;

    protected TestBackend Server { get; } = new();

    protected TestHost Host { get; }

    protected List<int?> Reported { get; } = [];

    public void Dispose()
    {
        using var server = Server;
        Host.Dispose();
    }

    /// <returns>The user code.</returns>
    protected string CreateAccount() => Host.Await(Manager.Login(null)).userCode!;

    /// <summary>Runs a call that must log exactly one error, with this text in it.</summary>
    protected T Failing<T>(Func<Task<T>> call, string logText)
    {
        var result = default(T)!;
        var errors = Host.ExpectErrors(() => result = Host.Await(call()));
        Assert.Contains(logText, Assert.Single(errors).Message);
        return result;
    }
}
