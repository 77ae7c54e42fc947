namespace Orbelin.Battle;

/// <summary>Pays MP for skills, and turns to the role's skill only when no other is ready.</summary>
public sealed class CharacterBrain(BattleUnit unit) : BattleBrain(unit)
{
    public override BattleSkill[] GetWaitingActiveSkills()
    {
        var ready = GetCooledSkills().Where(skill => skill is not ActiveSkill active || Unit.Mp >= active.Record.Mp)
            .ToArray();
        var ordinary = Array.FindAll(ready, skill => !skill.IsBonusSkill);
        return ordinary.Length > 0 ? ordinary : ready;
    }

    protected override void Pay(BattleSkill skill)
    {
        if (skill is ActiveSkill active)
        {
            active.LoseMp(Unit);
        }
    }
}
