/*
 * Gives a facility's effect value by facility and level. One row comes straight from the inherited
 * key lookup; the whole ladder of a facility comes from a dictionary that OnSetup groups by
 * FacilityId and sorts by Level.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The effect of a facility at each level.</summary>
public sealed class FacilityStatusMaster
    : Master<(uint, uint), FacilityStatusMaster, FacilityStatusMaster.Container, FacilityStatusMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByFacilityIdCache = null!;

    public static Record? GetRecordByFacilityIdAndLevel(uint facilityId, uint level) => GetRecord((facilityId, level));

    /// <summary>
    /// The position is not the level: when the rows start at level 1, level 1 is at index 0.
    /// </summary>
    public static IReadOnlyList<Record> GetRecordsByFacilityId(uint facilityId) =>
        Instance.recordsByFacilityIdCache.GetValueOrDefault(facilityId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByFacilityIdCache = Group(record => record.FacilityId, record => record.Level);

    protected override (uint, uint) GetRecordKey(Record record) => (record.FacilityId, record.Level);

    [MessagePackObject(true)]
    public sealed class Record(uint FacilityId, uint Level, float Argument)
    {
        public uint FacilityId { get; } = FacilityId;
        public uint Level { get; } = Level;
        public float Argument { get; } = Argument;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
