using Constants;
using Extensions;
using Modules.ApplicationEvent;
using Orbelin.Client.LocalData;
using Orbelin.Client.Utility;
using Version = Orbelin.Core.Version;

namespace Orbelin.Client.Model;

/// <summary>What the game knows of the world outside the save, and the ways back to the title.</summary>
public sealed partial class SystemModel : Model<SystemModel>
{
    /// <summary>Seconds after which the server's time and the title data count as stale.</summary>
    private const int ServerSyncInterval = 300;

    private ulong? lastServerSyncTime;

    private SystemModel()
    {
    }

    public bool IsMasterLoaded { get; set; }

    private static string RunningVersion => Version.Instance!.ApplicationVersion;

    /// <summary>Fetches the server's time and then the title data.</summary>
    public async Task<bool> GetServerData()
    {
        if (!await GetTime() || !await GetTitleData())
        {
            return false;
        }

        lastServerSyncTime = GetCurrentTime();
        return true;
    }

    /// <summary>The boot and title scenes sync by themselves, and an exploration is never interrupted.</summary>
    public bool RequireServerSync() =>
        UserModel.Instance.IsLogin
        && SceneManager.Instance.Current?.Identifier is not (null or Scenes.Boot or Scenes.Title or Scenes.Explore)
        && (lastServerSyncTime is not { } last
            || TimeUtility.ToLocalTime(last).AddSeconds(ServerSyncInterval) < LocalTime);

    public async Task OnApplicationResume(double suspendTime)
    {
        if (RequireServerSync())
        {
            await GetServerData();
        }
    }

    /// <summary>The boot and title scenes refuse a locked save: it has been handed to another device.</summary>
    public void SaveDataLockDown(bool state)
    {
        SaveDataManager.Get().LockDown = state;
        SaveDataManager.Save();
    }

    protected override void InitializeModel()
    {
        IsMasterLoaded = false;
        ApplicationEventHandler.OnResumeAsObservable()
            .Subscribe(seconds => OnApplicationResume(seconds).Forget())
            .AddTo(Disposable);
        EverySecond(CheckDateChange);
        SceneManager.Instance.OnPrepareAsObservable().Subscribe(_ => SyncBehindCover().Forget()).AddTo(Disposable);
        AddSaveHook(OnReqestAppySaveData);
    }

    private void OnReqestAppySaveData(SaveData saveData) => saveData.ApplicationVersion = RunningVersion;

    private async Task SyncBehindCover()
    {
        if (!RequireServerSync())
        {
            return;
        }

        var wait = SceneManager.Instance.BeginWait();
        await GetServerData();
        SceneManager.Instance.FinishWait(wait);
    }
}
