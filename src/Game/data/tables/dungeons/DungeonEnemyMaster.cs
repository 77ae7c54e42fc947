/*
 * Provides the candidates for a dungeon's random enemies. OnSetup groups Records by DungeonId
 * without a sort, and the getter returns the whole group, or an empty list. Choosing by floor,
 * drawing by Weight and picking levels within the ranges are left to the caller.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The pool from which a dungeon draws its random enemies.</summary>
public sealed class DungeonEnemyMaster
    : Master<uint, DungeonEnemyMaster, DungeonEnemyMaster.Container, DungeonEnemyMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByDungeonIdCache = null!;

    public static IReadOnlyList<Record> GetRecordsByDungeonId(uint dungeonId) =>
        Instance.recordsByDungeonIdCache.GetValueOrDefault(dungeonId) ?? new Record[0];

    protected override void OnSetup() => recordsByDungeonIdCache = Group(record => record.DungeonId);

    /// <summary>
    /// The key is a separate Id, so the same enemy can appear in a dungeon more than once, say with
    /// other floors or levels.
    /// </summary>
    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        uint DungeonId,
        uint EnemyId,
        uint MinLevel,
        uint MaxLevel,
        uint MinSkillLevel,
        uint MaxSkillLevel,
        uint MinFloor,
        uint? MaxFloor,
        uint Weight)
    {
        public Record()
            : this(default, default, default, default, default, default, default, default, default, default)
        {
        }

        public uint Id { get; } = Id;
        public uint DungeonId { get; } = DungeonId;
        public uint EnemyId { get; } = EnemyId;
        public uint MinLevel { get; } = MinLevel;
        public uint MaxLevel { get; } = MaxLevel;
        public uint MinSkillLevel { get; } = MinSkillLevel;
        public uint MaxSkillLevel { get; } = MaxSkillLevel;
        public uint MinFloor { get; } = MinFloor;
        /// <summary>
        /// Unlike MinFloor it can be null, and an ordering comparison with null is false in C#, so
        /// a reader has to treat that case apart.
        /// </summary>
        public uint? MaxFloor { get; } = MaxFloor;
        public uint Weight { get; } = Weight;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
