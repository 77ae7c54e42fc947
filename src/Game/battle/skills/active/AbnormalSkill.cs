using static Constants.BattleStateConstants;
using static Constants.StatusConstants;

namespace Orbelin.Battle.Skill.Active;

/// <summary>A skill that deals no damage and tries to leave an abnormal status.</summary>
public abstract class AbnormalSkill : ActiveSkill
{
    private readonly AbnormalType type;

    protected AbnormalSkill(uint skillId, uint level, AbnormalType type, int targetNumSlot)
        : base(skillId, level)
    {
        this.type = type;
        TargetNum = Arguments.OptionalUInt(targetNumSlot);
    }

    /// <summary>Without one, every opponent is a target.</summary>
    public uint? TargetNum { get; }

    /// <summary>It goes for those who are strongest in this status; HP stands for anyone.</summary>
    protected virtual StatusType Aim => StatusType.Hp;

    protected virtual bool TellsOfResistance => true;

    protected virtual bool SoundsOnFailure => false;

    public override bool Execute()
    {
        var targets = ChooseDeBuffTargets(Aim, TargetNum);
        if (targets.Length == 0)
        {
            return false;
        }

        WindUp();
        var afflicted = targets.Count(InflictAndTell);
        BattleMessage.Apply();
        if (afflicted > 0 || SoundsOnFailure)
        {
            BattleSound.SkillEffect(Unit, AbnormalSounds.Of(type), afflicted);
        }

        return true;
    }

    protected abstract bool Inflict(BattleUnit target);

    private bool InflictAndTell(BattleUnit target)
    {
        var hasLanded = Inflict(target);
        if (hasLanded)
        {
            BattleMessage.Abnormal(target, type);
        }
        else if (TellsOfResistance)
        {
            BattleMessage.AddResistText(target);
        }

        return hasLanded;
    }
}
