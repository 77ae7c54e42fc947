using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The citadel's facilities.</summary>
public sealed class FacilityMaster : Master<uint, FacilityMaster, FacilityMaster.Container, FacilityMaster.Record>
{
    public static Record? GetRecordByFacilityId(uint facilityId) => GetRecord(facilityId);

    protected override uint GetRecordKey(Record record) => record.FacilityId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint facilityId,
        FacilityConstants.FacilityType facilityType,
        string? name,
        uint sortOrder,
        string? buildText,
        string? effectText)
    {
        public uint FacilityId { get; } = facilityId;
        public FacilityConstants.FacilityType FacilityType { get; } = facilityType;
        public string? Name { get; } = name;
        public uint SortOrder { get; } = sortOrder;

        /// <summary>The text identifier of what is shown until the facility is built.</summary>
        public string? BuildText { get; } = buildText;

        /// <summary>The text identifier of a format that takes the effect at the current level.</summary>
        public string? EffectText { get; } = effectText;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
