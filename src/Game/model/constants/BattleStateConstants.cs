/*
 * Names the lasting states of battle and ties each abnormal status to its resistance. One table
 * leads from a status to the group whose resistance it shares, the other to the points that it
 * adds there on landing. None is in neither table, so indexing with it throws
 * KeyNotFoundException. A new status needs a row in both.
 */
namespace Constants;

public static class BattleStateConstants
{
    public enum AssistType
    {
        None = 0,
        Regeneration = 1,
        AttackUp = 2,
    }

    public enum AbnormalType
    {
        None = 0,
        Sleep = 1,
        Poison = 2,
        Flamed = 3,
        Paralyze = 4,
        Stun = 5,
        Frozen = 6,
    }

    /// <summary>
    /// Paralyze counts as Damage, not ActionRestriction, so its 800 points go to the same
    /// resistance as the 350 of Poison or Flamed.
    /// </summary>
    public enum AbnormalResistCategory
    {
        None = 0,
        Damage = 1,
        ActionRestriction = 2,
    }

    /// <summary>The statuses of one group share one resistance.</summary>
    public static readonly IReadOnlyDictionary<AbnormalType, AbnormalResistCategory> AbnormalResistGroupTable =
        new Dictionary<AbnormalType, AbnormalResistCategory>
        {
            [AbnormalType.Sleep] = AbnormalResistCategory.ActionRestriction,
            [AbnormalType.Poison] = AbnormalResistCategory.Damage,
            [AbnormalType.Flamed] = AbnormalResistCategory.Damage,
            [AbnormalType.Paralyze] = AbnormalResistCategory.Damage,
            [AbnormalType.Stun] = AbnormalResistCategory.ActionRestriction,
            [AbnormalType.Frozen] = AbnormalResistCategory.ActionRestriction,
        };

    /// <summary>The points of resistance that a status leaves behind when it lands.</summary>
    public static readonly IReadOnlyDictionary<AbnormalType, int> AbnormalResistUpTable =
        new Dictionary<AbnormalType, int>
        {
            [AbnormalType.Poison] = 350,
            [AbnormalType.Flamed] = 350,
            [AbnormalType.Sleep] = 250,
            [AbnormalType.Paralyze] = 800,
            [AbnormalType.Stun] = 200,
            [AbnormalType.Frozen] = 850,
        };
}
