/*
 * Holds the price and success chance of each upgrade step by rarity and grade. A single step is
 * read by the pair, and all steps of a rarity come from the groups that OnSetup builds. Equipment
 * ids do not appear, so pieces of equal rarity share these rows.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The gold cost and the chance of each upgrade step.</summary>
public sealed class EquipmentUpgradeMaster
    : Master<(Rarity, uint), EquipmentUpgradeMaster, EquipmentUpgradeMaster.Container, EquipmentUpgradeMaster.Record>
{
    private Dictionary<Rarity, Record[]> recordsByRarityCache = null!;

    /// <summary>
    /// Pass the grade before the step: an upgrade that starts at grade 3 reads the row with Grade
    /// 3.
    /// </summary>
    public static Record? GetRecordByRarityAndGrade(Rarity rarity, uint grade) => GetRecord((rarity, grade));

    /// <summary>
    /// Despite the name it selects by rarity and returns the rows of all its grades, or null when
    /// there are none.
    /// </summary>
    public static Record[]? GetRecordsByGrade(Rarity rarity) =>
        Instance.recordsByRarityCache.GetValueOrDefault(rarity);

    protected override void OnSetup() => recordsByRarityCache = Group(record => record.Rarity, record => record.Grade);

    protected override (Rarity, uint) GetRecordKey(Record record) => (record.Rarity, record.Grade);

    [MessagePackObject(true)]
    public sealed class Record(Rarity Rarity, uint Grade, uint Cost, float SuccessRate)
    {
        public Record()
            : this(default, default, default, default)
        {
        }

        public Rarity Rarity { get; } = Rarity;

        /// <summary>The total grade of the piece before the step.</summary>
        public uint Grade { get; } = Grade;

        public uint Cost { get; } = Cost;

        /// <summary>In percent.</summary>
        public float SuccessRate { get; } = SuccessRate;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
