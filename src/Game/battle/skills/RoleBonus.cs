/*
 * Gives a unit the advantages of its role, in two independent parts: a percentage on certain
 * statuses, written into its UnitStatus, and extra skills, built by BattleSkillBuilder and
 * attached to the BattleUnit.
 */
using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Data;
using static Constants.StatusConstants;

namespace Orbelin.Battle;

/// <summary>What a unit gets for its role.</summary>
public static class RoleBonus
{
    /// <summary>
    /// Overwrites the stored values, so a second call would raise them again. The fraction is
    /// dropped: with a factor of 1.1, 105 becomes 115.
    /// </summary>
    public static void ApplyRoleBonusStatus(UnitStatus unitStatus, Role role)
    {
        var factor = CalcUtility.ConvertToPercentage(RoleConstants.RoleStatusBonusPercent) + 1f;
        foreach (var type in GetBonusStatuses(role))
        {
            unitStatus.SetStatusValue(type, (int)(factor * unitStatus.GetStatusValue(type)));
        }
    }

    public static void ApplyRoleBonusSkill(BattleUnit battleUnit)
    {
        foreach (var (skillId, level) in RoleConstants.GetBonusSkills(battleUnit.Role))
        {
            // Build returns null for a skill of no category, which is then skipped while the rest
            // are still added.
            var skill = BattleSkillBuilder.Build(skillId, level);
            skill?.SetUnit(battleUnit);
            skill?.MarkBonusSkill();
        }
    }

    /// <summary>The skills that the character's role brings, for the screens that list them.</summary>
    public static SkillData[] GetRoleBonusSkills(uint characterId) =>
    [
        .. RoleConstants.GetBonusSkills(CharacterMaster.GetRecordByCharacterId(characterId).OrThrow().Role)
            .Select(skill => new SkillData(skill.SkillId, skill.Level)),
    ];

    /// <summary>
    /// A role without an arm gets no status bonus.
    /// </summary>
    private static StatusType[] GetBonusStatuses(Role role) => role switch
    {
        Role.Tank => [StatusType.Hp],
        Role.Fighter => [StatusType.Accuracy, StatusType.Evasion],
        Role.Shooter => [StatusType.CriticalRate],
        Role.Wizard => [StatusType.Attack],
        Role.Support => [StatusType.Agility],
        Role.Healer => [StatusType.Mp],
        _ => [],
    };
}
