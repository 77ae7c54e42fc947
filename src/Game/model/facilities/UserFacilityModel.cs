using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model.Facility;
using static Constants.FacilityConstants;

namespace Orbelin.Client.Model;

/// <summary>The facilities of the player's citadel.</summary>
public sealed class UserFacilityModel : SavedModel<UserFacilityModel>
{
    private OrderedDictionary<uint, UserFacilityData> userFacilityData = [];
    private Subject<uint>? onUpgrade;

    private UserFacilityModel()
        : base(SaveDataLoadPriority.Facility)
    {
    }

    /// <summary>Sends the id of a facility that was built or upgraded.</summary>
    public Observable<uint> OnUpgradeAsObservable() => onUpgrade ??= new();

    public IReadOnlyCollection<UserFacilityData> GetAllFacilitys() => userFacilityData.Values;

    public UserFacilityData? GetFacility(uint facilityId) => userFacilityData.GetValueOrDefault(facilityId);

    public bool IsFacilityExist(uint facilityId) => userFacilityData.ContainsKey(facilityId);

    public bool IsMaxUpgrade(uint facilityId) =>
        GetFacility(facilityId) is { } facility && IsLevelMax(facilityId, facility.Level);

    public bool IsLevelMax(uint facilityId, uint level) => FindUpgrade(facilityId, level) is null;

    public uint GetMaxLevel(uint facilityId) =>
        FacilityStatusMaster.GetRecordsByFacilityId(facilityId).Max(row => row.Level);

    /// <summary>The gold for the next level, or for building the facility.</summary>
    public uint GetUpgradeCost(uint facilityId) => FacilityUpgradeMaster
        .GetRecordByFacilityIdAndLevel(facilityId, GetFacility(facilityId)?.Level ?? 0)?.UpgradeCost ?? 0;

    public bool HasUpgradeCost(uint facilityId) =>
        UserContentsManager.Instance.Contains(ContentType.Gold, ItemConstants.GoldId, GetUpgradeCost(facilityId));

    public float GetFacilityStatusValue(FacilityType type) =>
        FacilityModel.GetFacilityStatusValue(type, userFacilityData.Values);

    /// <summary>
    /// The lamp oil that building the facility or raising it a level pours on top of the stock: the whole maximum that
    /// it leads to. None for a facility of another kind.
    /// </summary>
    internal ulong GetActionPointGain(uint facilityId)
    {
        const FacilityType type = FacilityType.User_ActionPointMaxUp;
        if (FacilityMaster.GetRecordByFacilityId(facilityId)?.FacilityType != type || IsMaxUpgrade(facilityId))
        {
            return 0;
        }

        FacilityData[] raised =
        [
            .. GetAllFacilitys().Where(facility => facility.FacilityId != facilityId),
            new UserFacilityData(facilityId, (GetFacility(facilityId)?.Level ?? 0) + 1),
        ];
        var (current, next) = (GetFacilityStatusValue(type), FacilityModel.GetFacilityStatusValue(type, raised));
        return UserResourceModel.Instance.MaxActionPoint - (ulong)current + (ulong)next;
    }

    /// <summary>Builds the facility or raises it a level. False at the last level, or when gold is short.</summary>
    public bool UpgradeFacility(uint facilityId)
    {
        if (IsMaxUpgrade(facilityId) || !HasUpgradeCost(facilityId))
        {
            return false;
        }

        // The new level is worked out before the gold is taken: a facility that the tables give no levels fails
        // with the player's gold untouched.
        var built = GetFacility(facilityId);
        var level = built is null ? 1 : Math.Min(built.Level + 1, GetMaxLevel(facilityId));
        UserContentsManager.Instance.Consume(ContentType.Gold, ItemConstants.GoldId, GetUpgradeCost(facilityId));
        if (built is null)
        {
            userFacilityData.Add(facilityId, new UserFacilityData(facilityId, level));
        }
        else
        {
            built.SetLevel(level);
        }

        SaveDataManager.Save();
        onUpgrade?.OnNext(facilityId);
        return true;
    }

    protected override void InitializeModel()
    {
        base.InitializeModel();
        OnUpgradeAsObservable().Subscribe(ApplyFacilityUpgrade).AddTo(Disposable);
    }

    protected override void OnLoadSaveData(SaveData saveData)
    {
        userFacilityData = saveData.Facility.Select(UserFacilityData.FromSaveData).KeyedBy(built => built.FacilityId);
        ModifyFacilityData();
        ApplyFacilityStatus();
    }

    protected override void OnSaveSaveData(SaveData saveData) =>
        saveData.Facility = [.. GetAllFacilitys().Select(facility => facility.ToSaveData())];

    private static FacilityUpgradeMaster.Record? FindUpgrade(uint facilityId, uint level) =>
        FacilityUpgradeMaster.GetRecordsByFacilityId(facilityId).FirstOrDefault(row => row.Level == level);

    /// <summary>Lowers the levels that the tables no longer reach, and saves once when any was lowered.</summary>
    private void ModifyFacilityData()
    {
        var lowered = false;
        foreach (var facility in GetAllFacilitys())
        {
            if (FacilityStatusMaster.GetRecordsByFacilityId(facility.FacilityId) is [_, ..] rows
                && rows.Max(row => row.Level) is var highest
                && facility.Level > highest)
            {
                facility.SetLevel(highest);
                lowered = true;
            }
        }

        if (lowered)
        {
            SaveDataManager.Save();
        }
    }

    // This model is not loaded yet, so the maximum leaves the facility out until the resource model loads.
    private void ApplyFacilityStatus()
    {
        foreach (var facility in GetAllFacilitys())
        {
            if (FacilityMaster.GetRecordByFacilityId(facility.FacilityId)?.FacilityType
                == FacilityType.User_ActionPointMaxUp)
            {
                UserResourceModel.Instance.UpdateMaxActionPoint();
            }
        }
    }

    /// <summary>Raising the action-point maximum also gives a full measure on top of what the player has.</summary>
    private static void ApplyFacilityUpgrade(uint facilityId)
    {
        if (FacilityMaster.GetRecordByFacilityId(facilityId)?.FacilityType == FacilityType.User_ActionPointMaxUp)
        {
            var resources = UserResourceModel.Instance;
            resources.UpdateMaxActionPoint();
            resources.AddActionPoint(resources.MaxActionPoint, overMax: true);
        }
    }
}
