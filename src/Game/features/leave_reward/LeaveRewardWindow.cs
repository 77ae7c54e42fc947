/*
 * Shows a set of rewards as thumbnails while a staff character speaks. SetContents and
 * SetTalkCategory only store their values, so they must come before Prepare, which draws the
 * rewards and loads the character together and then starts the talk. Thumbnails are kept in a list
 * and reused if the window is prepared again.
 */
using Extensions;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Feature.LeaveReward;

/// <summary>What an idle reward brought. The caller has claimed it already; this only shows it.</summary>
public sealed partial class LeaveRewardWindow : WindowBase
{
    private readonly List<ThumbnailView> thumbnails = [];
    private NaviCharacterController naviCharacterController = null!;
    private UIButton closeButton = null!;
    private TemplateRef thumbnailTemplate = null!;
    /// <summary>
    /// Empty until SetContents is called; with no rewards, no thumbnail is shown.
    /// </summary>
    private IdleRewardModel.RewardInfo[] rewards = [];
    private TalkCategory talkCategory = TalkCategory.LeaveReward;
    private bool initialized;

    public void SetContents(IdleRewardModel.RewardInfo[] rewards) => this.rewards = rewards;

    public void SetTalkCategory(TalkCategory category) => talkCategory = category;

    protected override async Task Prepare()
    {
        Initialize();
        naviCharacterController.Setup(talkCategory);
        await Task.WhenAll(ShowRewards(), naviCharacterController.Load());
        naviCharacterController.Talk();
    }

    private void Initialize()
    {
        if (!initialized)
        {
            initialized = true;
            closeButton.OnClick(() => Close());
        }
    }

    private Task ShowRewards()
    {
        // All are hidden first, and Show turns on those in use. With seven thumbnails and three
        // rewards, none is created and the last four stay hidden.
        thumbnails.ForEach(thumbnail => thumbnail.Owner.SetActive(false));
        while (thumbnails.Count < rewards.Length)
        {
            thumbnails.Add(thumbnailTemplate.Instantiate<ThumbnailView>()!);
        }

        // The loop above leaves at least as many thumbnails as rewards, so Zip, which stops at the
        // shorter, drops no reward.
        return Task.WhenAll(thumbnails.Zip(rewards, Show));
    }

    /// <summary>Only items carry their amount, and only past one.</summary>
    private static async Task Show(ThumbnailView thumbnail, IdleRewardModel.RewardInfo reward)
    {
        thumbnail.Owner.SetActive(true);
        var shown = await thumbnail.Set(reward.ContentType, reward.ContentId);
        if (shown is ItemThumbnail item)
        {
            item.SetDetail(false);
            // An amount of 3 is passed on as 3, while 1 becomes null. Writing the null matters, as
            // a reused thumbnail may still carry an earlier amount.
            item.SetAmount(reward.Num > 1 ? reward.Num : null);
        }
    }
}
