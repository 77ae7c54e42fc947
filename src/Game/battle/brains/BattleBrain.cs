using Constants;
using Extensions;
using Orbelin.Client.Master;
using static Constants.SkillConstants;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>Tries the ready skills in a random order, and attacks when none of them acts.</summary>
public abstract class BattleBrain(BattleUnit unit) : IBattleBrain
{
    public BattleUnit Unit { get; } = unit;

    /// <summary>The normal attack.</summary>
    public static void Attack(BattleUnit unit)
    {
        var damage = BattleUnitStatusCalc.GetAttack(unit);
        var type = unit.Role is Role.Wizard or Role.Support or Role.Healer ? DamageType.Magic : DamageType.Physical;
        if (BattleLogic.GetAttackTarget(unit, type) is not [var target, ..])
        {
            return;
        }

        BattleMessage.DefaultAttack(unit);
        var argument = new DamageArgument(type, unit, target.finalTarget, damage);
        BattleSound.Attack(unit, target, BattleLogic.TakeDamage(target, argument));
    }

    public void Run()
    {
        var skipsSkills = SkipRule();
        var ready = GetWaitingActiveSkills();
        if (ready.Length > 0 && !skipsSkills() && ready.Shuffle().FirstOrDefault(skill => skill.Execute()) is { } used)
        {
            Pay(used);
            used.SetCoolTime();
        }
        else
        {
            Attack(Unit);
        }

        BattleMessage.Apply();
    }

    public abstract BattleSkill[] GetWaitingActiveSkills();

    /// <summary>The skills filed as active whose cool-down has run out, in the unit's order.</summary>
    protected IEnumerable<BattleSkill> GetCooledSkills() => Unit.Skills.Where(skill =>
        SkillMaster.GetRecordBySkillId(skill.SkillId).OrThrow().Category == SkillCategory.Active
        && skill.CoolTime <= 0);

    /// <summary>Read as the action begins; asked only when some skill is ready.</summary>
    protected virtual Func<bool> SkipRule() => () => false;

    protected virtual void Pay(BattleSkill skill)
    {
    }
}
