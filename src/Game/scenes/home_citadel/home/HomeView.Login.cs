using Constants;
using Extensions;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.LoginBonus;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Home;

// What awaits a player who comes home: the day's bonus, then what the patrol has gathered.
public sealed partial class HomeView
{
    private LoginBonusWindow? loginBonusWindow;

    /// <summary>What awaits a player outside the tutorial, from when home is switched on under its cover.</summary>
    public void Enter()
    {
        if (!TutorialManager.Instance.IsTutorial)
        {
            EnterAsyncProcess().Forget(this);
        }
    }

    /// <summary>Nothing is left to do when home is left.</summary>
    public Task Leave() => Task.CompletedTask;

    private static bool IsLoginBonusDue() =>
        !TutorialManager.Instance.IsTutorial
        && UserModel.Instance.CheckLoginFirstTimeOfDay()
        && UserLoginBonusModel.Instance.HasWaitingReceiveLoginBonus();

    // Behind the scene's cover, so that the bonus opens as home is uncovered: filled only once home showed, it
    // would leave home in sight a moment with every tap on it swallowed.
    public Task PrepareLoginBonus()
    {
        if (!IsLoginBonusDue())
        {
            return Task.CompletedTask;
        }

        var window = loginBonusWindow = LoginBonusWindow.Template.Create();
        window.Owner.SetActive(false);
        return window.Load();
    }

    public async Task LoginFirstTimeOfDay()
    {
        foreach (var mission in MissionMaster.GetRecordsByMissionType(MissionConstants.MissionType.Login))
        {
            UserMissionModel.Instance.UpdateProgress(mission.MissionId, 1);
        }

        var prepared = loginBonusWindow.OrNull();
        loginBonusWindow = null;
        if (UserLoginBonusModel.Instance.HasWaitingReceiveLoginBonus())
        {
            var window = prepared ?? LoginBonusWindow.Template.Create();
            UserLoginBonusModel.Instance.ReceiveLoginBonus();
            await PopupManager.Open(window, isGlobal: false, inputProtect: true);
            await window.Wait();
        }
        else
        {
            EngineUtility.SafeDelete(prepared);
        }
    }

    public static async Task OpenLeaveRewardWindow(IdleRewardModel.RewardInfo[] rewards)
    {
        await LeaveRewardWindow.Template.OpenAndWait(window => window.SetContents(rewards));
    }

    public async Task EnterAsyncProcess()
    {
        var isFirstOfDay = UserModel.Instance.CheckLoginFirstTimeOfDay();
        if (isFirstOfDay || ViewModel.TransitionFromTitle)
        {
            UserModel.Instance.UpdateLastLogin();
        }

        await WaitingOtherWindows();
        if (isFirstOfDay)
        {
            await LoginFirstTimeOfDay();
        }

        await WaitingOtherWindows();
        if (IdleRewardModel.Instance.ApplyReward() is [_, ..] rewards)
        {
            await OpenLeaveRewardWindow(rewards);
        }
    }

    public Task WaitingOtherWindows() =>
        Frame.While(() => PopupManager.Instance!.GetCurrentWindow() is not null);
}
