/*
 * Lists the offers open to the user and reacts when one pays out. Prepare subscribes once, fills
 * the list while the character loads, then starts the talk and the countdown. UpdateScrollContents
 * takes the current ids from the user model and reuses row views for them. When the model reports
 * a received reward, the list is refreshed and a dialog or the idle reward window opens.
 */
using System.Globalization;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Utility;
using static Constants.AdSenseConstants;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Feature.AdSense;

/// <summary>The advertisements that may be watched now, what each brings, and the time until they come back.</summary>
public sealed partial class AdSenseWindow : WindowBase
{
    private UIButton closeButton = null!;
    private NaviCharacterController naviCharacterController = null!;
    private UIText resetTimeText = null!;
    private UIText emptyMessageText = null!;
    private UIScrollView scrollView = null!;
    private TemplateRef receiveItemTemplate = null!;
    private Template<LeaveRewardWindow> leaveRewardWindowTemplate = null!;
    private List<AdSenseReceiveView> receiveViews = null!;
    private bool initialized;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => UpdateResetTime()).AddTo(this);
        // The numbers of views left count per day, so an open list would go stale at the change of
        // date.
        SystemModel.Instance.OnDateChangedAsObservable()
            .Subscribe(_ => Close(blockInput: true).Forget(this)).AddTo(this);
        UserAdSenseModel.Instance.OnReceiveRewardAsObservable().Subscribe(OnReceiveReward).AddTo(this);
        closeButton.OnClick(() => Close(blockInput: true));
        receiveViews = [];
        initialized = true;
    }

    public async Task UpdateScrollContents()
    {
        // Counted before the rows are hidden below, as the later comparison needs the old number.
        var shownBefore = receiveViews.Count(view => view.Owner.ActiveSelf);
        UserAdSenseModel.Instance.UpdateCurrentAdSense();
        var ids = UserAdSenseModel.Instance.CurrentAdSenseIds!;
        receiveViews.ForEach(view => view.Owner.SetActive(false));
        while (receiveViews.Count < ids.Length)
        {
            receiveViews.Add(receiveItemTemplate.Instantiate<AdSenseReceiveView>()!);
        }

        // Each row is filled once every row stands shown and the list has its place.
        var preparing = new List<Func<Task>>();
        foreach (var (view, adsId) in receiveViews.Zip(ids))
        {
            view.Initialize();
            // The id has to be set before Prepare runs, since Prepare looks the offer up by it.
            view.Set(adsId);
            preparing.Add(view.Prepare);
            view.Owner.SetActive(true);
        }

        // If 5 rows shrink to 3, the old scroll position may lie past the new end. With as many
        // rows or more, the player's place in the list is kept.
        if (ids.Length < shownBefore)
        {
            scrollView.ResetPosition();
        }

        emptyMessageText.Owner.SetActive(ids.Length == 0);
        await Task.WhenAll(preparing.Select(prepare => prepare()));
    }

    /// <summary>The day's views come back at the daily change.</summary>
    public void UpdateResetTime()
    {
        var now = SystemModel.Instance.LocalTime;
        var left = TimeUtility.GetDateChangeTime(now) - now;
        // The pattern has no day part: 1 hour, 5 minutes and 9 seconds give 01:05:09, and whole
        // days would be dropped.
        resetTimeText.text = TextData.Format(
            TextData.Home.AdsenseWindow_ResetTime,
            left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture));
    }

    public void OnReceiveReward(uint adsId)
    {
        // Not awaited, so the reward message need not wait for the rows to finish loading.
        UpdateScrollContents().Forget(this);
        var offer = AdSenseMaster.GetRecordByAdSenseId(adsId).OrThrow();
        switch (offer.Category)
        {
            case AdSenseCategory.ReceiveIdleRewardSupplies:
                // Time must be set for this category, or Value throws. It is multiplied by 3600,
                // hours into seconds, so 2 asks for the grant of 7200.
                var rewards = IdleRewardModel.Instance.GrantOfReward(offer.Time!.Value * 3600m);
                // A null grant still opens the window, with an empty list.
                OpenAdsBonusIdleRewardWindow(rewards ?? []).Forget(this);
                break;
            case AdSenseCategory.SpecialAdsBonus or AdSenseCategory.RecoveryActionPoint
                or AdSenseCategory.ActionPointChargeBoost or AdSenseCategory.ExpBoost:
                OpenRewardDialog().Forget(this);
                break;
        }
    }

    public Task OpenRewardDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Home.AdsenseRewardDialog_Title),
        TextData.Get(TextData.Home.AdsenseRewardDialog_Message),
        isGlobal: false);

    public async Task OpenAdsBonusIdleRewardWindow(IdleRewardModel.RewardInfo[] rewards)
    {
        var window = leaveRewardWindowTemplate.Create(PopupManager.Instance!.ParentInScene);
        window.SetTalkCategory(TalkCategory.AdsBonusLeaveReward);
        // The talk category and contents are handed over before Open, so the window has them when
        // it is prepared for display.
        window.SetContents(rewards);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    protected override async Task Prepare()
    {
        // Has to come first, because UpdateScrollContents uses the list created there.
        Initialize();
        naviCharacterController.Setup(TalkCategory.AdSense);
        await Task.WhenAll(UpdateScrollContents(), naviCharacterController.Load());
        naviCharacterController.Talk();
        // The interval first ticks after a second, so the time is written once here to avoid an
        // unfilled text.
        UpdateResetTime();
    }
}
