using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The missions of the beginner set, with their guide texts.</summary>
public sealed class BeginnerMissionMaster
    : Master<uint, BeginnerMissionMaster, BeginnerMissionMaster.Container, BeginnerMissionMaster.Record>
{
    /// <summary>A search of the table, in its order, that reports no miss.</summary>
    public static Record? FindRecordByMissionId(uint missionId) =>
        GetAllRecords().FirstOrDefault(record => record.MissionId == missionId);

    protected override uint GetRecordKey(Record record) => record.MissionId;

    [MessagePackObject(true)]
    public sealed class Record(uint MissionId, string? Guide)
    {
        public uint MissionId { get; } = MissionId;
        public string? Guide { get; } = Guide;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
