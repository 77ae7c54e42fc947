using Constants;
using Extensions;
using Modules.ReactiveExtension;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model.Explore;
using static Constants.AdSenseConstants;
using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Model;

/// <summary>Which advertisement offers are open, and what watching one grants. It plays nothing itself.</summary>
public sealed class UserAdSenseModel : SavedModel<UserAdSenseModel>
{
    private Subject<AdSenseAsyncHandler>? onRequestPlayAdSense;
    private Subject<uint>? onReceiveReward;

    private UserAdSenseModel()
        : base(SaveDataLoadPriority.AdSense)
    {
    }

    /// <summary>The offers for the list, as of the last <see cref="UpdateCurrentAdSense"/>: none before it.</summary>
    public uint[]? CurrentAdSenseIds { get; private set; }

    private static List<DailyProgressData.AdsProgress> ViewsToday => UserProgressModel.Instance.Daily.Ads;

    /// <summary>The drop bonus and the respawn are offered only by their own screens.</summary>
    public void UpdateCurrentAdSense() => CurrentAdSenseIds =
    [
        .. AdSenseMaster.GetAllRecords()
            .Where(offer =>
                offer.Category is not (AdSenseCategory.AquireDropAmountBonus or AdSenseCategory.ChallengeQuestRespawn))
            .OrderBy(offer => offer.SortOrder)
            .Select(offer => offer.Id)
            .Where(adsId => !IsAdSenseLimit(adsId)),
    ];

    /// <summary>Whether the offer is used up for today, or would be of no use now.</summary>
    public bool IsAdSenseLimit(uint adsId)
    {
        if (AdSenseMaster.GetRecordByAdSenseId(adsId) is not { } offer || GetReceivedCount(adsId) >= offer.DailyLimit)
        {
            return true;
        }

        var boosts = UserBonusBoostModel.Instance;
        return offer.Category switch
        {
            AdSenseCategory.ActionPointChargeBoost =>
                boosts.BonusBoosts.Any(boost => boost.BoostType == BonusBoostType.ActionPointChargeBoost),
            AdSenseCategory.ExpBoost => boosts.BonusBoosts.Any(boost => boost.BoostType == BonusBoostType.ExpBoost)
                || UserCharacterModel.Instance.Characters.All(character => character.IsMaxLevel()),
            _ => false,
        };
    }

    /// <summary>Today's views. Those of an offer without a limit are not counted.</summary>
    public uint GetReceivedCount(uint adsId) => (uint)(FindViews(adsId)?.count ?? 0);

    /// <summary>Asks whichever view serves the offer to play it, and waits until that is done.</summary>
    public Task RequestPlayAdSense(uint adsId)
    {
        // No screen has ever listened: there is nobody to play it.
        if (onRequestPlayAdSense is null)
        {
            return Task.CompletedTask;
        }

        var handler = new AdSenseAsyncHandler { adsId = adsId };
        onRequestPlayAdSense.OnNext(handler);
        return handler.Wait();
    }

    /// <summary>Counts a view that has been shown, and grants its reward unless the asking screen does that.</summary>
    public void ReceiveAdSenseReward(uint adsId)
    {
        if (AdSenseMaster.GetRecordByAdSenseId(adsId) is not { } offer)
        {
            return;
        }

        if (offer.DailyLimit != null)
        {
            CountView(adsId);
        }

        Grant(offer);
        SaveDataManager.Save();
        UpdateCurrentAdSense();
        onReceiveReward?.OnNext(adsId);
    }

    /// <summary>Grants an exploration's gold and materials twice more.</summary>
    /// <returns>What was granted.</returns>
    public ContentData[] ReceiveAdSenseRewardExploreAquireContents(RewardInfo[] rewards)
    {
        var bonus = rewards
            .Where(reward => reward is { ContentType: ContentType.Gold or ContentType.Material, Num: not null })
            .Select(reward => new ContentData(reward.ContentType, reward.ContentId, reward.Num * AdsDropAmountBonus))
            .ToArray();
        bonus.ForEach(content => UserContentsManager.Instance.Add(content));
        return bonus;
    }

    /// <summary>A subscriber that serves the offer calls Begin at once, and End when it has been played.</summary>
    public Observable<AdSenseAsyncHandler> OnRequestPlayAdSenseAsObservable() => onRequestPlayAdSense ??= new();

    public Observable<uint> OnReceiveRewardAsObservable() => onReceiveReward ??= new();

    protected override void OnLoadSaveData(SaveData saveData) => UpdateCurrentAdSense();

    protected override void OnSaveSaveData(SaveData saveData)
    {
        // The progress model saves the counts.
    }

    private static DailyProgressData.AdsProgress? FindViews(uint adsId) =>
        ViewsToday.Find(views => views.adsId == adsId);

    private static void CountView(uint adsId)
    {
        var views = FindViews(adsId);
        if (views is null)
        {
            views = new() { adsId = adsId, count = 0 };
            ViewsToday.Add(views);
        }

        views.count++;
    }

    private static void Grant(AdSenseMaster.Record offer)
    {
        switch (offer.Category)
        {
            case AdSenseCategory.SpecialAdsBonus or AdSenseCategory.RecoveryActionPoint:
                AdsRewardMaster.GetRecordsByAdSenseId(offer.Id)
                    .ForEach(row => UserContentsManager.Instance.Add(row.ContentType, row.ContentId, row.Amount));
                break;
            case AdSenseCategory.ActionPointChargeBoost:
                StartBoost(BonusBoostType.ActionPointChargeBoost, offer);
                break;
            case AdSenseCategory.ExpBoost:
                StartBoost(BonusBoostType.ExpBoost, offer);
                break;
        }
    }

    private static void StartBoost(BonusBoostType boostType, AdSenseMaster.Record offer)
    {
        // Added in universal time: the clocks may change while the boost runs.
        var end = SystemModel.Instance.CurrentUnixTime.UnixTimeToDateTime(UnixTimeConvert.Seconds)
            .AddHours(offer.Time!.Value);
        UserBonusBoostModel.Instance.Add(boostType, TextData.Get(offer.Description), end);
    }

    public sealed class AdSenseAsyncHandler : AsyncHandler
    {
        public uint adsId;
    }
}
