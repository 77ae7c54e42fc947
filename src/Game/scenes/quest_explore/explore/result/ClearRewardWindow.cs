/*
 * Adds a character's remark and an advertisement offer to the reward window. Prepare decides
 * whether the offer shows, and its button runs ShowBonusRewardAds, which only requests the
 * advertisement. The reward comes back separately, through the ads manager's earned signal, and
 * runs ReceiveApplyAdsBonus: it withdraws the offer, has the user model grant the extra and raises
 * the amounts already on show. That step relies on contentInfos for the rewards and on
 * thumbnailContents to find the thumbnail of each.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using static Constants.AdSenseConstants;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The spoils of a clear, a remark, and an advertisement that triples the gold and materials.</summary>
public sealed partial class ClearRewardWindow : RewardWindow
{
    private UIButton showAdsButton = null!;
    private UIText adsNoticeText = null!;
    private RectTransform scrollArea = null!;
    private float upperBottom = 155;
    private float lowerBottom = 125;
    private NaviCharacterController naviCharacterController = null!;

    internal bool IsOfferShown => showAdsButton.Owner.ActiveSelf;

    /// <summary>
    /// The note, the button and the list's lower edge change together, so the list gives up its
    /// lowest strip only while the offer needs it.
    /// </summary>
    public void SetAdsButton(bool show)
    {
        showAdsButton.Owner.SetActive(show);
        adsNoticeText.Owner.SetActive(show);
        scrollArea.OffsetMin = new Vector2(scrollArea.OffsetMin.X, show ? upperBottom : lowerBottom);
    }

    public async Task ShowBonusRewardAds()
    {
        var offer = AdSenseMaster.GetAllRecords()
            .FirstOrDefault(row => row.Category == AdSenseCategory.AquireDropAmountBonus);
        // Without a master row for this bonus there is no id to request, and the press does
        // nothing.
        if (offer is null)
        {
            return;
        }

        // The ads manager blocks input while the advertisement plays. A block held here as well would also cover
        // its failure dialog, which no one could then close: the button alone is held back.
        showAdsButton.interactable = false;
        try
        {
            await AdsManager.Instance.RequestAdSense(offer.Id);
        }
        finally
        {
            // Freed after a failed request too, so that the player can try again.
            showAdsButton.interactable = true;
        }
    }

    public async Task ReceiveApplyAdsBonus()
    {
        // The offer goes before the grant and the dialog, so it cannot be pressed again while they
        // run.
        SetAdsButton(false);
        var granted = UserAdSenseModel.Instance.ReceiveAdSenseRewardExploreAquireContents(contentInfos);
        foreach (var entry in contentInfos)
        {
            if (!thumbnailContents.TryGetValue(entry, out var content))
            {
                continue;
            }

            var bonus = Array.Find(
                granted,
                each => each.ContentType == entry.ContentType && each.ContentId == entry.ContentId);
            // The extra is added to the amount first shown: an entry of 100 with a grant of 200
            // now reads 300. An entry without a grant, or with another kind of thumbnail, keeps
            // its figure.
            if (bonus?.Amount is { } amount && content is ItemThumbnail item)
            {
                item.SetAmount(entry.Num + amount);
            }
        }

        await OpenEarnedRewardDialog();
    }

    public static Task OpenEarnedRewardDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Home.AdsenseRewardDialog_Title),
        TextData.Get(TextData.Home.AdsenseRewardDialog_Message),
        isGlobal: false);

    public override void Initialize()
    {
        if (initialized)
        {
            return;
        }

        base.Initialize();
        CloseIfTouchOutside = false;
        showAdsButton.OnClick(ShowBonusRewardAds);
        AdsManager.Instance.OnEarnedRewardAsObservable()
            .Subscribe(_ => ReceiveApplyAdsBonus().Forget(this))
            .AddTo(this);
    }

    protected override async Task Prepare()
    {
        // There is nothing to multiply without rewards, so an empty list gets no offer.
        SetAdsButton(contentInfos.Length > 0 && SystemModel.Instance.IsAdSenseEnable);
        naviCharacterController.Setup(TalkCategory.ExploreAquireReward);
        await Task.WhenAll(naviCharacterController.Load(), base.Prepare());
        // The remark waits until both the character and the list are ready.
        naviCharacterController.Talk();
    }
}
