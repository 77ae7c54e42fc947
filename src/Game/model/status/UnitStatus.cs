using System.Globalization;
using Constants;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>The numbers that a character or an enemy brings to a fight.</summary>
public abstract class UnitStatus
{
    private readonly StatusValues values = new();

    public Role Role { get; protected set; }

    public Element Element { get; protected set; }

    public int MaxHp => values[StatusType.Hp];

    public int MaxMp => values[StatusType.Mp];

    public int Attack => values[StatusType.Attack];

    public int PhysicalDefense => values[StatusType.PhysicalDefense];

    public int MagicDefense => values[StatusType.MagicDefense];

    public int Agility => values[StatusType.Agility];

    public int CriticalRate => values[StatusType.CriticalRate];

    public int Accuracy => values[StatusType.Accuracy];

    public int Evasion => values[StatusType.Evasion];

    public int PhysicalReduction => values[StatusType.PhysicalReduction];

    public int MagicReduction => values[StatusType.MagicReduction];

    public int GetStatusValue(StatusType type) => values[type];

    public void SetStatusValue(StatusType type, int value) => values[type] = value;

    /// <summary>Sets the four statuses that are the same at every level.</summary>
    protected void SetFixedValues(int agility, int criticalRate, int accuracy, int evasion)
    {
        values[StatusType.Agility] = agility;
        values[StatusType.CriticalRate] = criticalRate;
        values[StatusType.Accuracy] = accuracy;
        values[StatusType.Evasion] = evasion;
    }

    protected string Describe(IEnumerable<StatusType> types) =>
        string.Concat(types.Select(type => Line(Label(type), values[type])));

    protected static string Line(string label, int value) =>
        string.Create(CultureInfo.CurrentCulture, $"{label} : {value}\n");

    private static string Label(StatusType type) => type switch
    {
        StatusType.Hp => "Max HP",
        StatusType.Mp => "Max MP",
        _ => type.ToString(),
    };
}
