using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Model;

/// <summary>The timed boosts that are running. Other rules ask for them; a boost does nothing by itself.</summary>
public sealed class UserBonusBoostModel : SavedModel<UserBonusBoostModel>
{
    private List<BonusBoostData> bonusBoosts = [];
    private Subject<Unit>? onUpdate;

    private UserBonusBoostModel()
        : base(SaveDataLoadPriority.BonusBoost)
    {
    }

    /// <summary>In the order in which they started.</summary>
    public IReadOnlyList<BonusBoostData> BonusBoosts => bonusBoosts;

    /// <summary>Starts a boost that ends at the given local time. The caller saves.</summary>
    public void Add(BonusBoostType boostType, string? description, DateTime expireAt)
    {
        var lastSecond = expireAt.ToUnixTime(UnixTimeConvert.Seconds) - 1;
        bonusBoosts.Add(new() { BoostType = boostType, Description = description, ExpireAt = lastSecond });
        onUpdate?.OnNext(Unit.Default);
    }

    /// <summary>Sends when a boost has started, or when one or more have run out.</summary>
    public Observable<Unit> OnUpdateAsObservable() => onUpdate ??= new();

    protected override void InitializeModel()
    {
        base.InitializeModel();
        EverySecond(UpdateElements);
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        bonusBoosts = [.. saveData.BonusBoosts.Elements.Select(BonusBoostData.FromSaveData)];
        UpdateElements();
    }

    protected override void OnSaveSaveData(SaveData saveData) =>
        saveData.BonusBoosts.Elements = [.. bonusBoosts.Select(boost => boost.ToSaveData())];

    private void UpdateElements()
    {
        if (bonusBoosts.Count == 0)
        {
            return;
        }

        var now = SystemModel.Instance.CurrentUnixTime;
        if (bonusBoosts.RemoveAll(boost => boost.ExpireAt < now) > 0)
        {
            onUpdate?.OnNext(Unit.Default);
        }
    }
}
