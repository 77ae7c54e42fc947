namespace Game.Tests.Battle;

/// <summary>What happens to the hero in one of the <see cref="SkillCases"/>, once its passives are in force.</summary>
public enum Scene
{
    /// <summary>Nothing.</summary>
    Opening,

    /// <summary>It uses the skill; then every unit ends an action, and the turn changes.</summary>
    Uses,

    EndsAction,
    Recovers,
    Strikes,
    StrikesCritically,
    IsStruck,
    IsStruckCritically,
    Dodges,

    /// <summary>It heals the friend by all of its attack.</summary>
    Heals,

    IsHealed,
    IsShielded,

    /// <summary>A foe tries a sure poison of 200 a tick on it, and it ends an action.</summary>
    IsPoisoned,

    /// <summary>A foe aims a single attack, which goes for the dying friend.</summary>
    SeesFriendAttacked,

    /// <summary>It starts a cool time of 5.</summary>
    CoolsDown,
}
