/*
 * Holds resistance points per unit and category of abnormal status. Add raises them when a status
 * lands, GetResistValue joins them with what skills grant, and Update lowers them at the end of a
 * turn. One entry serves a whole category, so a status also builds resistance to the others in its
 * group.
 */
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
        // A type without points in the table builds no resistance.
        if (!AbnormalResistUpTable.TryGetValue(type, out var points))
        {
            return;
        }

        // The indexer throws on a missing key, so every type in the points table needs a group as
        // well.
        var category = AbnormalResistGroupTable[type];
        if (Find(unit, category) is { } entry)
        {
            // Points pile up without an upper limit here.
            entry.Resist += points;
        }
        else
        {
            abnormalResists.Add(new AbnormalResist { Unit = unit, Category = category, Resist = points });
        }
    }

    /// <summary>The points taken off the chance of that status, those that skills grant among them.</summary>
    public int? GetResistValue(BattleUnit unit, AbnormalType type)
    {
        // Null means that no resistance applies, as distinct from a number.
        int? granted = null;
        var statuses = BattleUnitCombatStatusManager.Instance.GetStatus<ResistAbnormal>(unit);
        if (statuses.Count > 0)
        {
            var sum = 0f;
            foreach (var status in statuses)
            {
                // Skill resistance must match the exact type, unlike the stored entries, which
                // match by category.
                if (status.AbnormalStatusType == type && status.Resist.HasValue)
                {
                    sum += status.Resist.Value;
                }
            }

            if (sum > 0)
            {
                // The fraction is cut after adding: 10.6 and 10.6 give 21, not 20.
                granted = (int)sum;
            }
        }

        if (Find(unit, AbnormalResistGroupTable.GetValueOrDefault(type)) is not { } entry)
        {
            return granted;
        }

        // Both sources add up: 30 stored points and 21 granted give 51.
        return granted is { } value ? entry.Resist + value : entry.Resist;
    }

    /// <summary>Lets the resistances fade at the end of a turn.</summary>
    public void Update()
    {
        // Entries to drop are gathered first, since the list must not change during the loop.
        var gone = new List<AbnormalResist>();
        foreach (var entry in abnormalResists)
        {
            // A dead unit loses its entries without any fading.
            if (entry.Unit.Hp < 1)
            {
                gone.Add(entry);
            }
            else if (entry.Category != AbnormalResistCategory.ActionRestriction
                || BattleLogic.CheckActionRestriction(entry.Unit) == null)
            {
                var kept = RandomUtility.RandomInRange(LeastKept, MostKept);
                // At least one point goes each turn. With 0.75 kept, 10 becomes 7, the ceiling of
                // 6.5, and 1 becomes 0 and is dropped. Action restriction points do not fade while
                // the unit is still restricted.
                entry.Resist = (int)MathF.Ceiling((kept * entry.Resist) - 1);
                if (entry.Resist <= 0)
                {
                    gone.Add(entry);
                }
            }
        }

        abnormalResists.RemoveAll(gone.Contains);
    }

    /// <summary>
    /// The list exists only after OnCreate, so an earlier call does nothing.
    /// </summary>
    public void Clear() => abnormalResists?.Clear();

    protected override void OnCreate() => abnormalResists = [];

    protected override void OnRefresh() => Clear();

    private AbnormalResist? Find(BattleUnit unit, AbnormalResistCategory category) =>
        abnormalResists.Find(entry => entry.Unit == unit && entry.Category == category);

    public sealed class AbnormalResist
    {
        public required BattleUnit Unit { get; init; }

        public required AbnormalResistCategory Category { get; init; }

        public int Resist { get; set; }
    }
}
