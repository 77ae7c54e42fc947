/*
 * Leads from a SkillMaster record to its level rows in the active or passive table. Category picks
 * the table and ContentId the skill in it. GetMaxLevel relies on both tables keeping their rows in
 * order of level.
 */
using static Constants.SkillConstants;

namespace Orbelin.Client.Master;

public static class SkillMasterRecordExtensions
{
    /// <summary>
    /// The category is checked first because ContentId alone does not say which table it belongs
    /// to: a passive skill with ContentId 7 must not return active skill 7.
    /// </summary>
    public static ActiveSkillMaster.Record? GetActiveSkill(this SkillMaster.Record record, uint level) =>
        record.Category == SkillCategory.Active
            ? ActiveSkillMaster.GetRecordByActiveSkillIdAndLevel(record.ContentId, level)
            : null;

    public static PassiveSkillMaster.Record? GetPassiveSkill(this SkillMaster.Record record, uint level) =>
        record.Category == SkillCategory.Passive
            ? PassiveSkillMaster.GetRecordByPassiveSkillIdAndLevel(record.ContentId, level)
            : null;

    /// <summary>The highest level that the skill has a row for, or 0 when it has none.</summary>
    public static uint GetMaxLevel(this SkillMaster.Record record) => record.Category switch
    {
        SkillCategory.Active when ActiveSkillMaster.GetRecordsBySkillId(record.ContentId) is [.., var last] =>
            last.Level,
        SkillCategory.Passive when PassiveSkillMaster.GetRecordsBySkillId(record.ContentId) is [.., var last] =>
            last.Level,
        _ => 0,
    };
}
