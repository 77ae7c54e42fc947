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
        Category = record?.Category ?? SkillCategory.None;
        Level = level;
    }

    public uint SkillId { get; }

    public SkillCategory Category { get; }

    public uint Level
    {
        get;
        protected set => field = Math.Min(value, maxLevel);
    }

    public bool IsMaxLevel => Level >= maxLevel;
}
