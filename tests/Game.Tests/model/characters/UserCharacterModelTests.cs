/*
 * Covers the growth of owned characters: duplicates, evolution points, experience and skills, and
 * what becomes of each on a save and reload. The constructor starts the rules with small skill
 * tables and an endless mission for each type, so that the missions count what the model reports.
 * Model looks the singleton up on each use, which matters because a restart replaces it, while a
 * character taken earlier stays an object of the old one.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using static Constants.MissionConstants;
using static Constants.SkillConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class UserCharacterModelTests : IDisposable
{
    private readonly TestRules rules;
    /// <summary>
    /// The table filler reads this field each time it runs, so a test can change the tables by
    /// setting it before a restart.
    /// </summary>
    private uint[] skillIds = [1, 2];

    public UserCharacterModelTests() => rules = TestRules.Start(() =>
    {
        // The argument 4 is the level from which the level mission counts.
        MissionTally.Fill(argument: 4);
        SkillMaster.Fill(new uint[] { 1, 2, 3 }.Select(id => Rows.Skill(id, null, SkillCategory.Active)));
        ActiveSkillMaster.Fill(Rows.ActiveSkill(level: 1), Rows.ActiveSkill(level: 2));
        CharacterSkillMaster.Fill(skillIds.Select(id => new CharacterSkillMaster.Record(Squire, id, id)));
    });

    private static UserCharacterModel Model => UserCharacterModel.Instance;

    public void Dispose() => rules.Dispose();

    [Fact]
    public void Duplicates_grow_the_one_copy_and_then_pay_crystals_by_its_base_rarity()
    {
        var adept = rules.GiveCharacter(Adept);
        rules.GiveCharacter(Adept);

        // The first unique id is 0, so zero is a valid id and no sign of a missing character.
        Assert.Same(adept, Model.GetCharacterByUniqueId(0));
        Assert.Equal((10ul, 1), (adept.EvolutionPoint, MissionType.GetCharacter.Count()));

        // Together with the ten points already held this exceeds a ulong. A sum that wrapped
        // around would be 9 and leave the adept where it was, not at the top.
        Model.CharacterUpgrade(adept, ulong.MaxValue);
        rules.GiveCharacter(Adept);

        Assert.Equal((Rarity.Legendary, 5, 100ul), (adept.Rarity, (int)adept.Evolution, rules.Crystal));
    }

    /// <summary>
    /// Twenty points make a stage, so 45 give two stages and leave 5. At 127 five stages and the
    /// step to Rare use up 120 and leave 7.
    /// </summary>
    [Theory]
    [InlineData(19, Rarity.Common, 0, 19, 0, 0)]
    [InlineData(20, Rarity.Common, 1, 0, 1, 0)]
    [InlineData(45, Rarity.Common, 2, 5, 2, 0)]
    [InlineData(127, Rarity.Rare, 0, 7, 5, 1)]
    public void Points_carry_over_stages_and_rarities(
        ulong points, Rarity rarity, ushort stage, ulong rest, int limitBreaks, int evolutions)
    {
        // The subscriptions come before the upgrade and belong to the model from before the
        // restart. The missions, read afterwards, must agree with them, so loading may not count a
        // step again.
        var heard = (LimitBreaks: 0, Evolutions: 0);
        Model.OnLimitBreakAsObservable().Subscribe(_ => heard.LimitBreaks++);
        Model.OnEvolutionAsObservable().Subscribe(_ => heard.Evolutions++);

        Model.CharacterUpgrade(rules.GiveCharacter(Squire), points);
        rules.Restart();

        var squire = Assert.Single(Model.Characters);
        Assert.Equal((rarity, stage, rest), (squire.Rarity, squire.Evolution, squire.EvolutionPoint));
        Assert.Equal((limitBreaks, evolutions), heard);
        Assert.Equal(heard, (MissionType.CharacterLimitBreak.Count(), MissionType.CharacterEvolution.Count()));
    }

    /// <summary>
    /// The totals are 10, 30, 60 and 100 for the levels 2 to 5. With 9 points the total of level 2
    /// is not reached, so that is the level, and the rest is counted to the total of level 3: 30
    /// less 9 is 21. Past the last total it stays at level 5 with nothing left to gain.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 30, 0)]
    [InlineData(9, 2, 21, 0)]
    [InlineData(10, 3, 50, 0)]
    [InlineData(30, 4, 70, 1)]
    [InlineData(9999, 5, 0, 1)]
    public void A_character_stands_at_the_first_level_whose_total_it_lacks(
        uint exp, uint level, ulong nextLevelExp, int missionProgress)
    {
        var squire = rules.GiveCharacter(Squire);
        // A new character shows level 1 until its experience is first worked out; adding 0 already
        // makes it 2.
        Assert.Equal(1u, squire.Level);

        squire.AddExp(exp);
        squire.AddExp(0);
        rules.Restart();

        Assert.All(
            [squire, Model.Characters.Single()],
            one => Assert.Equal((level, nextLevelExp, level == 5), (one.Level, one.NextLevelExp, one.IsMaxLevel())));
        Assert.Equal(missionProgress, MissionType.CharacterLevelup.Count());
    }

    [Fact]
    public void A_character_read_from_the_save_is_levelled_from_its_total_and_saved_again()
    {
        var saved = rules.GiveCharacter(Squire).ToSaveData();
        // The subscription follows this read, so what was written up to here is not counted.
        rules.ReadSave();
        var writes = 0;
        SaveDataManager.Instance.OnSaveAsObservable().Subscribe(_ => writes++);

        var read = UserCharacterData.FromSaveData(saved);
        // The save that the corrected level asks for is written only once a frame has passed.
        rules.Host.Step();

        Assert.Equal((2u, 1), (read.Level, writes));
    }

    [Fact]
    public void An_item_raises_a_skill_and_is_kept_when_none_can_rise()
    {
        var squire = rules.GiveCharacter(Squire);
        Assert.Null(Model.SkillLevelup(squire));
        UserContentsManager.Instance.Add(ContentType.Consumable, ItemConstants.SkillLevelupItemId, 3);

        // Both calls run, each using one item on a different skill. The tables end at level 2, so
        // the third call finds nothing to raise and leaves the last item.
        Assert.NotSame(Model.SkillLevelup(squire), Model.SkillLevelup(squire));
        Assert.Null(Model.SkillLevelup(squire));

        Assert.Equal([2u, 2u], squire.Skills.Select(skill => skill.Level));
        Assert.Equal(1ul, Assert.Single(rules.ReadSave().Items).Num);
        Assert.Equal(2, MissionType.CharacterSkillLevelup.Count());
    }

    // The record of a character that was stored without its skill list reads back with none.
    [Fact]
    public void A_character_stored_without_skills_loads_with_those_of_the_tables()
    {
        rules.GiveCharacter(Squire);
        var save = rules.ReadSave();
        save.Characters.Single().SkillData = null;
        var key = TestStorage.Keys.Get(Orbelin.Client.Core.KeyFileManager.KeyType.LocalData);
        // The file is written directly, because a save through the models would put back the
        // skills they still hold.
        MessagePackFileUtility.Write(LocalDataManager.Instance.GetFilePath<SaveData>(), save, key);

        SaveDataManager.Load();

        var squire = Assert.Single(Model.Characters);
        Assert.Equal([(1u, 1u), (2u, 1u)], squire.Skills.Select(skill => (skill.SkillId, skill.Level)));
    }

    [Fact]
    public void Loading_brings_the_skills_in_line_with_the_tables()
    {
        rules.GiveCharacter(Squire).Skills[1].Levelup();

        // Skill 1 leaves the tables and is dropped, 2 keeps the level it had reached, and 3 joins
        // at level 1.
        skillIds = [2, 3];
        rules.Restart();

        var saved = rules.ReadSave().Characters.Single().SkillData!;
        Assert.Equal([(2u, 2u), (3u, 1u)], saved.Select(skill => (skill.SkillId, skill.Level)));
    }
}
