/*
 * Prices the next step of a facility from the level it has now. A single price is found by the key
 * of facility and level, and the full list, sorted by Level, comes from the dictionary that
 * OnSetup fills.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The gold that raises a facility by a level.</summary>
public sealed class FacilityUpgradeMaster
    : Master<(uint, uint), FacilityUpgradeMaster, FacilityUpgradeMaster.Container, FacilityUpgradeMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByFacilityIdCache = null!;

    /// <summary>
    /// Takes the current level, not the target: the step from 2 to 3 is priced by level 2.
    /// </summary>
    public static Record? GetRecordByFacilityIdAndLevel(uint facilityId, uint level) => GetRecord((facilityId, level));

    public static IReadOnlyList<Record> GetRecordsByFacilityId(uint facilityId) =>
        Instance.recordsByFacilityIdCache.GetValueOrDefault(facilityId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByFacilityIdCache = Group(record => record.FacilityId, record => record.Level);

    protected override (uint, uint) GetRecordKey(Record record) => (record.FacilityId, record.Level);

    [MessagePackObject(true)]
    public sealed class Record(uint FacilityId, uint Level, uint UpgradeCost)
    {
        public uint FacilityId { get; } = FacilityId;

        /// <summary>The level before the upgrade; 0 prices the building.</summary>
        public uint Level { get; } = Level;

        public uint UpgradeCost { get; } = UpgradeCost;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
