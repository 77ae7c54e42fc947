/*
 * Shows rewards in a grid while a staff character speaks. The caller passes the rewards, and a
 * talk category if the default does not fit, before the window is prepared. Prepare then sets up
 * the character, draws the grid and loads the character side by side, and lets the character talk.
 */
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Feature.LeaveReward;

/// <summary>What the guild gathered while the player was away. The caller has granted it already.</summary>
public sealed partial class LeaveRewardWindow : WindowBase
{
    private LeaveRewardGridListView rewardsGridListView = null!;
    private NaviCharacterController naviCharacterController = null!;
    private UIButton closeButton = null!;
    private TalkCategory talkCategory = TalkCategory.LeaveReward;
    private bool initialized;

    public void SetContents(IdleRewardModel.RewardInfo[] rewards) => rewardsGridListView.SetContents(
        rewards.Select(reward => new LeaveRewardListData(reward.ContentType, reward.ContentId, reward.Num)));

    /// <summary>
    /// Only stores the category. Prepare reads it once for Setup, so a later call does not change
    /// the talk already set up.
    /// </summary>
    public void SetTalkCategory(TalkCategory category) => talkCategory = category;

    protected override async Task Prepare()
    {
        Initialize();
        naviCharacterController.Setup(talkCategory);
        await Task.WhenAll(
            rewardsGridListView.UpdateContents(keepScrollPosition: false),
            naviCharacterController.Load());
        // Talk waits for both tasks, so the character speaks once it is loaded and the rewards are
        // in place.
        naviCharacterController.Talk();
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }
}
