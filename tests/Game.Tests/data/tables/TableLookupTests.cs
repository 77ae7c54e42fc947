/*
 * Fills master tables with a few hand-made rows and checks what their lookups promise: the order
 * of a group, the answer to a miss, and the refusal of duplicate keys. Rows are mostly given out
 * of order, so that a sorted result can be told from one in file order. A miss takes different
 * forms from table to table, being null, an empty array, zero or a reported error, and callers
 * depend on which. The tables are static, so a test fills each one before it reads it, and the
 * host gathers the errors that lookups report.
 */
using Constants;
using Modules.Devkit.Console;
using static Constants.SkillConstants;

namespace Game.Tests.Data;

public sealed class TableLookupTests : IDisposable
{
    private readonly TestHost host = new(new() { IsDebugBuild = true });

    public TableLookupTests()
    {
        EngineConsole.Initialize();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_miss_is_reported_with_its_table_and_key_unless_the_lookup_is_a_find()
    {
        // Fill without rows still creates the table. Without it the lookup would throw that the
        // table is not created instead of missing.
        SeMaster.Fill();
        FacilityStatusMaster.Fill();

        Assert.Null(SeMaster.FindRecordBySeId(12));
        // The find and this frame lie outside ExpectErrors, so the errors gathered below come from
        // the two Get lookups alone.
        host.Step();
        var errors = host.ExpectErrors(() =>
        {
            Assert.Null(SeMaster.GetRecordBySeId(12));
            Assert.Null(FacilityStatusMaster.GetRecordByFacilityIdAndLevel(12, 3));
        });

        // The errors arrive in the order of the lookups, so index 0 is the sound and index 1 the
        // facility.
        Assert.Contains("Master record not found.\nType : Orbelin.Client.Master.SeMaster\nKey : 12", errors[0].Message);
        // A key of two parts is a tuple, and the report shows it as JSON with the names Item1 and
        // Item2.
        Assert.Contains("""Key : {"Item1":12,"Item2":3}""", errors[1].Message);
    }

    [Fact]
    public void A_table_refuses_use_before_it_is_created_and_two_records_with_one_key()
    {
        // Has to run before the Fill on the next line, which touches the same table.
        var absent = Assert.Throws<InvalidOperationException>(() => FacilityUpgradeMaster.GetAllRecords());
        // The rows differ only in their last value, 10 against 20, so the first two values alone
        // make up the key.
        var twice = Assert.Throws<InvalidDataException>(() => FacilityUpgradeMaster.Fill(new(5, 2, 10), new(5, 2, 20)));

        Assert.Equal("Orbelin.Client.Master.FacilityUpgradeMaster not created.", absent.Message);
        // Here the key is printed in the tuple's own form, (5, 2), not as the JSON of a reported
        // miss.
        Assert.EndsWith(" Master : Orbelin.Client.Master.FacilityUpgradeMaster\nKey : (5, 2)\n", twice.Message);
    }

    [Fact]
    public void Groups_are_sorted_stably_and_all_records_keep_the_order_of_the_file()
    {
        GachaMaster.Fill(
            Rows.Gacha(9, groupId: 1, priority: 20),
            Rows.Gacha(7, groupId: 2),
            Rows.Gacha(8, groupId: 1, priority: 10),
            Rows.Gacha(3, groupId: 1, priority: 20));

        // Group 1 stands in the file as 9, 8, 3 with priorities 20, 10, 20. Sorting by priority
        // moves 8 to the front, and 9 stays ahead of 3 because equal priorities keep their file
        // order.
        Assert.Equal([8u, 9, 3], GachaMaster.GetRecordsByGroupId(1).Select(gacha => gacha.GachaId));
        // Sorting the groups must not disturb the full list, which still reads as it was filled.
        Assert.Equal([9u, 7, 8, 3], GachaMaster.GetAllRecords().Select(gacha => gacha.GachaId));
        Assert.Empty(GachaMaster.GetRecordsByGroupId(3));
    }

    [Fact]
    public void A_group_that_is_missed_is_a_new_empty_array_each_time()
    {
        // Every table asked below has to be created first, or its lookup would throw instead of
        // returning an empty group.
        EquipmentStatusMaster.Fill();
        EquipmentUniqueAbilityMaster.Fill();
        EquipmentUpgradeMaterialMaster.Fill();
        CraftMaterialMaster.Fill();
        AdsRewardMaster.Fill();
        FacilityStatusMaster.Fill();
        FacilityUpgradeMaster.Fill();
        GuildStaffTalkMaster.Fill();
        GachaMaster.Fill();
        GachaContentsMaster.Fill();
        MissionMaster.Fill();
        MissionRewardMaster.Fill();
        MissionUnlockMaster.Fill();
        ShopContentsMaster.Fill();
        ShopConditionMaster.Fill();
        CharacterLevelMaster.Fill();
        CharacterSkillMaster.Fill();
        DungeonBackgroundMaster.Fill();
        DungeonEnemyMaster.Fill();
        DungeonFixedEnemyMaster.Fill();
        EnemyDropMaster.Fill();
        EnemySkillMaster.Fill();
        ChallengeQuestRewardContentsMaster.Fill();
        ChallengeQuestRewardMaster.Fill();
        QuestConditionMaster.Fill();
        ActiveSkillMaster.Fill();
        PassiveSkillMaster.Fill();
        DungeonBgmMaster.Fill();
        // Each lookup is wrapped in a function so that it can be run twice. The differing record
        // types fit one element type because arrays of classes convert to collections of object.
        Func<IReadOnlyCollection<object>>[] misses =
        [
            () => EquipmentStatusMaster.GetRecordsByEquipmentId(9),
            () => EquipmentUniqueAbilityMaster.GetRecordsByEquipmentId(9),
            () => EquipmentUpgradeMaterialMaster.GetRecordsByEquipmentId(9),
            () => CraftMaterialMaster.GetRecordsByCraftId(9),
            () => AdsRewardMaster.GetRecordsByAdSenseId(9),
            () => FacilityStatusMaster.GetRecordsByFacilityId(9),
            () => FacilityUpgradeMaster.GetRecordsByFacilityId(9),
            () => GuildStaffTalkMaster.GetRecordsByGuildStaffId(9),
            () => GachaMaster.GetRecordsByGroupId(9),
            () => GachaContentsMaster.GetRecordsByGachaContentId(9),
            () => MissionMaster.GetRecordsByMissionType(MissionConstants.MissionType.Login),
            () => MissionRewardMaster.GetRecordsByMissionId(9),
            () => MissionUnlockMaster.GetRecordsByMissionId(9),
            () => ShopContentsMaster.GetRecordsByShopId(9),
            () => ShopConditionMaster.GetRecordsByShopId(9),
            () => CharacterLevelMaster.GetRecordsByRarity((Rarity)9),
            () => CharacterSkillMaster.GetRecordsByCharacterId(9),
            () => DungeonBackgroundMaster.GetRecordsByDungeonId(9),
            () => DungeonEnemyMaster.GetRecordsByDungeonId(9),
            () => DungeonFixedEnemyMaster.GetRecordsByDungeonId(9),
            () => EnemyDropMaster.GetRecordsByEnemyId(9),
            () => EnemySkillMaster.GetRecordByEnemyId(9),
            () => ChallengeQuestRewardContentsMaster.GetRecordsByRewardId(9),
            () => ChallengeQuestRewardMaster.GetRecordsByQuestId(9),
            () => QuestConditionMaster.GetRecordsByQuestId(9),
            () => ActiveSkillMaster.GetRecordsBySkillId(9),
            () => PassiveSkillMaster.GetRecordsBySkillId(9),
            () => DungeonBgmMaster.GetRecordsByDungeonId(9),
        ];

        // Whoever holds the array of one miss never finds it in the hands of another.
        Assert.All(misses, miss =>
        {
            var first = miss();
            // Emptiness alone would also hold for a shared Array.Empty, which the next line rules
            // out by comparing references.
            Assert.Empty(first);
            Assert.NotSame(first, miss());
        });
    }

    [Fact]
    public void A_rarity_without_rows_has_no_stages_and_no_steps_rather_than_empty_ones()
    {
        // Stage 2 is given before stage 1, so the last assertion also shows that the stages are
        // sorted by evolution.
        EquipmentEvolutionMaster.Fill(
            Rows.EquipmentEvolution(1, Rarity.Common, evolution: 2),
            Rows.EquipmentEvolution(2, Rarity.Common, evolution: 1));
        EquipmentUpgradeMaster.Fill(Rows.EquipmentUpgrade(Rarity.Common, grade: 0));

        Assert.Null(EquipmentEvolutionMaster.GetRecordByRarity(Rarity.Rare));
        // Despite its name this lookup takes a rarity and returns that rarity's steps. Null for a
        // missing rarity means that callers must check before they enumerate.
        Assert.Null(EquipmentUpgradeMaster.GetRecordsByGrade(Rarity.Rare));
        Assert.Equal(
            [1, 2], EquipmentEvolutionMaster.GetRecordByRarity(Rarity.Common)!.Select(row => (int)row.Evolution));
    }

    [Fact]
    public void A_dungeon_without_organisation_and_a_draw_without_conditions_have_none_and_say_nothing()
    {
        DungeonEnemyOrganizeMaster.Fill(new DungeonEnemyOrganizeMaster.Record(1, 3, 1, 2, 4));
        DungeonEnemyMaster.Fill();
        GachaConditionMaster.Fill();
        CharacterEvolutionMaster.Fill(new CharacterEvolutionMaster.Record(1, Rarity.Rare, Rarity.Rare, 0, 10, 100));

        // The row's second value, 3, is the dungeon it is found under, so asking for 4 misses.
        Assert.Single(DungeonEnemyOrganizeMaster.GetRecordsByDungeonId(3)!);
        Assert.Null(DungeonEnemyOrganizeMaster.GetRecordsByDungeonId(4));
        // Next to its neighbours this table answers a miss with an empty group, not null.
        Assert.Empty(DungeonEnemyMaster.GetRecordsByDungeonId(4));
        Assert.Null(GachaConditionMaster.GetRecordsByGachaId(4));
        // The key has three parts. The stored row goes from Rare to Rare at 0, so changing only
        // the second part to Epic already misses.
        Assert.Null(CharacterEvolutionMaster.GetRecordByRarity(Rarity.Rare, Rarity.Epic, 0));
        Assert.Equal(1u, CharacterEvolutionMaster.GetRecordByRarity(Rarity.Rare, Rarity.Rare, 0)?.Id);
        // Both rows share the key Rare, Rare, 0 although their ids and costs differ. This table
        // refuses with ArgumentException, where others throw InvalidDataException.
        Assert.Throws<ArgumentException>(() => CharacterEvolutionMaster.Fill(
            new CharacterEvolutionMaster.Record(1, Rarity.Rare, Rarity.Rare, 0, 10, 100),
            new CharacterEvolutionMaster.Record(2, Rarity.Rare, Rarity.Rare, 0, 20, 200)));
        // A frame passes with no ExpectErrors around it, since the misses above are meant to be
        // silent.
        host.Step();
    }

    [Fact]
    public void Levels_sum_the_experience_of_the_levels_below()
    {
        // The levels are out of order, and level 2 asks for the largest uint, so that the sum for
        // level 3 no longer fits into 32 bits.
        CharacterLevelMaster.Fill(
            new(1, Rarity.Rare, Level: 3, Exp: 0),
            new(2, Rarity.Rare, Level: 1, Exp: 10),
            new(3, Rarity.Rare, Level: 2, Exp: uint.MaxValue),
            new(4, Rarity.Epic, Level: 7, Exp: 99),
            new(5, (Rarity)9, Level: 4, Exp: 5));

        // A level's total leaves out its own experience: level 1 needs 0, level 2 needs the 10 of
        // level 1, and level 3 needs 10 + 4,294,967,295 = 4,294,967,305, which is why totals are
        // ulong.
        Assert.Equal(
            new Dictionary<uint, ulong> { [1] = 0, [2] = 10, [3] = 10UL + uint.MaxValue },
            CharacterLevelMaster.GetRequireTotalExpTable(Rarity.Rare));
        Assert.Equal((1, 3), LevelRange(Rarity.Rare));
        // A rarity without rows gives 0 for both ends, so 0 stands for no levels at all.
        Assert.Equal((0, 0), LevelRange(Rarity.Common));

        // A rarity that the game does not know has its rows, but no range of levels.
        Assert.Equal((0, 0), LevelRange((Rarity)9));
        // The single row asks for 5, but nothing lies below it, so its total is 0.
        Assert.Equal([0UL], CharacterLevelMaster.GetRequireTotalExpTable((Rarity)9)!.Values);
        // Without rows there is no table at all, so the result is null and not an empty
        // dictionary.
        Assert.Null(CharacterLevelMaster.GetRequireTotalExpTable(Rarity.Common));
        Assert.Equal(3u, CharacterLevelMaster.GetRecordByLevel(Rarity.Rare, 2)?.LevelId);
        // Two rows of one rarity may not share a level, even under different ids.
        Assert.Throws<ArgumentException>(() => CharacterLevelMaster.Fill(
            Rows.CharacterLevel(1, level: 1),
            Rows.CharacterLevel(2, level: 1)));

        static (int, int) LevelRange(Rarity rarity) =>
            (CharacterLevelMaster.GetMinLevelByRarity(rarity), CharacterLevelMaster.GetMaxLevelByRarity(rarity));
    }

    [Fact]
    public void Drops_without_weight_come_first_and_then_the_likeliest()
    {
        EnemyDropMaster.Fill(
            Rows.EnemyDrop(4, weight: 10),
            Rows.EnemyDrop(2, weight: 0),
            Rows.EnemyDrop(3, weight: 50),
            Rows.EnemyDrop(1, weight: 10));

        // Drop 2 has weight 0 and leads. Then the weights fall from 50 for drop 3 to 10 for drops
        // 1 and 4. That tie is settled by id, since 4 stands before 1 in the file.
        Assert.Equal([2u, 3, 1, 4], EnemyDropMaster.GetRecordsByEnemyId(0).Select(drop => drop.Id));
    }

    [Fact]
    public void The_fixed_enemies_of_a_floor_come_in_formation()
    {
        DungeonFixedEnemyMaster.Fill(
            Rows.DungeonFixedEnemy(1, 2, 0, enemyId: 30),
            Rows.DungeonFixedEnemy(1, 1, 1, enemyId: 20),
            Rows.DungeonFixedEnemy(1, 1, 0, enemyId: 10));

        // Enemy 30 is on floor 2 and drops out. The two left are ordered by their place on the
        // floor, 0 before 1, which reverses their order in the file.
        var enemies = DungeonFixedEnemyMaster.GetRecordsByDungeonIdAndFloor(1, floor: 1);

        Assert.Equal([10u, 20], enemies.Select(enemy => enemy.EnemyId));
    }

    [Fact]
    public void A_skill_finds_its_levels_in_the_table_of_its_category()
    {
        // Three skills share content id 7, which exists in both level tables, so only the category
        // can decide where to look. Content 8 has no level rows, and the category None belongs to
        // neither table.
        SkillMaster.Fill(
            Rows.Skill(1, category: SkillCategory.Active, contentId: 7),
            Rows.Skill(2, category: SkillCategory.Passive, contentId: 7),
            Rows.Skill(3, category: SkillCategory.Passive, contentId: 8),
            Rows.Skill(4, category: SkillCategory.None, contentId: 7));
        ActiveSkillMaster.Fill(
            Rows.ActiveSkill(7, level: 5),
            Rows.ActiveSkill(7, level: 1, mp: 12),
            Rows.ActiveSkill(7, level: 4),
            Rows.ActiveSkill(7, level: 2),
            Rows.ActiveSkill(7, level: 3));
        PassiveSkillMaster.Fill(Rows.PassiveSkill(7, level: 2), Rows.PassiveSkill(7, level: 1, cooldown: 0));
        // The Skill property finds its record through SkillMaster, so that table must be filled
        // before this line.
        var active = Rows.CharacterSkill(skillId: 1).Skill!;
        var passive = SkillMaster.GetRecordBySkillId(2)!;

        // Skill 1 takes 5 from the active rows and skill 2 takes 2 from the passive ones. Skill 3
        // has no rows and skill 4 no table, so both report 0 instead of failing.
        Assert.Equal([5u, 2, 0, 0], SkillMaster.GetAllRecords().Select(skill => skill.GetMaxLevel()));
        Assert.Equal([1u, 2, 3, 4, 5], ActiveSkillMaster.GetRecordsBySkillId(7).Select(row => row.Level));
        // A cooldown of 0 and no cooldown are different things and must stay so. Level 1, given
        // last, comes first with 0, and level 2 follows with null.
        Assert.Equal(new uint?[] { 0, null }, PassiveSkillMaster.GetRecordsBySkillId(7).Select(row => row.Cooldown));
        Assert.Equal(12u, active.GetActiveSkill(1)?.Mp);
        // Asking a skill for the other category's level gives null although content 7 has a level
        // 1 there.
        Assert.Null(active.GetPassiveSkill(1));
        Assert.Null(passive.GetActiveSkill(1));
        host.Step();

        // A level missing from the skill's own category is reported, unlike the wrong category
        // above. The key names content id 7 and level 3, not skill id 2.
        var miss = Assert.Single(host.ExpectErrors(() => Assert.Null(passive.GetPassiveSkill(3))));
        Assert.Contains("PassiveSkillMaster\nKey : {\"Item1\":7,\"Item2\":3}", miss.Message);
    }

    [Fact]
    public void A_skills_sounds_are_chosen_by_their_moment_and_keep_the_order_of_the_file()
    {
        SkillSeMaster.Fill(
            new(4, SeTrigger.Hit, 7), new(4, SeTrigger.Action, 5), new(4, SeTrigger.Hit, 6), new(9, SeTrigger.Hit, 8));

        // Sound 7 stays before 6, so matching sounds are filtered but not sorted by id.
        Assert.Equal([7u, 6], SkillSeMaster.GetRecordsBySkillId(4, SeTrigger.Hit).Select(row => row.SeId));
        // A known skill with no sound for the moment and an unknown skill both give an empty
        // result, so callers need no null check.
        Assert.Empty(SkillSeMaster.GetRecordsBySkillId(4, SeTrigger.Effect));
        Assert.Empty(SkillSeMaster.GetRecordsBySkillId(5, SeTrigger.Hit));
        // The second row starts at floor 11, just past the first one's range of 1 to 10, yet it is
        // refused: the floors are not part of the key.
        Assert.Throws<InvalidDataException>(() =>
            DungeonBgmMaster.Fill(new(1, 2, MinFloor: 1, MaxFloor: 10), Rows.DungeonBgm(1, 2, minFloor: 11)));
    }

    [Fact]
    public void Quests_come_by_tab_in_their_order_and_ranking_rewards_by_rank()
    {
        QuestMaster.Fill(
            Rows.Quest(1, QuestConstants.QuestTab.Normal, sortOrder: 2),
            Rows.Quest(2, QuestConstants.QuestTab.Challenge),
            Rows.Quest(3, QuestConstants.QuestTab.Normal, sortOrder: 1),
            Rows.Quest(4, QuestConstants.QuestTab.Normal, sortOrder: 2));
        QuestConditionMaster.Fill(
            Rows.QuestCondition(9, questId: 1),
            Rows.QuestCondition(3, questId: 1),
            Rows.QuestCondition(5, questId: 3));
        ChallengeQuestRewardMaster.Fill(
            Rows.ChallengeQuestReward(1, questId: 2, startRank: 11),
            Rows.ChallengeQuestReward(2, questId: 2, startRank: 1),
            Rows.ChallengeQuestReward(3, questId: 2, startRank: 4));
        ChallengeQuestRewardContentsMaster.Fill(
            Rows.ChallengeQuestRewardContents(6, no: 3),
            Rows.ChallengeQuestRewardContents(6, no: 1),
            Rows.ChallengeQuestRewardContents(7, no: 2));

        // Quest 3 has sort order 1 and leads. Quests 1 and 4 tie at 2 and keep their file order,
        // while quest 2 is left out for its tab.
        Assert.Equal([3u, 1, 4], QuestMaster.GetRecordsByQuestType(QuestConstants.QuestTab.Normal)!.Select(Id));
        // A tab without quests gives null, whereas the condition and reward lookups below give
        // empty groups.
        Assert.Null(QuestMaster.GetRecordsByQuestType(QuestConstants.QuestTab.Arena));
        // Conditions are not sorted: 9 stands before 3, as in the file.
        Assert.Equal([9u, 3], QuestConditionMaster.GetRecordsByQuestId(1).Select(row => row.Id));
        // Start ranks were given as 11, 1, 4 and come back rising, so the reward for the best rank
        // is first.
        Assert.Equal([1u, 4, 11], ChallengeQuestRewardMaster.GetRecordsByQuestId(2).Select(row => row.StartRank));
        Assert.Empty(ChallengeQuestRewardMaster.GetRecordsByQuestId(1));
        Assert.Equal([1u, 3], ChallengeQuestRewardContentsMaster.GetRecordsByRewardId(6).Select(row => row.No));

        static uint Id(QuestMaster.Record quest) => quest.QuestId;
    }

    [Fact]
    public void Missions_come_by_type_in_their_order_and_requirements_by_number()
    {
        MissionMaster.Fill(
            Rows.Mission(1, sortOrder: 30, missionType: MissionConstants.MissionType.KillEnemy),
            Rows.Mission(2, sortOrder: 10, missionType: MissionConstants.MissionType.KillEnemy),
            Rows.Mission(3, sortOrder: 5, missionType: MissionConstants.MissionType.Login),
            Rows.Mission(4, sortOrder: 20, missionType: MissionConstants.MissionType.KillEnemy));
        MissionRewardMaster.Fill(Rows.MissionReward(1, 2), Rows.MissionReward(2, 1), Rows.MissionReward(1, 1));
        // The second value orders the requirements of a mission. Mission 1002 lists 1001 at place
        // 2 and 1000 at place 1, so 1000 comes out first.
        MissionUnlockMaster.Fill(new(1002, 2, RequireMissionId: 1001), new(1002, 1, RequireMissionId: 1000));
        BeginnerMissionMaster.Fill(new BeginnerMissionMaster.Record(4, "Guide_Four"));

        var killers = MissionMaster.GetRecordsByMissionType(MissionConstants.MissionType.KillEnemy);
        Assert.Equal([10u, 20, 30], killers.Select(mission => mission.SortOrder));
        // Both lookups hand out the very same record object, not equal copies.
        Assert.Same(MissionMaster.GetRecordByMissionId(2), killers.First());
        Assert.Equal([1u, 2], MissionRewardMaster.GetRecordsByMissionId(1).Select(reward => reward.SortOrder));
        var requirements = MissionUnlockMaster.GetRecordsByMissionId(1002);
        Assert.Equal([1000u, 1001], requirements.Select(row => row.RequireMissionId));
        // Mission 1001 is required by another but has no requirement itself, and the lookup goes
        // by the mission being unlocked.
        Assert.Empty(MissionUnlockMaster.GetRecordsByMissionId(1001));
        // The find stays silent for missions without a guide, so the miss for 5 below needs no
        // ExpectErrors.
        Assert.Equal("Guide_Four", BeginnerMissionMaster.FindRecordByMissionId(4)?.Guide);
        Assert.Null(BeginnerMissionMaster.FindRecordByMissionId(5));
        Assert.Throws<InvalidDataException>(() => BeginnerMissionMaster.Fill(
            Rows.BeginnerMission(4),
            Rows.BeginnerMission(4)));
    }

    [Fact]
    public void A_products_contents_come_in_their_order_and_its_conditions_in_the_order_of_the_file()
    {
        ShopContentsMaster.Fill(
            Rows.ShopContents(1, 3),
            Rows.ShopContents(2, 1),
            Rows.ShopContents(1, 1),
            Rows.ShopContents(1, 2));
        ShopConditionMaster.Fill(
            Rows.ShopCondition(9, shopId: 1),
            Rows.ShopCondition(3, shopId: 1),
            Rows.ShopCondition(5, shopId: 2));

        // The contents of product 1 stand in the file as 3, 1, 2 and come out sorted, with the row
        // of product 2 left out.
        Assert.Equal([1u, 2, 3], ShopContentsMaster.GetRecordsByShopId(1).Select(content => content.SortOrder));
        // Sorting by id would give 3 before 9, so this order shows that the file's own is kept.
        Assert.Equal([9u, 3], ShopConditionMaster.GetRecordsByShopId(1).Select(condition => condition.Id));
    }

    [Fact]
    public void Equipment_without_roles_suits_everyone()
    {
        var plate = Rows.Equipment(equipRole: [Role.Tank, Role.Healer]);

        Assert.True(plate.CanEquip(Role.Healer));
        Assert.False(plate.CanEquip(Role.Wizard));
        // An empty list of roles means no restriction, not that nobody may wear the piece.
        Assert.True(Rows.Equipment(equipRole: []).CanEquip(Role.Wizard));
        // A record whose roles were never set behaves like one with an empty list.
        Assert.True(new EquipmentMaster.Record().CanEquip(Role.Wizard));
        // The cast gives null a type so that CanEquip can be called on it. A missing piece suits
        // nobody, the opposite of a piece without roles.
        Assert.False(((EquipmentMaster.Record?)null).CanEquip(Role.Tank));
    }
}
