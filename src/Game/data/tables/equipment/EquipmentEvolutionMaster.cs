/*
 * Lists, for each rarity, the evolution stages with the experience each requires and its status
 * scale. OnSetup groups the rows by rarity and GetRecordByRarity serves those groups. The row key
 * is a separate Id, so rarity and stage play no part in the key.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The evolution stages of each rarity of equipment.</summary>
public sealed class EquipmentEvolutionMaster
    : Master<uint, EquipmentEvolutionMaster, EquipmentEvolutionMaster.Container, EquipmentEvolutionMaster.Record>
{
    private Dictionary<Rarity, Record[]> recordByRarityCache = null!;

    /// <summary>
    /// Returns null, not an empty array, for a rarity without stages, so check before looping. The
    /// array is the cached one and is shared by all callers.
    /// </summary>
    public static Record[]? GetRecordByRarity(Rarity rarity) =>
        Instance.recordByRarityCache.GetValueOrDefault(rarity);

    /// <summary>
    /// Passes Evolution as the second selector, so the stage number belongs to how each group is
    /// built.
    /// </summary>
    protected override void OnSetup() =>
        recordByRarityCache = Group(record => record.Rarity, record => record.Evolution);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(
        uint Id,
        Rarity Rarity,
        ushort Evolution,
        ushort RequireNum,
        float StatusScaleRate)
    {
        public Record()
            : this(default, default, default, default, default)
        {
        }

        public uint Id { get; } = Id;
        public Rarity Rarity { get; } = Rarity;
        public ushort Evolution { get; } = Evolution;

        /// <summary>The evolution experience that completes the stage.</summary>
        public ushort RequireNum { get; } = RequireNum;

        /// <summary>In percent.</summary>
        public float StatusScaleRate { get; } = StatusScaleRate;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
