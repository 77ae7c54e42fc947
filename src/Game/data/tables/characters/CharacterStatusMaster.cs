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
        uint characterId = 0,
        Rarity rarity = default,
        ushort evolution = 0,
        ushort maxLevel = 0,
        int baseHp = 0,
        int maxHp = 0,
        int baseMp = 0,
        int maxMp = 0,
        int baseAttack = 0,
        int maxAttack = 0,
        int basePhysicalDefense = 0,
        int maxPhysicalDefense = 0,
        int baseMagicDefense = 0,
        int maxMagicDefense = 0,
        int agility = 0,
        int criticalRate = 0,
        int accuracy = 0,
        int evasion = 0)
    {
        public Record()
            : this(characterId: 0)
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
