/*
 * Runs the real rules over the shipped tables to find rows that load but do not work in play. Each
 * test starts the rules anew, walks whole tables, and builds skills, makes equipment or plays a
 * dungeon from the rows. AssertAllOccur serves the reverse question, whether each enum value that
 * the rules handle is used by some row.
 */
using Constants;
using Orbelin.Battle;
using Orbelin.Client.Data;

namespace Game.Tests.Data;

/// <summary>The shipped tables in the hands of the real rules. The packer has checked how they fit together.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    private readonly TestRules game = TestRules.Start(ShippedTables.Load);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_level_of_every_skill_builds()
    {
        foreach (var skill in SkillMaster.GetAllRecords())
        {
            // Levels count from 1 up to and including the maximum. A skill whose maximum is 0 is
            // passed over without a build.
            for (var level = 1u; level <= skill.GetMaxLevel(); level++)
            {
                Assert.NotNull(BattleSkillBuilder.Build(skill.SkillId, level));
            }
        }
    }

    [Fact]
    public void Every_piece_of_equipment_is_made_with_abilities_that_read_well_and_survive_a_save()
    {
        foreach (var row in EquipmentMaster.GetAllRecords())
        {
            var piece = UserEquipmentData.CreateNew(row.EquipmentId);
            var text = piece.GetAbilityText();

            // A brace left in the text means that a placeholder was not filled in.
            Assert.DoesNotContain('{', text);
            Assert.Equal(text, UserEquipmentData.FromSaveData(piece.ToSaveData()).GetAbilityText());
        }
    }

    [Fact]
    public void Every_kind_of_thing_that_the_rules_know_occurs()
    {
        // Gathers the skills that characters, enemies or role bonuses really refer to, so a kind
        // found only on an unreferenced skill does not count. Repeated ids do no harm, as only the
        // set of kinds matters.
        var skills = CharacterSkillMaster.GetAllRecords().Select(row => row.SkillId)
            .Concat(EnemySkillMaster.GetAllRecords().Select(row => row.SkillId))
            .Concat(Enum.GetValues<Role>().SelectMany(RoleConstants.GetBonusSkills).Select(bonus => bonus.SkillId))
            .Select(id => SkillMaster.GetRecordBySkillId(id)!)
            .ToList();

        // A skill without an active first level yields the default value, which AssertAllOccur
        // does not ask for anyway.
        AssertAllOccur(skills.Select(skill => skill.GetActiveSkill(1)?.SkillType ?? default));
        AssertAllOccur(skills.Select(skill => skill.GetPassiveSkill(1)?.SkillType ?? default));
        AssertAllOccur(EquipmentAbilityMaster.GetAllRecords().Select(row => row.AbilityType));
        AssertAllOccur(EquipmentMaster.GetAllRecords().Select(row => row.Kind));
        AssertAllOccur(MissionMaster.GetAllRecords().Select(row => row.MissionType));
        AssertAllOccur(MissionMaster.GetAllRecords().Select(row => row.Category));
        AssertAllOccur(GachaMaster.GetAllRecords().Select(row => row.Category));
        AssertAllOccur(GuildStaffMaster.GetAllRecords().Select(row => row.AbilityType));
        AssertAllOccur(GuildStaffMaster.GetAllRecords().Select(row => row.UnlockType));
        AssertAllOccur(AdSenseMaster.GetAllRecords().Select(row => row.Category));
    }

    [Fact]
    public void Whoever_the_tutorial_draws_wins_the_first_quest_alone()
    {
        var pool = GachaMaster.GetRecordByGachaId(TutorialConstants.TutorialGachaId)!.GachaContentId;
        // Goes through the whole pool instead of drawing from it, so the result does not hang on
        // chance. Each run is disposed before the next hero's begins.
        foreach (var row in GachaContentsMaster.GetRecordsByGachaContentId(pool))
        {
            var hero = game.GiveCharacter(row.ContentId);
            using var run = new DungeonRun(game.Host, QuestMaster.GetAllRecords().First().QuestId, hero);

            Assert.Equal(ResultType.Clear, run.Play().Result);
        }
    }

    /// <summary>
    /// Adds the default value to what was found and subtracts that from all values of the enum. For
    /// values 0, 1 and 2 with only 1 found, 2 is left over, and the failure names it.
    /// </summary>
    private static void AssertAllOccur<T>(IEnumerable<T> found)
        where T : struct, Enum =>
        Assert.Empty(Enum.GetValues<T>().Except([default, .. found]));
}
