/*
 * Shows one offer and plays its advertisement on request. The owner calls Initialize, then Set,
 * then Prepare, which reads the id that Set stored and fills either the reward thumbnails or the
 * icon and description. A tap asks for confirmation and passes the request to the user model; the
 * model's notification comes back to OnRequestAds, which runs the advertisement. Views are reused
 * for other offers, so Prepare resets what an earlier offer left visible.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using static Constants.AdSenseConstants;

namespace Orbelin.Client.Feature.AdSense;

/// <summary>An offer: its name, the views left today, what it gives, and the button that plays it.</summary>
public sealed partial class AdSenseReceiveView : Component
{
    private UIText nameText = null!;
    private UIText receiveLimitText = null!;
    private UIImage descriptionIconImage = null!;
    private UIText descriptionText = null!;
    private UIButton receiveButton = null!;
    private EngineObject rewardsRoot = null!;
    private EngineObject descriptionRoot = null!;
    private IconData[] iconDatas = null!;
    private TemplateRef thumbnailTemplate = null!;
    private float thumbnailSize = 128;
    private uint adsId;
    private List<ThumbnailView> thumbnails = null!;
    private bool initialized;

    public void Initialize()
    {
        // The window calls this on each refresh, also for reused rows; a second pass would
        // subscribe again and play the advertisement twice.
        if (initialized)
        {
            return;
        }

        UserAdSenseModel.Instance.OnRequestPlayAdSenseAsObservable()
            .Where(_ => EngineUtility.IsActiveInHierarchy(this))
            .Subscribe(handler => OnRequestAds(handler).Forget(this))
            .AddTo(this);
        receiveButton.OnClick(() => DisplayAdSense().Forget(this));
        thumbnails = [];
        initialized = true;
    }

    public void Set(uint adsId) => this.adsId = adsId;

    public async Task Prepare()
    {
        var offer = AdSenseMaster.GetRecordByAdSenseId(adsId).OrThrow();
        nameText.text = TextData.Get(offer.Name);
        receiveLimitText.Owner.SetActive(offer.DailyLimit is not null);
        if (offer.DailyLimit is { } limit)
        {
            // With a limit of 3 and 1 view received, the text gets 3 and 2.
            var left = limit - UserAdSenseModel.Instance.GetReceivedCount(adsId);
            receiveLimitText.text = TextData.Format(TextData.Home.AdsenseWindow_ReceiveLimitMessage, limit, left);
        }

        // Both areas start hidden because the row may have shown another category before; the
        // setup methods turn on the one they fill.
        rewardsRoot.SetActive(false);
        descriptionRoot.SetActive(false);
        switch (offer.Category)
        {
            case AdSenseCategory.SpecialAdsBonus:
                await SetupRewardThumbnails(adsId);
                break;
            case AdSenseCategory.RecoveryActionPoint or AdSenseCategory.ReceiveIdleRewardSupplies
                or AdSenseCategory.ActionPointChargeBoost or AdSenseCategory.ExpBoost:
                SetupDetailDescription(adsId);
                break;
        }
    }

    public async Task SetupRewardThumbnails(uint adsId)
    {
        var rewards = AdsRewardMaster.GetRecordsByAdSenseId(adsId);
        // Thumbnails are pooled and only grow in number. With 3 in the pool and 2 rewards, Zip
        // stops after 2 pairs and the third stays hidden.
        thumbnails.ForEach(thumbnail => thumbnail.Owner.SetActive(false));
        while (thumbnails.Count < rewards.Length)
        {
            thumbnails.Add(thumbnailTemplate.Instantiate<ThumbnailView>()!);
        }

        await Task.WhenAll(thumbnails.Zip(rewards, Show));
        rewardsRoot.SetActive(true);
    }

    public void SetupDetailDescription(uint adsId)
    {
        var offer = AdSenseMaster.GetRecordByAdSenseId(adsId).OrThrow();
        descriptionRoot.SetActive(true);
        // The category must have an entry in iconDatas, else Find returns null and the access
        // throws.
        descriptionIconImage.sprite = Array.Find(iconDatas, icon => icon.category == offer.Category)!.iconSprite;
        descriptionText.text = TextData.Get(offer.Description);
    }

    public async Task DisplayAdSense()
    {
        if (await AdsManager.Instance.OpenAdsDisplayConfirmDialog(adsId))
        {
            await UserAdSenseModel.Instance.RequestPlayAdSense(adsId);
        }
    }

    /// <summary>Holds the request open until the advertisement's flow is over, however it ends.</summary>
    public async Task OnRequestAds(UserAdSenseModel.AdSenseAsyncHandler handler)
    {
        if (handler.adsId != adsId)
        {
            return;
        }

        // Runs before the first await, so the request is already marked as begun when the
        // notification returns to its sender.
        handler.Begin();
        try
        {
            await AdsManager.Instance.RequestAdSense(adsId);
        }
        finally
        {
            handler.End();
        }
    }

    private async Task Show(ThumbnailView thumbnail, AdsRewardMaster.Record reward)
    {
        thumbnail.Fixed(thumbnailSize, thumbnailSize);
        var setting = thumbnail.Set(reward.ContentType, reward.ContentId, reward.Amount);
        thumbnail.Owner.SetActive(true);
        // The content was started above and is awaited only after the thumbnail is active; items
        // alone have their detail switched off.
        if (await setting is ItemThumbnail item)
        {
            item.SetDetail(false);
        }
    }

    public sealed record IconData(Sprite? iconSprite, AdSenseCategory category);
}
