/*
 * Checks the facility and guild staff tables, each half on its own. Facilities supply the ids that
 * upgrade rows must cover, and the upgrade rows in turn supply the levels that status rows must
 * cover. Staff rows supply the ids that, paired with each talk category, the talk rows must cover.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.FacilityConstants;
using static Constants.GuildStaffConstants;

namespace Packer.Tables.Checks;

internal sealed class CitadelChecks(TableSet tables)
{
    /// <summary>
    /// A week in hours, 168, and the upper end for the Argument of a charge time facility.
    /// </summary>
    private const int LongestCharge = 24 * 7;

    public void Run()
    {
        CheckFacilities();
        CheckStaff();
    }

    private void CheckFacilities()
    {
        var facilities = tables.Of<FacilityMaster.Record>()
            .Covers(row => row.FacilityType, TableSet.Every<FacilityType>(), "the type")
            .Unique(row => row.FacilityType, row => row.FacilityType);
        var ids = facilities.Ids(row => row.FacilityId, "facility");

        var upgrades = tables.Of<FacilityUpgradeMaster.Record>()
            .Covers(row => row.FacilityId, ids.All, "facility")
            .RefersTo(row => row.FacilityId, ids)
            .CountUp(row => row.Level, 0u, row => row.FacilityId);
        // An upgrade row at level n leads to n + 1. Upgrades at 0, 1 and 2 therefore call for
        // status rows at 1, 2 and 3, and a status row at 0 or 4 is reported.
        var reached = upgrades.Select(row => (row.FacilityId, row.Level + 1)).ToHashSet();
        var statuses = tables.Of<FacilityStatusMaster.Record>()
            .Covers(row => (row.FacilityId, row.Level), reached, "facility and level")
            .Require(row => row.Level, row => reached.Contains((row.FacilityId, row.Level)), "No upgrade leads here.")
            .AtLeast(row => row.Argument, 0);

        // The value is in hours, and takes the place of the usual time instead of adding to it.
        var watches = facilities
            .Where(row => row.FacilityType == FacilityType.LeaveReward_ChargeTimeUp)
            .Ids(row => row.FacilityId, "facility");
        // The constant is in seconds but Argument is in hours, so it is converted before the two
        // are compared: 7200 would become 2.
        var usualHours = TimeSpan.FromSeconds(RewardConstants.LeaveRewardMaxChargeTime).TotalHours;
        statuses.Where(row => watches.Contains(row.FacilityId)).Between(row => row.Argument, usualHours, LongestCharge);
    }

    private void CheckStaff()
    {
        var staff = tables.Of<GuildStaffMaster.Record>()
            .Require(row => row.UnlockType, row => row.UnLocked || row.UnlockType != UnlockType.None,
                "Nothing would ever unlock this member.");
        staff.Where(row => row.UnLocked).Exist("Somebody has to be UnLocked from the start.");

        var ids = staff.Ids(row => row.GuildStaffId, "staff member");
        // Pairs each member with each category, so 3 members and 4 categories call for 12 pairs.
        var wanted = from id in ids.All from category in TableSet.Every<TalkCategory>() select (id, category);
        tables.Of<GuildStaffTalkMaster.Record>()
            .Covers(row => (row.GuildStaffId, row.Category), wanted, "staff member and category")
            .RefersTo(row => row.GuildStaffId, ids)
            .AtLeast(row => row.Waight, 1);
    }
}
