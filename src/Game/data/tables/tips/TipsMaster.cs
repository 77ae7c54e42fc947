using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The tips of the loading and home screens.</summary>
public sealed class TipsMaster : Master<uint, TipsMaster, TipsMaster.Container, TipsMaster.Record>
{
    public static Record? GetRecordById(uint id) => GetRecord(id);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(uint id, string? text)
    {
        public uint Id { get; } = id;
        public string? Text { get; } = text;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
