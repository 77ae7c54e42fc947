/*
 * Brings up the managers behind the game's features, from device orientation and saved data to
 * sound, advertisements and popups. Initialize awaits InitializeCore first, because the steps here
 * read the key file, the local data and the app settings that it has loaded. Most steps configure
 * a singleton, while those with a template build an object and initialise it at once. Failed
 * downloads of assets and of master data meet in ReportFailedDownload.
 */
using Constants;
using Extensions;
using Modules.ApplicationEvent;
using Modules.BackKey;
using Modules.ExternalAssets;
using Modules.FileCache;
using Modules.LocalData;
using Modules.Master;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Client.AdMob;
using Orbelin.Client.Config;
using Orbelin.Client.Core;
using Orbelin.Client.Feature.AppReview;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.TouchEffect;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Notifications;
using Orbelin.Client.Tutorial;
using Orbelin.Core;
using Orbelin.Core.Sound;
using Services;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Orbelin.Client;

public sealed partial class InitializeObject
{
    /// <summary>
    /// Runs straight through without awaiting anything, so an exception in one step keeps the later
    /// ones from running and reaches the caller directly.
    /// </summary>
    private static Task InitializeManager()
    {
        InitializeDeviceOrientationManager();
        InitializeFirebaseAnalytics();
        InitializeSaveDataManager();
        InitializeUniqueIdManager();
        InitializeExternalAsset();
        InitializeLoadingIconManager();
        InitializeAppStatusManager();
        InitializeFileCacheManager();
        InitializeMasterManager();
        InitializeSoundManagement();
        InitializeAudioManager();
        InitializeAdMobManager();
        InitializeBackKeyManager();
        InitializeTutorialManager();
        InitializeLocalPushNotify();
        CreatePopupManager();
        CreateTouchEffectManager();
        CreateAppReviewManager();
        return Task.CompletedTask;
    }

    private static void InitializeDeviceOrientationManager() => DeviceOrientationManager.Instance.Initialize();

    private static void InitializeFirebaseAnalytics() => AnalyticsManager.Instance.Initialize();

    private static void InitializeSaveDataManager() => SaveDataManager.Instance.Initialize();

    private static void InitializeUniqueIdManager() => UniqueIdManager.Instance.Initialize();

    /// <summary>
    /// Create alone leaves the icon itself unset; Initialize makes it, and Show and Hide would fail
    /// on null before that.
    /// </summary>
    private static void InitializeLoadingIconManager() => LoadingIconManager.Template.Create().Initialize();

    private static void InitializeAppStatusManager() => AppStatusManager.Instance.Initialize();

    private static void InitializeAudioManager()
    {
        BgmManager.CreateInstance();
        AudioAssetManager.CreateInstance();
    }

    private static void InitializeAdMobManager() => AdMobManager.Instance.Initialize();

    private static void InitializeBackKeyManager() => BackKeyManager.Instance.Initialize();

    private static void InitializeTutorialManager() => TutorialManager.Instance.Initialize();

    /// <summary>
    /// Creates without looking for an existing instance, unlike FindOrCreate, and relies on
    /// Initialize letting this sequence run just once.
    /// </summary>
    private static void CreatePopupManager() => PopupManager.Template.Create().Initialize();

    private static void CreateTouchEffectManager() => TouchEffectManager.Template.Create().Initialize();

    private static void CreateAppReviewManager() => AppReviewManager.Template.Create().Initialize();

    private static void InitializeExternalAsset()
    {
        // Already loaded by CreateTextData, which touches it so that a later use gets the same
        // object.
        var config = AppConfig.Instance!;
        var assets = ExternalAsset.Instance;
        assets.Initialize(
            PathUtility.Combine("Assets", config.ExternalAssetFolderName),
            PathUtility.Combine("Assets", config.ShareAssetFolderName));
        assets.SetInstallDirectory(EnginePathUtility.PersistentDataPath);
        assets.SetAssetBundleFileHandler(new CustomAssetBundleFileHandler());
        assets.OnReleaseManagedAssetsAsObservable().Subscribe(_ => { });
        assets.OnErrorAsObservable().Subscribe(exception =>
        {
            // The subscription lasts as long as the asset manager reports errors, so a failure at
            // any later time, not just during start-up, ends up here.
            ReportFailedDownload(ErrorCode.ExternalAssetError);
            Debug.LogException(exception);
        });
    }

    private static void InitializeFileCacheManager()
    {
        var cache = FileCacheManager.Instance;
        // The cache shares its key with the local data. Key assumes that the entry exists, so a
        // missing one fails on the next line.
        var key = Key(KeyType.LocalData);
        cache.SetCryptoKey(new AesCryptoKey(key.Key, key.Iv));
        cache.SetBaseDirectory(PathUtility.Combine(EnginePathUtility.TemporaryCachePath, "/Cache/"));
        // Comes last, once the base directory that is to be cleaned has been set.
        cache.CleanExpiredFiles();
    }

    private static void InitializeMasterManager()
    {
        MasterDefinition.GetAllMasters();
        var masters = MasterManager.Instance;
        // Unlike the other keys, this one may be absent; the master manager is then left without a
        // key and the set-up goes on.
        if (KeyFileManager.Instance.Get(KeyType.MasterData) is { } key)
        {
            masters.SetCryptoKey(new AesCryptoKey(key.Key, key.Iv));
        }

        masters.Lz4Compression = true;
        masters.SetDownloadUrl(Urls.MasterUrl);
        masters.SetInstallDirectory(EnginePathUtility.PersistentDataPath);
        masters.OnErrorAsObservable().Subscribe(_ => ReportFailedDownload(ErrorCode.MasterError));
    }

    /// <summary>
    /// The text is looked up when the error occurs, not when the handler is registered, so it
    /// follows the language in use by then.
    /// </summary>
    private static void ReportFailedDownload(ErrorCode code) =>
        SystemModel.ErrorTransitionToTitle(code, TextData.Get(TextData.Common.Error_DownloadFailed));

    private static void InitializeSoundManagement()
    {
        // Needs the local data opened by InitializeLocalDataManager, where unreadable settings
        // have already been replaced by fresh ones.
        var playData = LocalDataManager.Get<PlayData>();
        var sounds = SoundManagement.Instance;
        sounds.Initialize(new SoundParam());
        sounds.Volume = playData.MasterVolume;
        // Background music and effects each get a volume of their own, registered after the
        // manager has its general parameters and the master volume.
        sounds.RegisterSoundType(SoundType.Bgm, new SoundParam { volume = playData.BgmVolume });
        sounds.RegisterSoundType(SoundType.Se, new SoundParam { volume = playData.SeVolume });
        // Nothing disposes this subscription, which suits a set-up that runs once and a handler
        // meant for quitting.
        ApplicationEventHandler.OnQuitAsObservable().Subscribe(_ => sounds.ReleaseAll(force: false));
    }

    private static void InitializeLocalPushNotify()
    {
        var notifications = LocalPushNotification.Instance;
        notifications.Initialize();
        notifications.RegisterChannel("reminders", "Orbelin", NotificationImportance.Default, "");
        // Has to follow Initialize, which resets the switch to off. With the setting on, this
        // counts as a change and cancels whatever the last session left scheduled.
        notifications.Enable = LocalDataManager.Get<PlayData>().LocalPushNotify.EnableNotify;
    }
}
