/*
 * Lists the possible drops of an enemy in a fixed order. OnSetup groups Records by EnemyId and
 * sorts each group in advance, so GetRecordsByEnemyId only has to fetch the array. An enemy
 * without rows gets an empty one.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What each enemy can drop.</summary>
public sealed class EnemyDropMaster : Master<uint, EnemyDropMaster, EnemyDropMaster.Container, EnemyDropMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByEnemyIdCache = null!;

    /// <summary>The rows without weight first, then the likeliest first.</summary>
    public static Record[] GetRecordsByEnemyId(uint enemyId) =>
        Instance.recordsByEnemyIdCache.GetValueOrDefault(enemyId) ?? new Record[0];

    /// <summary>
    /// False sorts before true, which puts weight 0 first; the negated weight, a long because
    /// Weight is a uint, then sorts downwards, and Id settles ties. Weights 10, 0 and 30 come out
    /// as 0, 30, 10.
    /// </summary>
    protected override void OnSetup() => recordsByEnemyIdCache =
        Group(record => record.EnemyId, record => (record.Weight > 0, -record.Weight, record.Id));

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        uint EnemyId,
        ContentType ContentType,
        uint ContentId,
        uint Num,
        uint Weight,
        bool Unique)
    {
        public Record()
            : this(default, default, default, default, default, default, default)
        {
        }

        public uint Id { get; } = Id;
        public uint EnemyId { get; } = EnemyId;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Num { get; } = Num;
        public uint Weight { get; } = Weight;

        /// <summary>Whether the row is drawn at most once for a defeat.</summary>
        public bool Unique { get; } = Unique;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
