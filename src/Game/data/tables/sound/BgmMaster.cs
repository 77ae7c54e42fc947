/*
 * Holds the music tracks and looks them up by id through the base table, with no grouping of its
 * own.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The music.</summary>
public sealed class BgmMaster : Master<uint, BgmMaster, BgmMaster.Container, BgmMaster.Record>
{
    /// <summary>
    /// The result can be null, and so can the ResourcePath of a record that was found, so check
    /// both before loading.
    /// </summary>
    public static Record? GetRecordByBgmId(uint bgmId) => GetRecord(bgmId);

    protected override uint GetRecordKey(Record record) => record.BgmId;

    [MessagePackObject(true)]
    public sealed class Record(uint BgmId, string? Name, string? ResourcePath, bool Selection)
    {
        public uint BgmId { get; } = BgmId;
        public string? Name { get; } = Name;
        public string? ResourcePath { get; } = ResourcePath;

        /// <summary>Whether the player can choose it and the rotation plays it.</summary>
        public bool Selection { get; } = Selection;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
