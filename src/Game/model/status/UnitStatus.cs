using System.Globalization;
using Constants;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>The numbers that a character or an enemy brings to a fight.</summary>
public abstract class UnitStatus
{
    private int maxHp;
    private int maxMp;
    private int attack;
    private int physicalDefense;
    private int magicDefense;
    private int agility;
    private int criticalRate;
    private int accuracy;
    private int evasion;
    private int physicalReduction;
    private int magicReduction;

    public Role Role { get; protected set; }

    public Element Element { get; protected set; }

    public int MaxHp => maxHp;

    public int MaxMp => maxMp;

    public int Attack => attack;

    public int PhysicalDefense => physicalDefense;

    public int MagicDefense => magicDefense;

    public int Agility => agility;

    public int CriticalRate => criticalRate;

    public int Accuracy => accuracy;

    public int Evasion => evasion;

    public int PhysicalReduction => physicalReduction;

    public int MagicReduction => magicReduction;

    /// <summary>The value of a status; what is not a status reads as 0.</summary>
    public int GetStatusValue(StatusType type) => type switch
    {
        StatusType.Hp => maxHp,
        StatusType.Mp => maxMp,
        StatusType.Attack => attack,
        StatusType.PhysicalDefense => physicalDefense,
        StatusType.MagicDefense => magicDefense,
        StatusType.Agility => agility,
        StatusType.CriticalRate => criticalRate,
        StatusType.Accuracy => accuracy,
        StatusType.Evasion => evasion,
        StatusType.PhysicalReduction => physicalReduction,
        StatusType.MagicReduction => magicReduction,
        _ => 0,
    };

    /// <summary>Sets the value of a status; what is not a status is ignored.</summary>
    public void SetStatusValue(StatusType type, int value)
    {
        switch (type)
        {
            case StatusType.Hp:
                maxHp = value;
                break;
            case StatusType.Mp:
                maxMp = value;
                break;
            case StatusType.Attack:
                attack = value;
                break;
            case StatusType.PhysicalDefense:
                physicalDefense = value;
                break;
            case StatusType.MagicDefense:
                magicDefense = value;
                break;
            case StatusType.Agility:
                agility = value;
                break;
            case StatusType.CriticalRate:
                criticalRate = value;
                break;
            case StatusType.Accuracy:
                accuracy = value;
                break;
            case StatusType.Evasion:
                evasion = value;
                break;
            case StatusType.PhysicalReduction:
                physicalReduction = value;
                break;
            case StatusType.MagicReduction:
                magicReduction = value;
                break;
        }
    }

    /// <summary>Sets the four statuses that are the same at every level.</summary>
    protected void SetFixedValues(int agility, int criticalRate, int accuracy, int evasion)
    {
        this.agility = agility;
        this.criticalRate = criticalRate;
        this.accuracy = accuracy;
        this.evasion = evasion;
    }

    protected static string Line(string label, int value) =>
        string.Create(CultureInfo.CurrentCulture, $"{label} : {value}\n");
}
