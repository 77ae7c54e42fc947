/*
 * Runs the upgrade of a piece, from price and chances to payment, roll and new grades. Upgrade
 * checks grade, gold and materials, pays, lets RollUpgrade decide and, on success, has RaiseGrades
 * spread the points. Price and success rate both come from FindUpgradeStep, which goes by the
 * current total grade, so they must be read before the grades rise. Payment is due whether or not
 * the attempt succeeds.
 */
using Constants;
using Extensions;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Model;

public sealed partial class UserEquipmentModel
{
    /// <summary>
    /// Three staff points add 6 percent.
    /// </summary>
    private const uint SuccessRatePerStaffPoint = 2;

    /// <summary>The gold for the next upgrade, after the staff's discount.</summary>
    public uint GetUpgradeCost(ulong uniqueId)
    {
        var cost = FindUpgradeStep(uniqueId)?.Cost ?? 0;
        var discount = GuildStaffModel.Instance.GetAbilityValue(StaffAbilityType.CraftUpgradeGoldCostDown);
        return CalcUtility.SubtractPercentage(cost, discount);
    }

    /// <summary>In percent; bonuses can take it above 100.</summary>
    public uint GetUpgradeSuccessRate(ulong uniqueId)
    {
        if (FindUpgradeStep(uniqueId) is not { } step)
        {
            return 0;
        }

        var staff = GuildStaffModel.Instance.GetAbilityValue(StaffAbilityType.CraftUpgradeSuccessRateUp);
        var facility = UserFacilityModel.Instance
            .GetFacilityStatusValue(FacilityConstants.FacilityType.Craft_UpgradeSuccessUp);
        // A step of 50, 5 staff points and a facility value of 10 give 50 + 10 + 10 = 70.
        return (uint)step.SuccessRate + (SuccessRatePerStaffPoint * staff) + (uint)facility;
    }

    /// <summary>The chance in percent that a success is a great one.</summary>
    public uint GetUpgradeGreatSuccessRate() =>
        UpgradeGreatSuccessRate
        + GuildStaffModel.Instance.GetAbilityValue(StaffAbilityType.CraftUpgradeGreatSuccessRateUp);

    public bool HasUpgradeCost(ulong uniqueId) =>
        UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId) >= GetUpgradeCost(uniqueId);

    /// <summary>The materials that are short, each with the amount that is missing.</summary>
    public ContentData[] GetNotEnoughUpgradeMaterials(ulong uniqueId) =>
    [
        .. from row in GetUpgradeMaterials(equipments[uniqueId])
           let held = UserContentsManager.Instance.GetNum(row.ContentType, row.ContentId)
           where held < row.Amount
           select new ContentData(row.ContentType, row.ContentId, row.Amount - (uint)held),
    ];

    /// <summary>
    /// Also true for a piece that has no material rows, which is why Upgrade tests the count as
    /// well.
    /// </summary>
    public bool HasUpgradeMaterials(ulong uniqueId) => GetNotEnoughUpgradeMaterials(uniqueId).Length == 0;

    /// <summary>Pays for one attempt and makes it. Null, with nothing spent, when it cannot be made.</summary>
    public UpgradeResultInfo? Upgrade(ulong uniqueId)
    {
        // An unknown id throws here, before anything is spent.
        var equipment = equipments[uniqueId];
        var materials = GetUpgradeMaterials(equipment);
        if (equipment.GetTotalGrade() >= GetMaxGrade(uniqueId)
            || !HasUpgradeCost(uniqueId) || !HasUpgradeMaterials(uniqueId) || materials.Count == 0)
        {
            return null;
        }

        // The price belongs to the current grade; asked for after RaiseGrades, it would be that of
        // the next step.
        UserContentsManager.Instance.Consume(ContentType.Gold, ItemConstants.GoldId, GetUpgradeCost(uniqueId));
        materials.ForEach(row => UserContentsManager.Instance.Consume(row.ContentType, row.ContentId, row.Amount));

        var result = new UpgradeResultInfo { upgradeResultType = RollUpgrade(uniqueId) };
        if (result.upgradeResultType != UpgradeResultType.Failed)
        {
            var isGreat = result.upgradeResultType == UpgradeResultType.GreatSuccess;
            result.statusInfos = RaiseGrades(equipment, isGreat ? UpgradeGreatSuccessUpValue : UpgradeDefaultUpValue);
            UserMissionModel.Instance.UpdateProgress(MissionConstants.MissionType.EquipmentUpgrade, 1);
        }

        // Counts every paid attempt, while the mission above counts only successes.
        GuildStaffModel.Instance.UpdateUnlockProgress(UnlockType.UpgradeEquipment, 1);
        return result;
    }

    /// <summary>
    /// The rows go by equipment id alone, so each attempt takes the same materials at any grade.
    /// </summary>
    private static IReadOnlyList<EquipmentUpgradeMaterialMaster.Record> GetUpgradeMaterials(EquipmentData equipment) =>
        EquipmentUpgradeMaterialMaster.GetRecordsByEquipmentId(equipment.EquipmentId);

    /// <summary>Gives the points to a random status that has room, and what does not fit there to another.</summary>
    private static UpgradeResultInfo.StatusInfo[] RaiseGrades(EquipmentData equipment, uint points)
    {
        var gains = new List<UpgradeResultInfo.StatusInfo>();
        var rows = EquipmentStatusMaster.GetRecordsByEquipmentId(equipment.EquipmentId);
        // Each turn uses up the points or fills a status. With 3 points, a status at 9 of 10 takes
        // 1 and another draw places the other 2. Once all statuses are full, the draw gives null
        // and the remaining points lapse.
        while (points > 0 && rows.Where(open => GradeOf(open) < open.MaxGrade).SampleOne() is { } row)
        {
            // Only statuses below their maximum are drawn, so the subtraction cannot wrap and the
            // gain is at least 1.
            var gain = Math.Min(points, row.MaxGrade - GradeOf(row));
            equipment.SetEquipmentGrade(row.Status, GradeOf(row) + gain);
            gains.Add(new() { status = row.Status, upValue = (int)gain });
            points -= gain;
        }

        return [.. gains];

        // A grade not yet set counts as 0, so its status can be raised too.
        uint GradeOf(EquipmentStatusMaster.Record row) => equipment.GetGrade(row.Status) ?? 0;
    }

    /// <summary>
    /// Null when the table has no row for this rarity and grade; the price then starts from 0 and
    /// the success rate is 0.
    /// </summary>
    private EquipmentUpgradeMaster.Record? FindUpgradeStep(ulong uniqueId)
    {
        var equipment = equipments[uniqueId];
        return EquipmentUpgradeMaster.GetRecordByRarityAndGrade(equipment.Rarity, equipment.GetTotalGrade());
    }

    private UpgradeResultType RollUpgrade(ulong uniqueId)
    {
        if (!RandomUtility.IsPercentageHit((float)GetUpgradeSuccessRate(uniqueId), 100f))
        {
            return UpgradeResultType.Failed;
        }

        // A second roll, made only after a success: at 70 and 10 percent, a great success comes in
        // 7 of 100 attempts.
        return RandomUtility.IsPercentageHit((float)GetUpgradeGreatSuccessRate(), 100f)
            ? UpgradeResultType.GreatSuccess
            : UpgradeResultType.Success;
    }

    public sealed class UpgradeResultInfo
    {
        /// <summary>
        /// Stays empty after a failure. After a success it has one entry for each turn of
        /// RaiseGrades.
        /// </summary>
        public StatusInfo[] statusInfos = [];
        public UpgradeResultType upgradeResultType;

        public sealed class StatusInfo
        {
            public StatusConstants.StatusType status;

            /// <summary>The grades gained.</summary>
            public int upValue;
        }
    }
}
