/*
 * Holds the status values for each combination of character, rarity and evolution stage. GetRecord
 * packs the three into the same tuple that GetRecordKey builds from a row, so the two have to
 * change together. Where a value grows, the row stores only its two ends; working out a level in
 * between is left to the reader of the row.
 */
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
    /// <summary>
    /// The inner call passes one tuple, so it binds to the inherited GetRecord and does not call
    /// itself.
    /// </summary>
    public static Record? GetRecord(uint characterId, Rarity rarity, ushort evolution) =>
        GetRecord((characterId, rarity, evolution));

    protected override (uint, Rarity, ushort) GetRecordKey(Record record) =>
        (record.CharacterId, record.Rarity, record.Evolution);

    [MessagePackObject(true)]
    public sealed class Record(
        uint CharacterId,
        Rarity Rarity,
        ushort Evolution,
        ushort MaxLevel,
        int BaseHp,
        int MaxHp,
        int BaseMp,
        int MaxMp,
        int BaseAttack,
        int MaxAttack,
        int BasePhysicalDefense,
        int MaxPhysicalDefense,
        int BaseMagicDefense,
        int MaxMagicDefense,
        int Agility,
        int CriticalRate,
        int Accuracy,
        int Evasion)
    {
        /// <summary>
        /// Needs one default for each parameter of the primary constructor, 18 now, so a new column
        /// has to be added here too.
        /// </summary>
        public Record()
            : this(
                default, default, default, default, default, default, default, default, default, default, default,
                default, default, default, default, default, default, default)
        {
        }

        public uint CharacterId { get; } = CharacterId;
        public Rarity Rarity { get; } = Rarity;
        public ushort Evolution { get; } = Evolution;
        public ushort MaxLevel { get; } = MaxLevel;
        public int BaseHp { get; } = BaseHp;
        public int MaxHp { get; } = MaxHp;
        public int BaseMp { get; } = BaseMp;
        public int MaxMp { get; } = MaxMp;
        public int BaseAttack { get; } = BaseAttack;
        public int MaxAttack { get; } = MaxAttack;
        public int BasePhysicalDefense { get; } = BasePhysicalDefense;
        public int MaxPhysicalDefense { get; } = MaxPhysicalDefense;
        public int BaseMagicDefense { get; } = BaseMagicDefense;
        public int MaxMagicDefense { get; } = MaxMagicDefense;
        /// <summary>
        /// This and the three values below have no maximum beside them, so a row gives them no
        /// growth by level.
        /// </summary>
        public int Agility { get; } = Agility;
        public int CriticalRate { get; } = CriticalRate;
        public int Accuracy { get; } = Accuracy;
        public int Evasion { get; } = Evasion;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
