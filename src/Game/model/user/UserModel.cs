/*
 * Mirrors part of the saved user record and passes the rest straight through. UserCode and the
 * last login are read from the save itself, while the tutorial step, clan name and review times
 * are copies, taken by the load hook and written back by the save hook. A changed copy therefore
 * reaches the save only through SaveDataManager.Save.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Model;

/// <summary>Who the player is: the account, the clan's name, the tutorial step and the times of the logins.</summary>
public sealed partial class UserModel : Model<UserModel>
{
    /// <summary>
    /// These two flags tell the save hook which copies were really loaded; without them a save made
    /// earlier would overwrite the stored values with defaults.
    /// </summary>
    private bool isTutorialLoaded;
    private bool isProfileLoaded;

    private UserModel()
    {
    }

    public string? UserCode => Stored.UserCode;

    public bool HasAccount => !UserCode.IsNullOrEmpty();

    public ulong? LastLoginTime => Stored.LastLogin;

    public bool IsLogin { get; private set; }

    public string? UserCranName { get; private set; }

    public ulong? AppReviewRequestAt { get; private set; }

    public ulong? AppReviewRewardReceiveAt { get; private set; }

    public TutorialStep Tutorial { get; private set; }

    public bool IsTutorialFinished => Tutorial == TutorialStep.Finish;

    private static UserSaveData Stored => SaveDataManager.Get().User;

    private static string DefaultCranName => TextData.Get(TextData.Product.Default_CranName);

    /// <summary>
    /// With no login on record IsToday is false, so this is true. The day turns at four: a login at
    /// 03:50 does not count for 04:10.
    /// </summary>
    public bool CheckLoginFirstTimeOfDay() => !SystemModel.Instance.IsToday(LastLoginTime);

    public void UpdateLastLogin()
    {
        // The clock reads 0 until the server's time has been fetched, so call this after that.
        Stored.LastLogin = SystemModel.Instance.CurrentUnixTime;
        SaveDataManager.Save();
    }

    public void UpdateTutorialStep(TutorialStep step)
    {
        if (Tutorial != step)
        {
            Tutorial = step;
            SaveDataManager.Save();
        }
    }

    public void MarkAppReviewRequest()
    {
        AppReviewRequestAt = SystemModel.Instance.CurrentUnixTime;
        SaveDataManager.Save();
    }

    public void ReceiveAppReviewReward()
    {
        // Set before the reward is added, so a save made during Add would already carry the time.
        AppReviewRewardReceiveAt = SystemModel.Instance.CurrentUnixTime;
        UserContentsManager.Instance.Add(
            ContentType.Crystal, ItemConstants.CrystalId, RewardConstants.AppReviewCrystal);
        SaveDataManager.Save();
    }

    protected override void InitializeModel()
    {
        AddLoadHook(SaveDataLoadPriority.User, OnLoadSaveData);
        AddSaveHook(OnSaveSaveData);
    }

    private void OnLoadSaveData(SaveData saveData)
    {
        var user = saveData.User;
        Tutorial = user.Tutorial;
        isTutorialLoaded = true;
        // Evaluated at each load: if the master data is not loaded yet, the name and review times
        // are not taken over, and saving leaves the stored ones alone.
        isProfileLoaded = SystemModel.Instance.IsMasterLoaded;
        if (isProfileLoaded)
        {
            UserCranName = user.UserCranName.IsNullOrEmpty() ? DefaultCranName : user.UserCranName;
            AppReviewRequestAt = user.AppReviewRequestAt;
            AppReviewRewardReceiveAt = user.AppReviewRewardReceiveAt;
        }
    }

    private void OnSaveSaveData(SaveData saveData)
    {
        var user = saveData.User;
        if (isTutorialLoaded)
        {
            user.Tutorial = Tutorial;
        }

        if (isProfileLoaded)
        {
            user.UserCranName = UserCranName;
            user.AppReviewRequestAt = AppReviewRequestAt;
            user.AppReviewRewardReceiveAt = AppReviewRewardReceiveAt;
        }
    }
}
