/*
 * Ties each role to its bonus skills and its displayed name, and sets the size of the status
 * bonus. GetBonusSkills and GetName both switch on the role, so a new role needs an arm in each.
 */
using Modules.TextData;
using BonusSkills = System.Collections.Generic.IReadOnlyList<(uint SkillId, uint Level)>;

namespace Constants;

public static class RoleConstants
{
    /// <summary>By how much a role raises the statuses that it is known for.</summary>
    public const int RoleStatusBonusPercent = 15;

    /// <summary>
    /// Each entry pairs a skill id with a level, so this grants skill 31001 at level 1. A list can
    /// hold more pairs.
    /// </summary>
    public static readonly BonusSkills TankRoleBonusSkills = [(31001, 1)];
    public static readonly BonusSkills FighterRoleBonusSkills = [(31002, 1)];
    public static readonly BonusSkills ShooterRoleBonusSkills = [(31003, 1)];
    public static readonly BonusSkills WizardRoleBonusSkills = [(31004, 1)];
    public static readonly BonusSkills SupportRoleBonusSkills = [(31005, 1)];
    public static readonly BonusSkills HealerRoleBonusSkills = [(31006, 1)];

    /// <summary>
    /// None or an undefined role gets an empty list rather than null, so a caller can loop over the
    /// result without a check.
    /// </summary>
    internal static BonusSkills GetBonusSkills(Role role) => role switch
    {
        Role.Tank => TankRoleBonusSkills,
        Role.Fighter => FighterRoleBonusSkills,
        Role.Shooter => ShooterRoleBonusSkills,
        Role.Wizard => WizardRoleBonusSkills,
        Role.Support => SupportRoleBonusSkills,
        Role.Healer => HealerRoleBonusSkills,
        _ => [],
    };

    /// <summary>
    /// None has a text of its own; only an undefined value gives an empty string.
    /// </summary>
    public static string GetName(this Role role) => role switch
    {
        Role.None => TextData.Get(TextData.Product.RoleNone),
        Role.Tank => TextData.Get(TextData.Product.RoleTank),
        Role.Fighter => TextData.Get(TextData.Product.RoleFighter),
        Role.Shooter => TextData.Get(TextData.Product.RoleShooter),
        Role.Wizard => TextData.Get(TextData.Product.RoleWizard),
        Role.Support => TextData.Get(TextData.Product.RoleSupport),
        Role.Healer => TextData.Get(TextData.Product.RoleHealer),
        _ => "",
    };
}
