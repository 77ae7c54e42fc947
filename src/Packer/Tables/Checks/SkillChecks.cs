/*
 * Checks that each skill has level rows, that levels count up from 1 without a gap, and that the
 * arguments suit the skill's type. Run compares the skill table with TopLevels, then takes active
 * and passive skills in turn, with SkillSlots saying what each argument may hold.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.SkillConstants;

namespace Packer.Tables.Checks;

internal sealed class SkillChecks(TableSet tables)
{
    private const float Attack = (float)StatusConstants.StatusType.Attack;

    private Rows<ActiveSkillMaster.Record> Actives => tables.Of<ActiveSkillMaster.Record>();

    private Rows<PassiveSkillMaster.Record> Passives => tables.Of<PassiveSkillMaster.Record>();

    /// <summary>The highest level of each skill that has any.</summary>
    public static Dictionary<uint, uint> TopLevels(TableSet tables)
    {
        // The category is part of the key, so an active and a passive skill with the same id stay
        // apart.
        var levels = tables.Of<ActiveSkillMaster.Record>()
            .Select(row => (Key: (SkillCategory.Active, row.ActiveSkillId), row.Level))
            .Concat(tables.Of<PassiveSkillMaster.Record>()
                .Select(row => (Key: (SkillCategory.Passive, row.PassiveSkillId), row.Level)))
            .ToLookup(each => each.Key, each => each.Level);
        // Skills without level rows get no entry, and Run relies on that gap to report them.
        return tables.Of<SkillMaster.Record>()
            .Where(row => levels.Contains((row.Category, row.ContentId)))
            .ToDictionary(row => row.SkillId, row => levels[(row.Category, row.ContentId)].Max());
    }

    public void Run()
    {
        var topLevels = TopLevels(tables);
        var bonuses = TableSet.Every<Role>().SelectMany(RoleConstants.GetBonusSkills).Select(skill => skill.SkillId);
        tables.Of<SkillMaster.Record>()
            .Covers(row => row.SkillId, bonuses, "the role's skill")
            .Require(row => row.ContentId, row => topLevels.ContainsKey(row.SkillId), "Its table has no such rows.");

        Actives.CountUp(row => row.Level, 1u, row => row.ActiveSkillId);
        // StatusDown names its status in Argument1, but StatusDownAttack puts damage type and
        // count first, which moves it to Argument3.
        Slot.Check(tables, Actives, SkillDescriptions.ArgumentCount, row => SkillSlots.Of(
            row.SkillType, (row.SkillType == ActiveSkillType.StatusDown ? row.Argument1 : row.Argument3) == Attack));

        Passives.CountUp(row => row.Level, 1u, row => row.PassiveSkillId);
        Slot.Check(tables, Passives, SkillDescriptions.ArgumentCount, row =>
            SkillSlots.Of(row.SkillType, row.Argument1 == Attack));
    }
}
