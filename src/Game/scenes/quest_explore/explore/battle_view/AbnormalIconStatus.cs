namespace Orbelin.Battle.View;

/// <summary>The statuses that show an icon, in the order of their icons.</summary>
public enum AbnormalIconStatus
{
    None = 0,
    Taunt = 1,
    Flamed = 2,
    Frozen = 3,
    Paralyze = 4,
    Poison = 5,
    Sleep = 6,
    Stun = 7,
}
