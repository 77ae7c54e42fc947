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

    protected override void OnSetup() => recordByRarityCache =
        Records.Values.ToDictionary(record => (record.BaseRarity, record.Rarity, record.Evolution));

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint id,
        Rarity baseRarity,
        Rarity rarity,
        ushort evolution,
        ushort addPoint,
        ushort maxPoint)
    {
        public Record()
            : this(default, default, default, default, default, default)
        {
        }

        public uint Id { get; } = id;
        public Rarity BaseRarity { get; } = baseRarity;
        public Rarity Rarity { get; } = rarity;
        public ushort Evolution { get; } = evolution;

        /// <summary>What one more copy of the character adds.</summary>
        public ushort AddPoint { get; } = addPoint;

        /// <summary>What completes the stage.</summary>
        public ushort MaxPoint { get; } = maxPoint;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
