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
    private bool initialized;

    protected bool IsRewarded { get; private set; }

    protected override Task Prepare()
    {
        Initialize();
        IsRewarded = false;
        UpdateContents();
        return Task.CompletedTask;
    }

    protected virtual void OnEarnedReward() => IsRewarded = true;

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        UserAdSenseModel.Instance.OnRequestPlayAdSenseAsObservable()
            .Where(request => request.adsId == adsRecord?.Id && EngineUtility.IsActiveInHierarchy(this))
            .Subscribe(request => OnRequestAds(request).Forget(this))
            .AddTo(this);
        adsButton.OnClick(DisplayAdSense);
        closeButton.OnClick(() => Close());
    }

    private void UpdateContents()
    {
        adsRecord = AdSenseMaster.GetAllRecords().FirstOrDefault(offer => offer.Category == category);
        var isOffered = adsRecord?.Id is { } id
            && SystemModel.Instance.IsAdSenseEnable
            && !UserAdSenseModel.Instance.IsAdSenseLimit(id);
        adsButton.Owner.SetActive(isOffered);
        adsNoticeText.Owner.SetActive(isOffered);
    }

    private async Task DisplayAdSense()
    {
        if (adsRecord?.Id is { } id && await OpenAdsDisplayConfirmDialog())
        {
            await UserAdSenseModel.Instance.RequestPlayAdSense(id);
            await Close();
        }
    }

    private Task<bool> OpenAdsDisplayConfirmDialog() => CommonDialog.Ask(
        TextData.Get(confirmTitle),
        TextData.Get(confirmMessage),
        accept: TextData.Get(TextData.Quest.AdsActionPointRecoveryDialog_Button),
        reject: TextData.Get(TextData.Common.Close));

    private async Task OnRequestAds(UserAdSenseModel.AdSenseAsyncHandler request)
    {
        request.Begin();
        IsRewarded = false;
        var earned = AdsManager.Instance.OnEarnedRewardAsObservable()
            .Where(id => id == request.adsId && !IsDestroyed)
            .Subscribe(_ => OnEarnedReward());
        await AdsManager.Instance.RequestAdSense(request.adsId);
        earned.Dispose();
        request.End();
    }
}
