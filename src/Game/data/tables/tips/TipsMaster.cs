/*
 * Holds the tips and looks them up by id through the base table.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The tips of the loading and home screens.</summary>
public sealed class TipsMaster : Master<uint, TipsMaster, TipsMaster.Container, TipsMaster.Record>
{
    /// <summary>
    /// The record can be null, and its Text too, so check both before showing a tip.
    /// </summary>
    public static Record? GetRecordById(uint id) => GetRecord(id);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(uint Id, string? Text)
    {
        public uint Id { get; } = Id;
        public string? Text { get; } = Text;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
