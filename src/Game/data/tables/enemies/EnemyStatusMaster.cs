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
        uint enemyId = 0,
        ushort maxLevel = 0,
        uint baseHp = 0,
        int maxHp = 0,
        int baseAttack = 0,
        int maxAttack = 0,
        int basePhysicalDefense = 0,
        int maxPhysicalDefense = 0,
        int baseMagicDefense = 0,
        int maxMagicDefense = 0,
        int agility = 0,
        int criticalRate = 0,
        int accuracy = 0,
        int evasion = 0,
        int baseExp = 0,
        int maxExp = 0)
    {
        public Record()
            : this(enemyId: 0)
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
