using Orbelin.Client.Calc;
using static Constants.BattleConstants;

namespace Orbelin.Battle.Skill.Active;

/// <summary>A skill that deals damage. Its first two arguments are always the type and the scale.</summary>
public abstract class AttackSkill : ActiveSkill
{
    protected AttackSkill(uint skillId, uint level, int targetNumSlot)
        : base(skillId, level)
    {
        DamageType = Arguments.Enum<DamageType>(1);
        DamageScale = Arguments.Float(2);
        TargetNum = Arguments.OptionalUInt(targetNumSlot);
    }

    public DamageType DamageType { get; }

    /// <summary>The percentage of the unit's attack in each hit. Only its whole part counts.</summary>
    public float DamageScale { get; }

    /// <summary>Without one, every opponent is a target.</summary>
    public uint? TargetNum { get; }

    public override bool Execute()
    {
        var targets = ChooseTargets();
        if (targets.Length == 0)
        {
            return false;
        }

        var damage = GetDamage();
        WindUp();
        Attack(targets, damage);
        return true;
    }

    protected TargetInfo[] ChooseTargets() => BattleLogic.GetAttackTarget(Unit, DamageType, TargetNum);

    protected virtual int GetDamage() => (int)GetScaledAttack();

    protected float GetScaledAttack() =>
        CalcUtility.ConvertToPercentage((int)DamageScale) * BattleUnitStatusCalc.GetAttack(Unit);

    protected virtual void Attack(TargetInfo[] targets, int damage) => PlayHits(HitEach(targets, damage, rider: null));

    /// <summary>Strikes each target once, lets the rider follow each hit at once, and counts the hits.</summary>
    protected int HitEach(TargetInfo[] targets, int damage, Action<BattleUnit>? rider)
    {
        var hits = 0;
        foreach (var target in targets)
        {
            if (Hit(target, damage, counter: true).isHit)
            {
                hits++;
                rider?.Invoke(target.finalTarget);
            }
        }

        return hits;
    }

    protected DamageInfo Hit(TargetInfo target, int damage, bool counter) =>
        BattleLogic.TakeDamage(target, new(DamageType, Unit, target.finalTarget, damage) { Counter = counter });

    protected virtual void PlayHits(int hits) => BattleSound.SkillHit(Unit, SkillId, hits);
}
