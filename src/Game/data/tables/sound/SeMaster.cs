using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The sound effects.</summary>
public sealed class SeMaster : Master<uint, SeMaster, SeMaster.Container, SeMaster.Record>
{
    public static Record? GetRecordBySeId(uint seId) => GetRecord(seId);

    public static Record? FindRecordBySeId(uint seId) => FindRecord(seId);

    protected override uint GetRecordKey(Record record) => record.SeId;

    [MessagePackObject(true)]
    public sealed class Record(uint seId, string? resourcePath)
    {
        public uint SeId { get; } = seId;
        public string? ResourcePath { get; } = resourcePath;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
