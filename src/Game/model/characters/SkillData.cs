using Orbelin.Client.Master;
using static Constants.SkillConstants;

namespace Orbelin.Client.Data;

/// <summary>A skill at a level. One that the tables lack keeps its level and cannot rise.</summary>
public class SkillData
{
    private readonly uint maxLevel;

    public SkillData(uint skillId, uint level)
    {
        var record = SkillMaster.GetRecordBySkillId(skillId);
        maxLevel = record?.GetMaxLevel() ?? level;
        SkillId = skillId;
        Level = level;
    }

    public uint SkillId { get; }

    /// <summary>Read from the tables when first asked for; none for a skill that they lack.</summary>
    public SkillCategory? Category => field ??= SkillMaster.GetRecordBySkillId(SkillId)?.Category;

    public uint Level
    {
        get;
        protected set => field = Math.Min(value, maxLevel);
    }

    public bool IsMaxLevel => Level >= maxLevel;
}
