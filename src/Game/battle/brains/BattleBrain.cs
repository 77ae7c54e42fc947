using Constants;
using Extensions;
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
        var ready = GetWaitingActiveSkills();
        if (ready.Length > 0 && !SkipsSkills() && ready.Shuffle().FirstOrDefault(skill => skill.Execute()) is { } used)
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

    public abstract ActiveSkill[] GetWaitingActiveSkills();

    // The builder makes an active skill exactly of the skills that the table files as active.
    protected IEnumerable<ActiveSkill> GetCooledSkills() =>
        Unit.Skills.OfType<ActiveSkill>().Where(skill => skill.CoolTime <= 0);

    protected virtual bool SkipsSkills() => false;

    protected virtual void Pay(ActiveSkill skill)
    {
    }
}
