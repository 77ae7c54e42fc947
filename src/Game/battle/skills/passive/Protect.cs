namespace Orbelin.Battle.Skill.Passive;

/// <summary>Lets its unit take a single attack in a comrade's place. The choice of targets reads it.</summary>
public sealed class Protect : PassiveSkill
{
    public Protect(uint skillId, uint level)
        : base(skillId, level)
    {
        ProtectPercent = Arguments.Float(1);
    }

    public float ProtectPercent { get; }
}
