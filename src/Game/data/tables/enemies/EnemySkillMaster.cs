/*
 * Maps each enemy and slot number to a skill id. OnSetup groups the rows by enemy once, and
 * GetRecordByEnemyId then answers from that grouping. A row holds only the id and resolves the
 * skill itself through SkillMaster.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The skill in each slot of an enemy.</summary>
public sealed class EnemySkillMaster
    : Master<(uint, uint), EnemySkillMaster, EnemySkillMaster.Container, EnemySkillMaster.Record>
{
    private Dictionary<uint, Record[]> recordByEnemyIdCache = null!;

    /// <summary>
    /// An enemy without rows gives an empty array, never null; otherwise the cached array itself is
    /// returned, so callers must not write to it.
    /// </summary>
    public static Record[] GetRecordByEnemyId(uint enemyId) =>
        Instance.recordByEnemyIdCache.GetValueOrDefault(enemyId) ?? new Record[0];

    protected override void OnSetup() =>
        recordByEnemyIdCache = Group(record => record.EnemyId, record => record.SkillNo);

    protected override (uint, uint) GetRecordKey(Record record) => (record.EnemyId, record.SkillNo);

    [MessagePackObject(true)]
    public sealed class Record(uint EnemyId, uint SkillNo, uint SkillId)
    {
        public Record()
            : this(default, default, default)
        {
        }

        public uint EnemyId { get; } = EnemyId;
        public uint SkillNo { get; } = SkillNo;
        public uint SkillId { get; } = SkillId;

        /// <summary>
        /// The result is nullable, so callers must handle a SkillId that leads to no record.
        /// </summary>
        public SkillMaster.Record? Skill =>
            Reference.Get(this, nameof(Skill), record => record.SkillId, SkillMaster.GetRecordBySkillId);
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
