using Constants;
using Extensions;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Home;

// What awaits a player who comes home: the day's bonus, then what the patrol has gathered.
public sealed partial class HomeView
{
    public void Enter()
    {
        if (!TutorialManager.Instance.IsTutorial)
        {
            EnterAsyncProcess().Forget();
        }
    }

    private static Task LoginFirstTimeOfDay()
    {
        foreach (var mission in MissionMaster.GetRecordsByMissionType(MissionConstants.MissionType.Login))
        {
            UserMissionModel.Instance.UpdateProgress(mission.MissionId, 1);
        }

        if (UserLoginBonusModel.Instance.HasWaitingReceiveLoginBonus())
        {
            UserLoginBonusModel.Instance.ReceiveLoginBonus();
        }

        return Task.CompletedTask;
    }

    private async Task EnterAsyncProcess()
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
        IdleRewardModel.Instance.ApplyReward();
    }

    private Task WaitingOtherWindows() =>
        Frame.While(() => PopupManager.Required.GetCurrentWindow() is not null, DestroyToken);
}
