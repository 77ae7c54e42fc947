/*
 * Connects four switches to the notification settings in PlayData. Bind gives each its stored
 * state and writes every flip back to the data in memory; OnClose saves to storage, and only if
 * something was flipped. The main switch also takes effect at once through SetEnableNotify, which
 * turns LocalPushNotification on or off and locks or unlocks the other three.
 */
using Modules.LocalData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Notifications;

namespace Orbelin.Client.Feature.PushNotify;

/// <summary>The main switch of the notifications, and one switch for each kind.</summary>
public sealed partial class PushNotifyWindow : WindowBase
{
    private UIButton closeButton = null!;
    private NotifySettingElement enableNotifySetting = null!;
    private NotifySettingElement actionPointRecoverySetting = null!;
    private NotifySettingElement bossReSpawnSetting = null!;
    private NotifySettingElement limitIdleRewardSetting = null!;
    private PlayData playData = null!;
    /// <summary>
    /// Set by any flip, so switching off and on again still leads to a save.
    /// </summary>
    private bool edit;
    private bool initialized;

    /// <summary>
    /// Read through playData on each access, so a flip is written to the settings object held at
    /// that moment.
    /// </summary>
    private LocalPushNotifyData Switches => playData.LocalPushNotify;

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    protected override Task OnClose()
    {
        if (edit)
        {
            playData.Save();
        }

        return base.OnClose();
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        playData = LocalDataManager.Get<PlayData>();
        var stored = playData.LocalPushNotify;
        closeButton.OnClick(() => Close(blockInput: true));
        Bind(enableNotifySetting, stored.EnableNotify, on => Switches.EnableNotify = on, then: SetEnableNotify);
        Bind(actionPointRecoverySetting, stored.ActionPointRecovery, on => Switches.ActionPointRecovery = on);
        Bind(bossReSpawnSetting, stored.BossReSpawn, on => Switches.BossReSpawn = on);
        Bind(limitIdleRewardSetting, stored.LimitIdleReward, on => Switches.LimitIdleReward = on);
        // Bind does not call its follow-up for the starting state, so this applies it: with the
        // main switch stored as off, the other three start locked.
        SetEnableNotify(stored.EnableNotify);
        initialized = true;
    }

    /// <summary>
    /// The value is stored before the follow-up runs, so the follow-up finds the data already up to
    /// date.
    /// </summary>
    private void Bind(NotifySettingElement setting, bool status, Action<bool> store, Action<bool>? then = null)
    {
        setting.Initialize(status);
        setting.OnStatusChangeAsObservable().Subscribe(on =>
        {
            store(on);
            edit = true;
            then?.Invoke(on);
        }).AddTo(this);
    }

    /// <summary>
    /// The kinds keep their own values while locked, and so return as they were when the main
    /// switch is turned on again.
    /// </summary>
    public void SetEnableNotify(bool on)
    {
        LocalPushNotification.Instance.Enable = on;
        actionPointRecoverySetting.SetEnable(on);
        bossReSpawnSetting.SetEnable(on);
        limitIdleRewardSetting.SetEnable(on);
    }
}
