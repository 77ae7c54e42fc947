/*
 * Looks up the points of an evolution stage by base rarity, current rarity and stage. The base
 * class keys rows by Id, so OnSetup builds a second index over the three values, and
 * GetRecordByRarity reads only that index. It therefore has to be filled from Records before the
 * first lookup. A combination without a row gives null.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The evolution points of each stage.</summary>
public sealed class CharacterEvolutionMaster
    : Master<uint, CharacterEvolutionMaster, CharacterEvolutionMaster.Container, CharacterEvolutionMaster.Record>
{
    private Dictionary<(Rarity, Rarity, ushort), Record> recordByRarityCache = null!;

    public static Record? GetRecordByRarity(Rarity baseRarity, Rarity rarity, ushort evolution) =>
        Instance.recordByRarityCache.GetValueOrDefault((baseRarity, rarity, evolution));

    /// <summary>
    /// ToDictionary throws on a repeated key, so two rows with the same three values make the setup
    /// fail even when their Ids differ.
    /// </summary>
    protected override void OnSetup() => recordByRarityCache =
        Records.Values.ToDictionary(record => (record.BaseRarity, record.Rarity, record.Evolution));

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        Rarity BaseRarity,
        Rarity Rarity,
        ushort Evolution,
        ushort AddPoint,
        ushort MaxPoint)
    {
        public Record()
            : this(default, default, default, default, default, default)
        {
        }

        public uint Id { get; } = Id;
        public Rarity BaseRarity { get; } = BaseRarity;
        public Rarity Rarity { get; } = Rarity;
        public ushort Evolution { get; } = Evolution;

        /// <summary>What one more copy of the character adds.</summary>
        public ushort AddPoint { get; } = AddPoint;

        /// <summary>What completes the stage.</summary>
        public ushort MaxPoint { get; } = MaxPoint;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
