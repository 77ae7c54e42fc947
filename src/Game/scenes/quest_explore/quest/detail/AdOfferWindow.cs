/*
 * Carries an advertisement offer from the button to the reward for the windows derived from it.
 * Prepare clears the last reward and looks the offer up again. DisplayAdSense asks for consent and
 * sends a request to UserAdSenseModel, which comes back through the subscription to OnRequestAds,
 * where the advertisement is played. The window closes after that, and its opener learns the
 * outcome from IsRewarded.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.AdSenseConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>Says why a quest cannot start yet, and offers an advertisement as the way past that.</summary>
public abstract partial class AdOfferWindow(
    AdSenseCategory category,
    TextData.Quest confirmTitle,
    TextData.Quest confirmMessage) : WindowBase
{
    private UIButton adsButton = null!;
    private UIButton closeButton = null!;
    private UIText adsNoticeText = null!;
    private AdSenseMaster.Record? adsRecord;
    private uint adsId;
    private bool initialized;

    protected bool IsRewarded { get; private set; }

    protected override Task Prepare()
    {
        Initialize();
        IsRewarded = false;
        UpdateContents();
        return Task.CompletedTask;
    }

    /// <summary>
    /// An override has to call this, or IsRewarded stays false and the opener takes the offer as
    /// declined.
    /// </summary>
    protected virtual void OnEarnedReward() => IsRewarded = true;

    private void Initialize()
    {
        // Prepare can run again on the same window, and a second subscription would play the
        // advertisement twice for one request.
        if (initialized)
        {
            return;
        }

        UserAdSenseModel.Instance.OnRequestPlayAdSenseAsObservable()
            .Where(request => request.adsId == adsId && EngineUtility.IsActiveInHierarchy(this))
            .Subscribe(request => OnRequestAds(request).Forget(this))
            .AddTo(this);
        adsButton.OnClick(DisplayAdSense);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    public void UpdateContents()
    {
        adsRecord = AdSenseMaster.GetAllRecords().FirstOrDefault(offer => offer.Category == category);
        adsId = adsRecord?.Id ?? 0;
        // The order matters: without a record adsId is 0, and the limit is not asked for.
        var isOffered = adsRecord != null
            && SystemModel.Instance.IsAdSenseEnable
            && !UserAdSenseModel.Instance.IsAdSenseLimit(adsId);
        adsButton.Owner.SetActive(isOffered);
        adsNoticeText.Owner.SetActive(isOffered);
    }

    public async Task DisplayAdSense()
    {
        // The button shows only while there is an offer, so the record is set by the time it is
        // pressed.
        if (!await OpenAdsDisplayConfirmDialog(adsRecord!.Id))
        {
            return;
        }

        await UserAdSenseModel.Instance.RequestPlayAdSense(adsRecord.Id);
        // Closes whether or not a reward was earned; only IsRewarded tells the two apart.
        Close(blockInput: true).Forget(this);
    }

    public async Task<bool> OpenAdsDisplayConfirmDialog(uint id)
    {
        if (AdSenseMaster.GetRecordByAdSenseId(id) == null)
        {
            return false;
        }

        return await CommonDialog.Ask(
            TextData.Get(confirmTitle),
            TextData.Get(confirmMessage),
            accept: TextData.Get(TextData.Quest.AdsActionPointRecoveryDialog_Button),
            reject: TextData.Get(TextData.Common.Close));
    }

    public async Task OnRequestAds(UserAdSenseModel.AdSenseAsyncHandler request)
    {
        request.Begin();
        IsRewarded = false;
        // Subscribed before the advertisement is requested, so that a reward earned while it plays
        // is not missed. Rewards for other ids are passed over.
        var earned = AdsManager.Instance.OnEarnedRewardAsObservable()
            .Where(id => id == adsId)
            .Subscribe(_ => OnEarnedReward());
        try
        {
            await AdsManager.Instance.RequestAdSense(adsId);
        }
        finally
        {
            // An advertisement that broke down still ends the request, or the window would wait for it for ever.
            earned.Dispose();
            request.End();
        }
    }
}
