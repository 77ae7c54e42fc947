using Constants;
using Extensions;
using Modules.ApplicationEvent;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Notifications;
using Orbelin.Client.Tutorial;
using static Constants.FacilityConstants;

namespace Orbelin.Client.Model;

/// <summary>
/// Credits the time that the player is away, and turns it into rewards. The save's exit time marks the start of an
/// absence that has not been credited yet: it is stamped once and cleared by the crediting.
/// </summary>
public sealed partial class IdleRewardModel : Model<IdleRewardModel>
{
    private const uint SecondsPerHour = 60 * 60;

    private IdleRewardModel()
    {
    }

    /// <summary>Credited and not yet claimed.</summary>
    public ulong ChargeSeconds { get; private set; }

    /// <summary>Null until the server has told the time.</summary>
    private static ulong? Now => SystemModel.Instance.CurrentUnixTime is > 0 and var now ? now : null;

    /// <summary>Also on the title screen, where the other saves wait for the next read of the record.</summary>
    public void SetExitTime()
    {
        if (Now is { } now && SaveDataManager.Get() is { ExitTime: null } saveData)
        {
            saveData.ExitTime = now;
            LocalDataManager.Save(saveData, immediate: true);
        }
    }

    public void UpdateChargeSeconds()
    {
        if (Now is { } now
            && UserModel.Instance.IsLogin
            && SaveDataManager.Get() is { ExitTime: { } exitTime } saveData)
        {
            ChargeSeconds += now - Math.Min(exitTime, now);
            saveData.ExitTime = null;
            LocalDataManager.Save(saveData, immediate: true);
        }
    }

    /// <summary>The most seconds that one claim pays for. A facility replaces the default.</summary>
    public uint GetMaxChargeTime()
    {
        var hours = UserFacilityModel.Instance.GetFacilityStatusValue(FacilityType.LeaveReward_ChargeTimeUp);
        return hours == 0 ? RewardConstants.LeaveRewardMaxChargeTime : (uint)hours * SecondsPerHour;
    }

    /// <summary>Claims the charge. Empty without one; null, and the charge is kept, when it makes no battle.</summary>
    public RewardInfo[]? ApplyReward()
    {
        if (ChargeSeconds == 0)
        {
            return [];
        }

        var rewards = GrantOfReward(Math.Min(ChargeSeconds, GetMaxChargeTime()));
        if (rewards is [_, ..])
        {
            GuildStaffModel.Instance.UpdateUnlockProgress(GuildStaffConstants.UnlockType.ReceiveLeaveReward, 1);
            ChargeSeconds = 0;
        }

        var saveData = SaveDataManager.Get();
        saveData.ExitTime = null;
        saveData.IdleRewardReward.ChargeSeconds = 0;
        SaveDataManager.Save();
        return rewards;
    }

    public void NotifyRegister()
    {
        if (TutorialManager.Instance.IsTutorial
            || !LocalPushNotification.Instance.CheckNotificationEnable()
            || !LocalDataManager.Get<PlayData>().LocalPushNotify.LimitIdleReward)
        {
            return;
        }

        LocalPushNotification.Instance.SetOneOf(
            SystemModel.Instance.CurrentUnixTime + GetMaxChargeTime(),
            TextData.LocalPushNotification.NotifyLimitIdleReward_Message1,
            TextData.LocalPushNotification.NotifyLimitIdleReward_Message2,
            TextData.LocalPushNotification.NotifyLimitIdleReward_Message3);
    }

    protected override void InitializeModel()
    {
        ApplicationEventHandler.OnResumeAsObservable().Subscribe(_ => UpdateChargeSeconds()).AddTo(Disposable);
        ApplicationEventHandler.OnSuspendAsObservable().Subscribe(_ => SetExitTime()).AddTo(Disposable);
        ApplicationEventHandler.OnQuitAsObservable().Subscribe(_ => SetExitTime()).AddTo(Disposable);
        AddLoadHook(SaveDataLoadPriority.IdleReward, saved => ChargeSeconds = saved.IdleRewardReward.ChargeSeconds);
        AddSaveHook(saved =>
        {
            if (UserModel.Instance.IsLogin)
            {
                saved.IdleRewardReward.ChargeSeconds = ChargeSeconds;
            }
        });
        AddNotifyHook(NotifyRegister);
    }
}
