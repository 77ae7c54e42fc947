using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The music.</summary>
public sealed class BgmMaster : Master<uint, BgmMaster, BgmMaster.Container, BgmMaster.Record>
{
    public static Record? GetRecordByBgmId(uint bgmId) => GetRecord(bgmId);

    protected override uint GetRecordKey(Record record) => record.BgmId;

    [MessagePackObject(true)]
    public sealed class Record(uint bgmId, string? name, string? resourcePath, bool selection)
    {
        public uint BgmId { get; } = bgmId;
        public string? Name { get; } = name;
        public string? ResourcePath { get; } = resourcePath;

        /// <summary>Whether the player can choose it and the rotation plays it.</summary>
        public bool Selection { get; } = selection;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
