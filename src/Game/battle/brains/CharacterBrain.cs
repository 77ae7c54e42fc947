namespace Orbelin.Battle;

/// <summary>Pays MP for skills, and turns to the role's skill only when no other is ready.</summary>
public sealed class CharacterBrain(BattleUnit unit) : BattleBrain(unit)
{
    public override ActiveSkill[] GetWaitingActiveSkills()
    {
        var ready = GetCooledSkills().Where(skill => Unit.Mp >= skill.Record.Mp).ToArray();
        var ordinary = Array.FindAll(ready, skill => !skill.IsBonusSkill);
        return ordinary.Length > 0 ? ordinary : ready;
    }

    protected override void Pay(ActiveSkill skill) => skill.LoseMp(Unit);
}
