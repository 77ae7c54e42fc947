/*
 * Tests ordinary quests: floors reached and clears, the conditions that open a quest, daily start
 * limits, and equipment lent for a run. A test usually fills the condition tables, drives
 * UserQuestModel, and then checks whether a quest can be challenged. Clears and starts also reach
 * missions, guild staff, the shop and analytics, so several tests read those models too. Restarts
 * and ReadSave show what was really stored. The quests Cave and Abyss come from the shared rules
 * object, which is made anew for each test.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model.Quest;
using static Constants.EquipmentConstants;
using static Constants.MissionConstants;
using static Constants.QuestConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class UserQuestModelTests : IDisposable
{
    private const uint Cave = 1;
    private const uint Abyss = 2;
    private const uint CaveDungeon = 11;
    private const ulong UnheldCharacter = 999_999;

    /// <summary>
    /// The tally is tied to the Cave's dungeon, so DungeonClear counts clears of that dungeon only,
    /// while QuestClear counts both quests.
    /// </summary>
    private readonly TestRules rules = TestRules.Start(() =>
    {
        MissionTally.Fill(argument: CaveDungeon);
        QuestMaster.Fill(
            Rows.Quest(Cave, QuestTab.Normal, dungeonId: CaveDungeon),
            Rows.Quest(Abyss, QuestTab.Normal, dungeonId: 12));
        DungeonMaster.Fill(Rows.Dungeon(CaveDungeon, floorNum: 10), Rows.Dungeon(12));
    });

    private static UserQuestModel Model => UserQuestModel.Instance;

    public void Dispose() => rules.Dispose();

    /// <summary>
    /// The Cave has 10 floors. Winning floor 12 is held to 10 and clears it, winning floor 9 does
    /// not, and losing on floor 10 reaches it without a clear. Clearing the Abyss adds a quest
    /// clear but no clear of the Cave's dungeon.
    /// </summary>
    [Theory]
    [InlineData(Cave, 12, true, 10, 1, 1)]
    [InlineData(Cave, 9, true, 9, 0, 0)]
    [InlineData(Cave, 10, false, 10, 0, 0)]
    [InlineData(Abyss, 12, true, 12, 1, 0)]
    public void Every_floor_counts_as_reached_and_winning_the_last_one_clears(
        uint quest, uint floor, bool won, uint reached, int clears, int caveClears)
    {
        Model.SaveQuestProgress(quest, floor, turn: 1, won);
        // A later loss on floor 1 must not lower the best floor. The getter still gives null in
        // this session, so the floor checked below comes from the save loaded by the restart.
        Model.SaveQuestProgress(quest, 1, turn: 1, isClear: false);
        Assert.Null(Model.GetMaxReachFloor(quest));

        rules.Restart();

        Assert.Equal((reached, clears == 0), (Model.GetMaxReachFloor(quest), Model.IsFirstClear(quest)));
        Assert.Equal((clears, caveClears), (MissionType.QuestClear.Count(), MissionType.DungeonClear.Count()));
    }

    [Fact]
    public void A_dungeon_mission_counts_the_clears_of_the_very_dungeon_it_names()
    {
        // The two missions name dungeon 11 and dungeon 11.5. The argument is compared with its
        // fraction, so a clear of dungeon 11 moves only the first.
        MissionMaster.Fill(
            Rows.Mission(1, missionType: MissionType.DungeonClear, progressMax: 9, argument1: CaveDungeon),
            Rows.Mission(
                2, missionType: MissionType.DungeonClear, progressMax: 9, argument1: CaveDungeon + 0.5f));
        // The missions must be taken up from the newly filled table before the clear, or there is
        // nothing for it to count towards.
        UserMissionModel.Instance.UpdateMissions();

        Model.SaveQuestProgress(Cave, 10, turn: 1, isClear: true);

        var missions = UserMissionModel.Instance;
        Assert.Equal((1ul, 0ul), (missions.GetMissionProgress(1), missions.GetMissionProgress(2)));
    }

    /// <summary>
    /// Without a floor the condition asks for a clear, so losing on the last floor is not enough.
    /// With floor 5 only the floor counts: a loss on 5 opens the quest, a win on 4 does not.
    /// </summary>
    [Theory]
    [InlineData(null, 10, false, false)]
    [InlineData(null, 10, true, true)]
    [InlineData(5f, 4, true, false)]
    [InlineData(5f, 5, false, true)]
    public void A_quest_unlocks_on_a_clear_or_at_a_floor(float? askedFloor, uint floor, bool won, bool unlocked)
    {
        QuestConditionMaster.Fill(Rows.QuestCondition(1, Abyss, ConditionType.Unlock, Cave, askedFloor));
        Model.Get(Cave);
        Assert.False(Model.IsUnlocked(Abyss));

        Model.SaveQuestProgress(Cave, floor, turn: 1, won);

        Assert.Equal(unlocked, Model.IsPossibleToChallenge(Abyss));
    }

    [Fact]
    public void A_clear_marks_the_products_that_it_puts_on_sale()
    {
        // The shop reads a quest written with a fraction as the whole quest it names, so its mark comes with it.
        ShopMaster.Fill(Rows.Shop(shopId: 1), Rows.Shop(shopId: 2), Rows.Shop(shopId: 3));
        // Product 3 asks for quest 1.5, which is read as quest 1, the Cave. Product 2 waits for
        // the Abyss and must be neither on sale nor marked.
        ShopConditionMaster.Fill(
            Rows.ShopCondition(1, 1, ShopConstants.ConditionType.UnlockQuestClear, Cave),
            Rows.ShopCondition(2, 2, ShopConstants.ConditionType.UnlockQuestClear, Abyss),
            Rows.ShopCondition(3, 3, ShopConstants.ConditionType.UnlockQuestClear, Cave + 0.5f));

        Model.SaveQuestProgress(Cave, 10, turn: 1, isClear: true);

        var onSale = new uint[] { 1, 2, 3 }.Where(UserShopModel.Instance.IsOpenShopContent);
        Assert.Equal([1u, 3], onSale);
        Assert.Equal([1u, 3], rules.ReadSave().Attention.NewShopProductIds);
    }

    [Fact]
    public void Starts_are_recorded_and_their_daily_limit_lifts_at_midnight()
    {
        // Two starts a day are allowed, so the Cave is still open after the first and closed after
        // the second.
        QuestConditionMaster.Fill(Rows.QuestCondition(1, Cave, ConditionType.DailyChallengeCount, 2));
        Model.QuestChallenge(Cave);
        Assert.True(Model.IsPossibleToChallenge(Cave));
        Model.QuestChallenge(Cave);

        // The order matters because the clock only moves forward: 23:59 is still the day of the
        // two starts, and 0:00 is the next.
        Assert.False(IsOpenAt(23, 59));
        Assert.True(IsOpenAt(0, 0));
        Assert.Equal(2, MissionType.QuestStart.Count());
        Assert.Equal(2, GuildStaffModel.Instance.GetUnlockProgress(GuildStaffConstants.UnlockType.ChallengeQuest));
        Assert.Equal("quest_challenge quest_id=1", rules.Analytics.Events[^1]);

        rules.Restart();
        Assert.Equal(Cave, Model.GetLastChallengeQuestId(Model.GetLastChallengeQuestTab()!.Value));

        bool IsOpenAt(int hour, int minute)
        {
            rules.WaitUntil(hour, minute);
            // The day's count is brought up to date by this call after the clock has moved, before
            // the quest is asked whether it is open.
            Model.Get(Cave).UpdateDailyChallengeCount();
            return Model.IsPossibleToChallenge(Cave);
        }
    }

    [Fact]
    public void A_save_with_no_record_of_its_own_keeps_the_stored_quests()
    {
        var record = SaveDataManager.Get();
        // The quests are written straight into the save record and not through UserQuestModel.
        // Saving must keep them and not replace them with the model's own empty state.
        record.Quests = [new QuestSaveData { QuestId = Cave, ClearCount = 2, MaxReachFloor = 10 }];
        record.ChallengeQuests = [new ChallengeQuestProgressSaveData { QuestId = Abyss, ReSpawnCount = 3 }];

        SaveDataManager.Save();
        var saved = rules.ReadSave();

        Assert.Equivalent(new { QuestId = Cave, ClearCount = 2, MaxReachFloor = 10 }, Assert.Single(saved.Quests));
        Assert.Equivalent(new { QuestId = Abyss, ReSpawnCount = 3 }, Assert.Single(saved.ChallengeQuests));
    }

    [Fact]
    public void A_quest_opens_on_its_days_and_for_its_items()
    {
        // Day conditions are alternatives: either Sunday or Thursday opens the Cave. The test
        // clock starts on a Wednesday, so waiting until midnight reaches Thursday.
        QuestConditionMaster.Fill(
            Rows.QuestCondition(1, Cave, ConditionType.DayOfWeek, (float)DayOfWeek.Sunday),
            Rows.QuestCondition(2, Cave, ConditionType.DayOfWeek, (float)DayOfWeek.Thursday),
            new(3, Abyss, ConditionType.ConsumeItem, (float)ContentType.Material, Gem, 2));
        Assert.Equal((false, false), (Model.IsPossibleToChallenge(Cave), Model.IsPossibleToChallenge(Abyss)));

        rules.WaitUntil(0);
        rules.GiveMaterials(Gem, 3);
        Assert.Equal((true, true), (Model.IsPossibleToChallenge(Cave), Model.IsPossibleToChallenge(Abyss)));

        // Two of the three gems are used up. The one left is below the two required, so the Abyss
        // closes again.
        QuestModel.ConsumeRequireItem(Abyss);
        Assert.Equal((1ul, false), (rules.Materials(Gem), Model.IsPossibleToChallenge(Abyss)));
    }

    // A condition that the tables leave without its arguments still lets the quest list and the time-away
    // rewards be drawn: a prerequisite that is not named keeps the quest locked, an amount that is not named costs
    // nothing, and an item whose kind is not named is one that the player does not hold.
    [Fact]
    public void A_condition_whose_arguments_the_tables_leave_out_reads_them_as_zero()
    {
        QuestConditionMaster.Fill(
            Rows.QuestCondition(1, Cave, ConditionType.Unlock),
            Rows.QuestCondition(2, Abyss, ConditionType.ConsumeItem, (float)ContentType.Material, Gem));
        rules.GiveMaterials(Gem, 3);
        Assert.Equal((false, true), (Model.IsPossibleToChallenge(Cave), Model.IsPossibleToChallenge(Abyss)));

        QuestModel.ConsumeRequireItem(Abyss);
        Assert.Equal(3ul, rules.Materials(Gem));

        // The player still holds 3 gems and only 1 is asked for, so the refusal can come only from
        // the missing kind.
        QuestConditionMaster.Fill(Rows.QuestCondition(3, Abyss, ConditionType.ConsumeItem, null, Gem, 1));
        Assert.False(Model.IsPossibleToChallenge(Abyss));
    }

    [Fact]
    public void A_day_s_fraction_is_dropped_but_a_daily_limit_s_counts()
    {
        var today = (float)SystemModel.Instance.LocalTime.DayOfWeek;
        // Today plus 0.5 is cut to today and opens the Cave, while today plus 1.5 is cut to
        // tomorrow and keeps the Abyss shut.
        QuestConditionMaster.Fill(
            Rows.QuestCondition(1, Cave, ConditionType.DayOfWeek, today + 0.5f),
            Rows.QuestCondition(2, Abyss, ConditionType.DayOfWeek, today + 1.5f));
        Assert.Equal((true, false), (Model.IsPossibleToChallenge(Cave), Model.IsPossibleToChallenge(Abyss)));

        // The limit stays 1.5: one start is below it and two are above. Cut to 1, it would already
        // close the quest after the first start.
        QuestConditionMaster.Fill(Rows.QuestCondition(1, Abyss, ConditionType.DailyChallengeCount, 1.5f));
        Model.QuestChallenge(Abyss);
        Assert.True(Model.IsPossibleToChallenge(Abyss));
        Model.QuestChallenge(Abyss);
        Assert.False(Model.IsPossibleToChallenge(Abyss));
    }

    [Fact]
    public void Empty_slots_are_lent_the_best_pieces_that_fit_until_the_run_is_over()
    {
        EquipmentMaster.Fill(
            Rows.Equipment(1, EquipmentType.Weapon, Rarity.Common, rank: 9),
            Rows.Equipment(2, EquipmentType.Weapon, Rarity.Rare, rank: 1),
            Rows.Equipment(3, EquipmentType.Weapon, Rarity.Rare, rank: 2),
            Rows.Equipment(4, EquipmentType.Armor, equipRole: [Role.Tank]));
        ulong[] party = [.. new[] { Squire, Adept, Paladin }.Select(id => rules.GiveCharacter(id).UniqueId)];
        var equipment = UserEquipmentModel.Instance;
        var owned = new uint[] { 1, 1, 2, 2, 3, 4 }.Select(equipment.Add).ToArray();
        // The grade sets this piece apart from its twin, owned[2], so the test can tell which of
        // the two is preferred.
        equipment.GetEquipment(owned[3])!.SetEquipmentGrade(StatusConstants.StatusType.Attack, 1);
        equipment.Equip(owned[0], party[1]);

        // A member whom the save does not hold is passed over: a damaged party must not stop the run.
        QuestModel.Instance.LendingEquipment([UnheldCharacter, .. party[2..]]);
        // party[1] already wears a weapon and gets no other. The other two are lent Rare weapons:
        // the graded copy of 2 and the single 3. The spare Common weapon stays free despite its
        // rank 9, so rarity goes before rank, and the ungraded copy of 2 is left over. The Tank
        // armor goes to party[2].
        QuestModel.Instance.LendingEquipment(party);
        Assert.Equal([party[1], null, null, party[2], party[0], party[2]], Wearers());

        // Only lent pieces are taken back. The weapon that party[1] put on before the run must
        // stay.
        QuestModel.Instance.ReleaseLendingEquipments();
        Assert.Equal([party[1], null, null, null, null, null], Wearers());

        // Reads the wearer of each piece from the save, in the order the pieces were added, so the
        // positions match those of owned.
        ulong?[] Wearers() => [.. rules.ReadSave().Equipments.Select(saved => saved.EquipTargetUniqueId)];
    }
}
