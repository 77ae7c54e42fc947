using Orbelin.Client.Master;
using static Constants.SkillConstants;

namespace Orbelin.Client.Data;

/// <summary>A skill at a level. One that the tables lack keeps its level and cannot rise.</summary>
public class SkillData
{
    public SkillData(uint skillId, uint level)
    {
        SkillId = skillId;
        Level = level;
    }

    public uint SkillId { get; }

    /// <summary>Never above the highest level that the tables give the skill at the moment it is set.</summary>
    public uint Level
    {
        get;
        protected set => field = Math.Min(value, MaxLevel ?? (field is 0 ? value : field));
    }

    /// <summary>Read from the tables when first asked for; none for a skill that they lack.</summary>
    public SkillCategory? Category => field ??= SkillMaster.GetRecordBySkillId(SkillId)?.Category;

    public bool IsMaxLevel => Level >= (MaxLevel ?? Level);

    private uint? MaxLevel => SkillMaster.GetRecordBySkillId(SkillId)?.GetMaxLevel();
}
