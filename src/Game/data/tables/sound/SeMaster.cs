/*
 * Holds the sound effects by id; both lookups pass straight to the base table and may return null.
 */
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
    public sealed class Record(uint SeId, string? ResourcePath)
    {
        public uint SeId { get; } = SeId;
        /// <summary>
        /// Can be null even when the record exists, so check it before loading.
        /// </summary>
        public string? ResourcePath { get; } = ResourcePath;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
