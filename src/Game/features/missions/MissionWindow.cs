/*
 * Runs the mission window on top of UserMissionModel, which holds the current missions and pays
 * their rewards. Prepare wires the window once, then refreshes the model, the button and the two
 * child views. A single claim arrives through the view model's observable and a bulk claim through
 * ReceiveAll; both end in OnRewardReceived, which brings the window up to date and opens the
 * reward dialog.
 */
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Feature.Mission;

/// <summary>The player's missions under their tabs; a claim pays one mission, or every one that is done.</summary>
public sealed partial class MissionWindow : WindowBase, IViewRoot
{
    private MissionView missionView = null!;
    private NaviCharacterController naviCharacterController = null!;
    private UIButton receiveAllButton = null!;
    private UIButton closeButton = null!;
    private MissionWindowViewModel windowViewModel = null!;
    private bool initialized;

    public ViewModel GetViewModel() => windowViewModel;

    protected override async Task Prepare()
    {
        Initialize();
        // Comes before the button update, which reads CurrentMissionIds.
        UserMissionModel.Instance.UpdateCurrentMissions();
        naviCharacterController.Setup(TalkCategory.Mission);
        UpdateReceiveAllButton();
        await Task.WhenAll(missionView.Prepare(), naviCharacterController.Load());
        // Talks only after both loads have finished, so the character is ready.
        naviCharacterController.Talk();
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // GetViewModel returns null until this has run, so the view model is created before
        // missionView is initialized.
        windowViewModel = new();
        windowViewModel.OnRewardReceivedAsObservable()
            .Subscribe(_ => OnRewardReceived().Forget(this))
            .AddTo(this);
        receiveAllButton.OnClick(ReceiveAll);
        closeButton.OnClick(() => Close(blockInput: true));
        missionView.Initialize();
        initialized = true;
    }

    public void UpdateReceiveAllButton() =>
        receiveAllButton.interactable = UserMissionModel.Instance.CurrentMissionIds
            .Any(UserMissionModel.Instance.IsPossibleToReward);

    public async Task ReceiveAll()
    {
        // ToArray takes a snapshot, so the loop does not depend on the list staying unchanged
        // while rewards are received.
        foreach (var missionId in UserMissionModel.Instance.CurrentMissionIds.ToArray())
        {
            UserMissionModel.Instance.ReceiveReward(missionId);
        }

        await OnRewardReceived();
        UpdateReceiveAllButton();
    }

    /// <summary>
    /// The model is refreshed first because the badge, list and button are redrawn from it. The
    /// dialog is not awaited, so the returned task ends while it may still be open.
    /// </summary>
    public async Task OnRewardReceived()
    {
        UserMissionModel.Instance.UpdateCurrentMissions();
        missionView.UpdateBadge();
        await missionView.UpdateMissionList();
        UpdateReceiveAllButton();
        OpenRewardReceiveDialog().Forget(this);
    }

    public static Task OpenRewardReceiveDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Home.MissionWindow_Title),
        TextData.Get(TextData.Home.MissionRewardDialog_Message),
        isGlobal: true);
}
