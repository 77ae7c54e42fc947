/*
 * Shows a quest's reward bands beside a character who talks about them. Set must store the quest
 * id before Prepare runs, since Prepare looks the bands up by it. The list and the character load
 * side by side.
 */
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>Lists what each band of a ranking earns. It grants nothing.</summary>
public sealed partial class ChallengeQuestRewardWindow : WindowBase
{
    private NaviCharacterController naviCharacterController = null!;
    private ChallengeQuestRewardScrollView rewardScrollView = null!;
    private UIText emptyMessageText = null!;
    private UIButton closeButton = null!;
    private uint questId;
    private bool initialized;

    public void Set(uint questId) => this.questId = questId;

    public Task UpdateScrollContents()
    {
        var bands = ChallengeQuestRewardMaster.GetRecordsByQuestId(questId);
        // Set both ways, so a notice from an earlier quest goes away once there are bands.
        emptyMessageText.Owner.SetActive(bands.Length == 0);
        if (bands.Length == 0)
        {
            return Task.CompletedTask;
        }

        rewardScrollView.SetContents(
            bands.Select(band => new ChallengeQuestRewardInfo(band.StartRank, band.EndRank, band.RewardId)));
        return rewardScrollView.UpdateContents(keepScrollPosition: false);
    }

    protected override async Task Prepare()
    {
        if (!initialized)
        {
            closeButton.OnClick(() => Close(blockInput: true));
            initialized = true;
        }

        // The category is set before loading, and the talk starts only when both the character and
        // the list are ready.
        naviCharacterController.Setup(TalkCategory.RankingReward);
        await Task.WhenAll(UpdateScrollContents(), naviCharacterController.Load());
        naviCharacterController.Talk();
    }
}
