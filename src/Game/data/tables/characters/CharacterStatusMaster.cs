using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>
/// A character's status at one rarity and stage: the base values hold at level 1, the maximums at the highest level.
/// </summary>
public sealed class CharacterStatusMaster : Master<
    (uint, Rarity, ushort),
    CharacterStatusMaster,
    CharacterStatusMaster.Container,
    CharacterStatusMaster.Record>
{
    public static Record? GetRecord(uint characterId, Rarity rarity, ushort evolution) =>
        GetRecord((characterId, rarity, evolution));

    protected override (uint, Rarity, ushort) GetRecordKey(Record record) =>
        (record.CharacterId, record.Rarity, record.Evolution);

    [MessagePackObject(true)]
    public sealed class Record(
        uint characterId,
        Rarity rarity,
        ushort evolution,
        ushort maxLevel,
        int baseHp,
        int maxHp,
        int baseMp,
        int maxMp,
        int baseAttack,
        int maxAttack,
        int basePhysicalDefense,
        int maxPhysicalDefense,
        int baseMagicDefense,
        int maxMagicDefense,
        int agility,
        int criticalRate,
        int accuracy,
        int evasion)
    {
        public Record()
            : this(
                default, default, default, default, default, default, default, default, default, default, default,
                default, default, default, default, default, default, default)
        {
        }

        public uint CharacterId { get; } = characterId;
        public Rarity Rarity { get; } = rarity;
        public ushort Evolution { get; } = evolution;
        public ushort MaxLevel { get; } = maxLevel;
        public int BaseHp { get; } = baseHp;
        public int MaxHp { get; } = maxHp;
        public int BaseMp { get; } = baseMp;
        public int MaxMp { get; } = maxMp;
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
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
