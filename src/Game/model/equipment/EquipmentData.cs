using Constants;
using Orbelin.Client.Master;
using Orbelin.Data;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Orbelin.Client.Data;

/// <summary>A piece of equipment with its grades, its evolution stage and its abilities.</summary>
public class EquipmentData
{
    private readonly OrderedDictionary<StatusType, uint?> grades = new()
    {
        [StatusType.Hp] = null,
        [StatusType.Mp] = null,
        [StatusType.Attack] = null,
        [StatusType.PhysicalDefense] = null,
        [StatusType.MagicDefense] = null,
        [StatusType.Agility] = null,
        [StatusType.Accuracy] = null,
        [StatusType.Evasion] = null,
        [StatusType.CriticalRate] = null,
    };

    private protected readonly List<EquipmentAbilityData> abilities = [];

    protected EquipmentData(uint equipmentId)
    {
        var row = EquipmentMaster.GetRecordByEquipmentId(equipmentId).OrThrow();
        EquipmentId = equipmentId;
        Rarity = row.Rarity;
        Rank = row.Rank;
    }

    public uint EquipmentId { get; }

    public Rarity Rarity { get; }

    public uint Rank { get; }

    public uint Evolution { get; protected set; }

    public IReadOnlyList<EquipmentAbilityData> Abilities => abilities;

    /// <summary>A copy of the grades. A status that the piece does not raise has none.</summary>
    public IReadOnlyDictionary<StatusType, uint?> GetGradeTable() => new OrderedDictionary<StatusType, uint?>(grades);

    public void SetEquipmentGrade(StatusType type, uint grade)
    {
        if (grades.ContainsKey(type))
        {
            grades[type] = grade;
        }
    }

    public uint? GetGrade(StatusType type) => grades.GetValueOrDefault(type);

    public uint GetTotalGrade() => (uint)grades.Values.Sum(grade => grade ?? 0L);

    internal EquipmentStatus GetStatus() => new(EquipmentId, Evolution, grades);

    /// <summary>What the piece adds, without its abilities.</summary>
    public int GetStatusValue(StatusType type) => GetStatus().GetStatusValue(type);

    public StatusType[] GetStatusTypes() =>
        [.. EquipmentStatusMaster.GetRecordsByEquipmentId(EquipmentId).Select(row => row.Status)];

    public EquipmentType GetEquipmentType() => EquipmentMaster.GetRecordByEquipmentId(EquipmentId).OrThrow().Type;

    public Element GetElement() => EquipmentMaster.GetRecordByEquipmentId(EquipmentId).OrThrow().Element;
}
