/*
 * Answers questions about levels by rarity: a single row, all rows, the lowest and highest level,
 * and the total experience behind each level. OnSetup derives four dictionaries from Records, and
 * the static getters only read them. An unknown rarity gives null, an empty array or 0, depending
 * on the getter.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The experience curve of each rarity.</summary>
public sealed class CharacterLevelMaster
    : Master<uint, CharacterLevelMaster, CharacterLevelMaster.Container, CharacterLevelMaster.Record>
{
    private Dictionary<(Rarity, ushort), Record> recordByLevelCache = null!;
    private Dictionary<Rarity, Record[]> recordsByRarityCache = null!;
    private Dictionary<Rarity, (ushort Min, ushort Max)> levelRangeByRarityCache = null!;
    private Dictionary<Rarity, Dictionary<uint, ulong>> rarityTotalExpTable = null!;

    public static Record? GetRecordByLevel(Rarity rarity, ushort level) =>
        Instance.recordByLevelCache.GetValueOrDefault((rarity, level));

    public static Record[] GetRecordsByRarity(Rarity rarity) =>
        Instance.recordsByRarityCache.GetValueOrDefault(rarity) ?? new Record[0];

    /// <summary>
    /// A rarity without rows yields the default tuple (0, 0), so 0 comes back instead of an error.
    /// </summary>
    public static ushort GetMinLevelByRarity(Rarity rarity) =>
        Instance.levelRangeByRarityCache.GetValueOrDefault(rarity).Min;

    public static ushort GetMaxLevelByRarity(Rarity rarity) =>
        Instance.levelRangeByRarityCache.GetValueOrDefault(rarity).Max;

    /// <summary>The experience in total at which a character of this rarity stands at each level.</summary>
    public static IReadOnlyDictionary<uint, ulong>? GetRequireTotalExpTable(Rarity rarity) =>
        Instance.rarityTotalExpTable.GetValueOrDefault(rarity);

    protected override void OnSetup()
    {
        recordByLevelCache = Records.Values.ToDictionary(record => (record.Rarity, record.Level));
        // The order by level is what the next two steps stand on: LevelRange takes the two ends,
        // and SumExp adds up from the front.
        recordsByRarityCache = Group(record => record.Rarity, record => record.Level);
        // Rarities without rows are left out, as the indexer would throw for them.
        levelRangeByRarityCache = Enum.GetValues<Rarity>().Where(recordsByRarityCache.ContainsKey).ToDictionary(
            rarity => rarity, rarity => LevelRange(recordsByRarityCache[rarity]));
        rarityTotalExpTable = recordsByRarityCache.ToDictionary(levels => levels.Key, levels => SumExp(levels.Value));
    }

    protected override uint GetRecordKey(Record record) => record.LevelId;

    private static (ushort Min, ushort Max) LevelRange(Record[] levels) => (levels[0].Level, levels[^1].Level);

    private static Dictionary<uint, ulong> SumExp(Record[] levels)
    {
        var totals = new Dictionary<uint, ulong>();
        var total = 0UL;
        foreach (var level in levels)
        {
            // The total is stored before this level's Exp is added, since Exp leads to the next
            // level. Exp of 10, 20 and 0 at levels 1 to 3 gives totals of 0, 10 and 30.
            totals[level.Level] = total;
            total += level.Exp;
        }

        return totals;
    }

    [MessagePackObject(true)]
    public sealed class Record(uint LevelId, Rarity Rarity, ushort Level, uint Exp)
    {
        public Record()
            : this(default, default, default, default)
        {
        }

        public uint LevelId { get; } = LevelId;
        public Rarity Rarity { get; } = Rarity;
        public ushort Level { get; } = Level;

        /// <summary>What it takes to reach the next level; 0 on the last one.</summary>
        public uint Exp { get; } = Exp;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
