using Extensions;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>The resistance that an abnormal status leaves behind, which keeps the next one off for a while.</summary>
public sealed class BattleUnitAbnormalResistManager : Singleton<BattleUnitAbnormalResistManager>
{
    private const float LeastKept = 0.75f;
    private const float MostKept = 0.9f;

    private List<AbnormalResist> abnormalResists = null!;

    private BattleUnitAbnormalResistManager()
    {
    }

    /// <summary>Notes that the status has landed on the unit.</summary>
    public void Add(BattleUnit unit, AbnormalType type)
    {
        if (!AbnormalResistUpTable.TryGetValue(type, out var points))
        {
            return;
        }

        if (Find(unit, type) is not { } entry)
        {
            abnormalResists.Add(entry = new AbnormalResist(unit, AbnormalResistGroupTable[type]));
        }

        entry.Resist += points;
    }

    /// <summary>The points taken off the chance of that status, those that skills grant among them.</summary>
    public int? GetResistValue(BattleUnit unit, AbnormalType type)
    {
        var sum = BattleUnitCombatStatusManager.Instance.GetStatus<ResistAbnormal>(unit)
            .Where(status => status.AbnormalStatusType == type)
            .Sum(status => status.Resist ?? 0);
        int? granted = sum > 0 ? (int)sum : null;
        return Find(unit, type) is { } entry ? entry.Resist + (granted ?? 0) : granted;
    }

    /// <summary>Lets the resistances fade at the end of a turn.</summary>
    public void Update()
    {
        var gone = new List<AbnormalResist>();
        foreach (var entry in abnormalResists)
        {
            if (entry.Unit.Hp < 1)
            {
                gone.Add(entry);
            }
            else if (!entry.IsHeld)
            {
                var kept = RandomUtility.RandomInRange(LeastKept, MostKept);
                entry.Resist = (int)MathF.Ceiling((kept * entry.Resist) - 1);
                if (entry.Resist <= 0)
                {
                    gone.Add(entry);
                }
            }
        }

        abnormalResists.RemoveAll(gone.Contains);
    }

    public void Clear() => abnormalResists.Clear();

    protected override void OnCreate() => abnormalResists = [];

    protected override void OnRefresh() => Clear();

    private AbnormalResist? Find(BattleUnit unit, AbnormalType type) => abnormalResists.Find(
        entry => entry.Unit == unit && entry.Category == AbnormalResistGroupTable.GetValueOrDefault(type));

    private sealed class AbnormalResist(BattleUnit unit, AbnormalResistCategory category)
    {
        public BattleUnit Unit => unit;

        public AbnormalResistCategory Category => category;

        public int Resist { get; set; }

        /// <summary>It starts to fade only once the unit can act again.</summary>
        public bool IsHeld =>
            category == AbnormalResistCategory.ActionRestriction && BattleLogic.CheckActionRestriction(unit) != null;
    }
}
