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
    public int GetStatusValue(StatusType type) => Fields.Get(type);

    /// <summary>Sets the value of a status; what is not a status is ignored.</summary>
    public void SetStatusValue(StatusType type, int value) => Fields.Set(type, value);

    /// <summary>Sets the four statuses that are the same at every level.</summary>
    protected void SetFixedValues(int agility, int criticalRate, int accuracy, int evasion)
    {
        this.agility = agility;
        this.criticalRate = criticalRate;
        this.accuracy = accuracy;
        this.evasion = evasion;
    }

    /// <summary>One line for each value, Max MP left out where the unit has none to show.</summary>
    protected string Lines(bool withMp) => string.Concat(
        Line("Max HP", MaxHp),
        withMp ? Line("Max MP", MaxMp) : "",
        Line("Attack", Attack),
        Line("PhysicalDefense", PhysicalDefense),
        Line("MagicDefense", MagicDefense),
        Line("Agility", Agility),
        Line("CriticalRate", CriticalRate),
        Line("Accuracy", Accuracy),
        Line("Evasion", Evasion),
        Line("PhysicalReduction", PhysicalReduction),
        Line("MagicReduction", MagicReduction));

    protected static string Line(string label, int value) =>
        string.Create(CultureInfo.CurrentCulture, $"{label} : {value}\n");

    private StatusFields Fields => new(
        ref maxHp,
        ref maxMp,
        ref attack,
        ref physicalDefense,
        ref magicDefense,
        ref agility,
        ref criticalRate,
        ref accuracy,
        ref evasion,
        ref physicalReduction,
        ref magicReduction);
}
