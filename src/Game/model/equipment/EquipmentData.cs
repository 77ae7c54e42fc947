/*
 * Holds a piece's fixed master values, one nullable grade per status that can be raised, its
 * evolution stage and its abilities. The constructor reads the master row; the derived
 * UserEquipmentData then fills in the rest, through SetEquipmentGrade or straight into the
 * protected fields. Grades are read back singly, as a table or as a sum, and GetStatusValue passes
 * the table on to an EquipmentStatus, which works out the value.
 */
using Constants;
using Orbelin.Client.Master;
using Orbelin.Data;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Orbelin.Client.Data;

/// <summary>A piece of equipment with its grades, its evolution stage and its abilities.</summary>
public class EquipmentData
{
    /// <summary>
    /// Null where the piece has no such grade. The save keeps that apart from 0, though the total
    /// counts both as 0.
    /// </summary>
    private uint? hpGrade;
    private uint? mpGrade;
    private uint? attackGrade;
    private uint? physicalDefenseGrade;
    private uint? magicDefenseGrade;
    private uint? agilityGrade;
    private uint? accuracyGrade;
    private uint? evasionGrade;
    private uint? criticalRateGrade;

    private protected uint evolution;

    /// <summary>
    /// UserEquipmentData puts only UserEquipmentAbilityData in here and casts the entries back when
    /// saving, so an entry of another type would break the save.
    /// </summary>
    private protected readonly List<EquipmentAbilityData> abilities = [];

    protected EquipmentData(uint equipmentId)
    {
        // Rarity and Rank are kept from this row, while type and element are looked up again at
        // each call.
        var row = EquipmentMaster.GetRecordByEquipmentId(equipmentId).OrThrow();
        EquipmentId = equipmentId;
        Rarity = row.Rarity;
        Rank = row.Rank;
    }

    public uint EquipmentId { get; }

    public Rarity Rarity { get; }

    public uint Rank { get; }

    public uint Evolution => evolution;

    /// <summary>
    /// The live list, not a copy: a later reroll shows through a reference taken earlier.
    /// </summary>
    public IReadOnlyList<EquipmentAbilityData> Abilities => abilities;

    /// <summary>A copy of the grades. A status that the piece does not raise has none.</summary>
    public IReadOnlyDictionary<StatusType, uint?> GetGradeTable() => new OrderedDictionary<StatusType, uint?>
    {
        [StatusType.Hp] = hpGrade,
        [StatusType.Mp] = mpGrade,
        [StatusType.Attack] = attackGrade,
        [StatusType.PhysicalDefense] = physicalDefenseGrade,
        [StatusType.MagicDefense] = magicDefenseGrade,
        [StatusType.Agility] = agilityGrade,
        [StatusType.Accuracy] = accuracyGrade,
        [StatusType.Evasion] = evasionGrade,
        [StatusType.CriticalRate] = criticalRateGrade,
    };

    /// <summary>Sets the grade of a status; the reductions, which take no grade, are ignored.</summary>
    public void SetEquipmentGrade(StatusType type, uint grade)
    {
        switch (type)
        {
            case StatusType.Hp:
                hpGrade = grade;
                break;
            case StatusType.Mp:
                mpGrade = grade;
                break;
            case StatusType.Attack:
                attackGrade = grade;
                break;
            case StatusType.PhysicalDefense:
                physicalDefenseGrade = grade;
                break;
            case StatusType.MagicDefense:
                magicDefenseGrade = grade;
                break;
            case StatusType.Agility:
                agilityGrade = grade;
                break;
            case StatusType.Accuracy:
                accuracyGrade = grade;
                break;
            case StatusType.Evasion:
                evasionGrade = grade;
                break;
            case StatusType.CriticalRate:
                criticalRateGrade = grade;
                break;
        }
    }

    /// <summary>
    /// Null both for an absent grade and for a status that takes none.
    /// </summary>
    public uint? GetGrade(StatusType type) => type switch
    {
        StatusType.Hp => hpGrade,
        StatusType.Mp => mpGrade,
        StatusType.Attack => attackGrade,
        StatusType.PhysicalDefense => physicalDefenseGrade,
        StatusType.MagicDefense => magicDefenseGrade,
        StatusType.Agility => agilityGrade,
        StatusType.Accuracy => accuracyGrade,
        StatusType.Evasion => evasionGrade,
        StatusType.CriticalRate => criticalRateGrade,
        _ => null,
    };

    /// <summary>
    /// Absent grades count as 0, so grades of 3, 2 and none give 5. The leading 0L makes the sum
    /// run in long.
    /// </summary>
    public uint GetTotalGrade() => (uint)(0L + (hpGrade ?? 0) + (mpGrade ?? 0) + (attackGrade ?? 0) +
        (physicalDefenseGrade ?? 0) + (magicDefenseGrade ?? 0) + (agilityGrade ?? 0) + (accuracyGrade ?? 0) +
        (evasionGrade ?? 0) + (criticalRateGrade ?? 0));

    internal EquipmentStatus GetStatus() => new(EquipmentId, Evolution, GetGradeTable());

    /// <summary>What the piece adds, without its abilities.</summary>
    public int GetStatusValue(StatusType type) => GetStatus().GetStatusValue(type);

    /// <summary>
    /// CreateNew gives the base grade to just these statuses; the others stay null.
    /// </summary>
    public StatusType[] GetStatusTypes() =>
        [.. EquipmentStatusMaster.GetRecordsByEquipmentId(EquipmentId).Select(row => row.Status)];

    public EquipmentType GetEquipmentType() => EquipmentMaster.GetRecordByEquipmentId(EquipmentId).OrThrow().Type;

    public Element GetElement() => EquipmentMaster.GetRecordByEquipmentId(EquipmentId).OrThrow().Element;
}
