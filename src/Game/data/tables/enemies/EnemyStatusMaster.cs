/*
 * Holds one row of combat values per enemy, keyed by the enemy id alone. Most values come as a
 * base and a maximum, the two ends of a range from level 1 to MaxLevel. The table only stores
 * these ends; working out the value at a level in between is left to the reader of the row.
 */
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
        uint EnemyId,
        ushort MaxLevel,
        uint BaseHp,
        int MaxHp,
        int BaseAttack,
        int MaxAttack,
        int BasePhysicalDefense,
        int MaxPhysicalDefense,
        int BaseMagicDefense,
        int MaxMagicDefense,
        int Agility,
        int CriticalRate,
        int Accuracy,
        int Evasion,
        int BaseExp,
        int MaxExp)
    {
        /// <summary>
        /// Chains to the primary constructor with one default per column, so a new column needs one
        /// more default here.
        /// </summary>
        public Record()
            : this(
                default, default, default, default, default, default, default, default, default, default, default,
                default, default, default, default, default)
        {
        }

        public uint EnemyId { get; } = EnemyId;
        /// <summary>
        /// The range spans MaxLevel - 1 steps: 49 for a MaxLevel of 50, but 0 for a MaxLevel of 1,
        /// which cannot be a divisor.
        /// </summary>
        public ushort MaxLevel { get; } = MaxLevel;
        /// <summary>
        /// Unsigned while MaxHp is signed; C# widens a uint and an int to long, so MaxHp - BaseHp
        /// is a long.
        /// </summary>
        public uint BaseHp { get; } = BaseHp;
        public int MaxHp { get; } = MaxHp;
        public int BaseAttack { get; } = BaseAttack;
        public int MaxAttack { get; } = MaxAttack;
        public int BasePhysicalDefense { get; } = BasePhysicalDefense;
        public int MaxPhysicalDefense { get; } = MaxPhysicalDefense;
        public int BaseMagicDefense { get; } = BaseMagicDefense;
        public int MaxMagicDefense { get; } = MaxMagicDefense;
        /// <summary>
        /// From here to Evasion there is a single value without a maximum, so the row gives no
        /// range by level.
        /// </summary>
        public int Agility { get; } = Agility;
        public int CriticalRate { get; } = CriticalRate;
        public int Accuracy { get; } = Accuracy;
        public int Evasion { get; } = Evasion;
        public int BaseExp { get; } = BaseExp;
        public int MaxExp { get; } = MaxExp;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
