using System.Diagnostics;
using Extensions;
using Modules.ApplicationEvent;
using Modules.Crypto;
using Modules.Devkit.Console;
using Modules.LocalData;
using Modules.Resolution;
using Modules.TextData;
using Orbelin.Client.Config;
using Orbelin.Client.Core;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.LoadingScreen;
using Orbelin.Core.Bugsnag;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Orbelin.Client;

/// <summary>Creates every global service once. The order matters: later steps use what earlier ones set.</summary>
public sealed partial class InitializeObject : SingletonComponent<InitializeObject>
{
    private readonly int frameRate = 60;

    public int FrameRate => frameRate;

    public CommonCamera? CommonCamera { get; private set; }

    public EventSystem? EventSystem { get; private set; }

    private bool initialized;

    /// <summary>A second call completes at once, even while the first is still running.</summary>
    public async Task Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        var stopwatch = Stopwatch.StartNew();
        await InitializeCore();
        await InitializeManager();
        ModelManagement.CreateModelInstance();
        InitializeTextData();
        EngineConsole.Event(nameof(Initialize), new Color(0, 1, 1), $"{stopwatch.Elapsed.TotalMilliseconds:F2}ms");
    }

    private static KeyData Key(KeyType type) => KeyFileManager.Instance.Get(type)!;

    /// <summary>The one that a scene has brought along, or else a new one.</summary>
    private static T FindOrCreate<T>(Template<T> template)
        where T : SingletonComponent<T>, new() =>
        SingletonComponent<T>.Instance ?? template.Create();

    private static T FindOrCreateNamed<T>(Template<T> template)
        where T : SingletonComponent<T>, new() =>
        FindOrCreate(template).Named(typeof(T).Name);

    private async Task InitializeCore()
    {
        await CreateBugsnagManager();
        CreateLoadingScreen();
        Application.TargetFrameRate = frameRate;
        Application.VSyncCount = 0;
        await KeyFileManager.Instance.Load();
        CreateEventSystem();
        InitializeSecurePrefs();
        InitializeLocalDataManager();
        CreateApplicationEventHandler();
        CreateCommonCamera();
        CreateBackground();
        CreateLetterBox();
        CreateScreenInputBlock();
        CreateTextData();
    }

    private static Task CreateBugsnagManager() => BugsnagManager.Instance.Setup();

    private static void InitializeSecurePrefs()
    {
        var key = Key(KeyType.SecurePrefs);
        SecurePrefs.SetCryptoKey(new AesCryptoKey(key.Key, key.Iv));
    }

    private static void InitializeLocalDataManager()
    {
        var key = Key(KeyType.LocalData);
        LocalDataManager.Instance.SetCryptoKey(new AesCryptoKey(key.Key, key.Iv));
        OpenDeviceSettings();
    }

    private static void CreateApplicationEventHandler() =>
        _ = ApplicationEventHandler.Instance ?? ApplicationEventHandler.CreateInstance();

    private static void CreateBackground() => FindOrCreateNamed(Background.Template);

    private static void CreateLetterBox() => FindOrCreateNamed(LetterBoxTemplate);

    private static void CreateScreenInputBlock() => ScreenInputBlockTemplate.Instantiate().KeepAcrossLoads();

    // A new one is current as soon as it is enabled, for there is no other.
    private void CreateEventSystem() =>
        EventSystem = (EventSystem.Current ?? EventSystemTemplate.Create()).Named(nameof(EventSystem));

    private void CreateCommonCamera()
    {
        CommonCamera = FindOrCreate(CommonCamera.Template);
        CommonCamera.Named(nameof(CommonCamera));
    }

    /// <summary>
    /// Settings and the accepted terms that cannot be read are moved aside and start afresh, as the preferences do.
    /// They hold no progress, and without the settings the game could not even choose its language; the terms are
    /// simply asked for again.
    /// </summary>
    private static void OpenDeviceSettings()
    {
        OpenOrSetAside<PlayData>("settings");
        OpenOrSetAside<ServiceData>("accepted terms");
    }

    private static void OpenOrSetAside<T>(string name)
        where T : class, ILocalData, new()
    {
        try
        {
            LocalDataManager.Get<T>();
        }
        catch (IOException error)
        {
            var file = LocalDataManager.Instance.GetFilePath<T>();
            var damaged = $"{file}.damaged";
            File.Move(file, damaged, overwrite: true);
            Debug.LogWarning($"The {name} could not be read and start afresh. The old ones are in {damaged}.\n"
                + error.Message);
            LocalDataManager.Get<T>();
        }
    }

    private static void CreateLoadingScreen()
    {
        var cover = FindOrCreate(LoadingScreen.Template);
        cover.Initialize();
        cover.Named(nameof(LoadingScreen));
        cover.SetFadeColor(Color.Black, immediate: true);
    }

    private static void CreateTextData()
    {
        // The shipped settings are loaded here at the latest; each later use reads the same object.
        _ = AppConfig.Instance;
        var languages = LangageManager.Instance;
        languages.SetLanguage(languages.GetLanguage());
        InitializeTextData();
        var texts = TextData.Instance;
        var fileName = TextData.GetAssetFileName(languages.GetLanguageIdentifier());
        texts.LoadEmbedded(PathUtility.Combine(texts.AssetFolderLocalPath, fileName));
    }

    private static void InitializeTextData()
    {
        var key = Key(KeyType.TextData);
        TextData.Instance.SetCryptoKey(key.Key, key.Iv);
    }
}
