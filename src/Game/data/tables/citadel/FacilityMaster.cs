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
        uint FacilityId,
        FacilityConstants.FacilityType FacilityType,
        string? Name,
        uint SortOrder,
        string? BuildText,
        string? EffectText)
    {
        public uint FacilityId { get; } = FacilityId;
        public FacilityConstants.FacilityType FacilityType { get; } = FacilityType;
        public string? Name { get; } = Name;
        public uint SortOrder { get; } = SortOrder;

        /// <summary>The text identifier of what is shown until the facility is built.</summary>
        public string? BuildText { get; } = BuildText;

        /// <summary>The text identifier of a format that takes the effect at the current level.</summary>
        public string? EffectText { get; } = EffectText;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
