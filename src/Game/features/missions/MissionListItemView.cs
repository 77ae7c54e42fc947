/*
 * Fills a list row with one mission and claims its reward. UpdateContents gathers the mission's
 * master records and the player's progress by id, derives its state, and shows the matching parts.
 * Receive claims through the mission model and reports to the window's view model.
 */
using Modules.TextData;
using Modules.UI;
using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Mission;

/// <summary>One mission: what it asks, how far it is, what it pays, and its claim.</summary>
public sealed partial class MissionListItemView : VirtualScrollItem<MissionListInfo>, IView<MissionWindowViewModel>
{
    private ThumbnailView thumbnail = null!;
    private UIText titleText = null!;
    private EngineObject progressRoot = null!;
    private UIText progressText = null!;
    private UISlider gauge = null!;
    private EngineObject guideRoot = null!;
    private UIText guideText = null!;
    private UIText completeText = null!;
    private UIButton receiveButton = null!;
    private EngineObject receivedObject = null!;

    internal uint MissionId => Content!.missionId;

    public override Task Initialize(CancellationToken cancelToken)
    {
        // Receive reads the row's content when pressed, so the handler needs no renewal when the
        // row is given another mission.
        receiveButton.OnClick(Receive);
        return Task.CompletedTask;
    }

    public override async Task UpdateContents(MissionListInfo content, CancellationToken cancelToken)
    {
        var missionId = content.missionId;
        var model = UserMissionModel.Instance;
        var progress = model.GetMissionProgress(missionId);
        var mission = MissionMaster.GetRecordByMissionId(missionId).OrThrow();
        var beginner = BeginnerMissionMaster.FindRecordByMissionId(missionId);
        var rewards = MissionRewardMaster.GetRecordsByMissionId(missionId);
        var received = model.GetUserMissionData(missionId).RewardReceived;
        var claimable = model.IsPossibleToReward(missionId);
        // Complete covers both a reward still to be claimed and one already taken. The guide and
        // the progress are hidden in either case.
        var complete = claimable || received;

        titleText.text = TextData.Get(mission.Name);
        // An incomplete mission shows exactly one of the two: the guide if it has a beginner
        // record, the progress if not.
        guideRoot.SetActive(beginner is not null && !complete);
        progressRoot.SetActive(beginner is null && !complete);
        if (beginner is not null && !complete)
        {
            guideText.text = TextData.Get(beginner.Guide);
        }
        else if (!complete)
        {
            progressText.text = TextData.Format(TextData.Common.RateFormat, progress, mission.ProgressMax);
            // The cast gives a fraction: 3 of 10 fills 0.3. Progress past the goal, such as 12 of
            // 10, is capped at a full gauge, while the text still gets the raw 12.
            gauge.value = Math.Min(1f, (float)progress / mission.ProgressMax);
        }

        receiveButton.Owner.SetActive(claimable && !received);
        receivedObject.SetActive(received);
        completeText.Owner.SetActive(complete);

        thumbnail.Owner.SetActive(rewards.Length > 0);
        // Only the first reward is pictured. With none, the pattern fails before the thumbnail is
        // set, and the line above has hidden it.
        if (rewards is [var first, ..] && await thumbnail.Set(first.ContentType, first.ContentId) is ItemThumbnail item)
        {
            item.SetAmount(first.Amount > 1 ? first.Amount : null);
        }
    }

    public void Receive()
    {
        var id = Content!.missionId;
        UserMissionModel.Instance.ReceiveReward(id);
        this.GetViewModel()!.RewardReceived(id);
        UserMissionModel.Instance.UpdateCurrentMissions();
    }
}
