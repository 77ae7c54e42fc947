using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>An enemy's status: the base values hold at level 1, the maximums at the highest level.</summary>
public sealed class EnemyStatusMaster
    : Master<uint, EnemyStatusMaster, EnemyStatusMaster.Container, EnemyStatusMaster.Record>
{
    public static Record? GetRecordByEnemyId(uint enemyId) => GetRecord(enemyId);

    protected override uint GetRecordKey(Record record) => record.EnemyId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint enemyId,
        ushort maxLevel,
        uint baseHp,
        int maxHp,
        int baseAttack,
        int maxAttack,
        int basePhysicalDefense,
        int maxPhysicalDefense,
        int baseMagicDefense,
        int maxMagicDefense,
        int agility,
        int criticalRate,
        int accuracy,
        int evasion,
        int baseExp,
        int maxExp)
    {
        public Record()
            : this(
                default, default, default, default, default, default, default, default, default, default, default,
                default, default, default, default, default)
        {
        }

        public uint EnemyId { get; } = enemyId;
        public ushort MaxLevel { get; } = maxLevel;
        public uint BaseHp { get; } = baseHp;
        public int MaxHp { get; } = maxHp;
        public int BaseAttack { get; } = baseAttack;
        public int MaxAttack { get; } = maxAttack;
        public int BasePhysicalDefense { get; } = basePhysicalDefense;
        public int MaxPhysicalDefense { get; } = maxPhysicalDefense;
        public int BaseMagicDefense { get; } = baseMagicDefense;
        public int MaxMagicDefense { get; } = maxMagicDefense;
        public int Agility { get; } = agility;
        public int CriticalRate { get; } = criticalRate;
        public int Accuracy { get; } = accuracy;
        public int Evasion { get; } = evasion;
        public int BaseExp { get; } = baseExp;
        public int MaxExp { get; } = maxExp;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
