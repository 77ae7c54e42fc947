/*
 * Works out what a piece of equipment adds to each status. For each status row that has a grade,
 * the constructor finds the value at that grade with GetValueAtGrade, raises it for the evolution
 * stage with Evolve, and stores it through Fields. GetStatusValue then only reads the result.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>What a piece of equipment adds at its grades and its evolution stage, without its abilities.</summary>
public sealed class EquipmentStatus
{
    private int hp;
    private int mp;
    private int attack;
    private int physicalDefense;
    private int magicDefense;
    private int agility;
    private int criticalRate;
    private int accuracy;
    private int evasion;

    public EquipmentStatus(uint equipmentId, uint evolution, IReadOnlyDictionary<StatusType, uint?> gradeTable)
    {
        var equipment = EquipmentMaster.GetRecordByEquipmentId(equipmentId).OrThrow();
        // A rarity without rows and a stage that is not listed both leave null here, and OrThrow
        // below turns either into an exception.
        var stage = EquipmentEvolutionMaster.GetRecordByRarity(equipment.Rarity)?
            .FirstOrDefault(row => row.Evolution == evolution);
        var scale = stage.OrThrow().StatusScaleRate / 100f;

        EquipmentType = equipment.Type;
        Element = equipment.Element;
        foreach (var row in EquipmentStatusMaster.GetRecordsByEquipmentId(equipmentId))
        {
            // A status that is absent from the table, or null in it, stays 0. Grade 0 is
            // different: it gives the base value.
            if (gradeTable.GetValueOrDefault(row.Status) is { } grade)
            {
                Fields.Set(row.Status, Evolve(row.Status, GetValueAtGrade(row, grade), scale));
            }
        }
    }

    public EquipmentType EquipmentType { get; }

    public Element Element { get; }

    /// <summary>What the piece adds to a status; it adds to no reduction.</summary>
    public int GetStatusValue(StatusType type) => Fields.Get(type);

    /// <summary>A row of any status from the reductions on is not kept.</summary>
    private StatusFields Fields => new(
        ref hp,
        ref mp,
        ref attack,
        ref physicalDefense,
        ref magicDefense,
        ref agility,
        ref criticalRate,
        ref accuracy,
        ref evasion);

    private static int GetValueAtGrade(EquipmentStatusMaster.Record row, uint grade)
    {
        if (grade == 0 || row.MaxGrade == 0)
        {
            return row.BaseStatus;
        }

        // Returns the table's own number, which keeps float rounding out of the top grade.
        if (grade == row.MaxGrade)
        {
            return row.MaxStatus;
        }

        // A straight line from base to maximum, rounded up. With base 10, maximum 25 and 10
        // grades, grade 3 gives (100 + 45) / 10 = 14.5, so 15.
        var start = (float)(row.BaseStatus * row.MaxGrade);
        var gain = (float)(((long)row.MaxStatus - row.BaseStatus) * grade);
        return (int)MathF.Ceiling((start + gain) / row.MaxGrade);
    }

    private static int Evolve(StatusType type, int value, float scale)
    {
        if (value <= 0)
        {
            return value;
        }

        // The statuses in StatusAddScaleTargets keep their value and gain a scaled share of it;
        // the others are multiplied. Both round up: 15 at a rate of 150 percent becomes 22.5, so
        // 23.
        return StatusAddScaleTargets.Contains(type)
            ? value + (int)MathF.Ceiling(value / StatusAddScaleDivisionValue * scale)
            : (int)MathF.Ceiling(value * scale);
    }
}
