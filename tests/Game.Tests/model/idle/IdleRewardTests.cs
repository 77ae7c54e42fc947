/*
 * Tests the rewards that IdleRewardModel pays for time spent away from the game. Time away is
 * turned into battles of 90 seconds in quests the player has reached, and these give gold, skip
 * tickets and the enemies' drops. The tables are built so that each quest drops a single known
 * item, which lets a test tell from the rewards which quests were visited and how often. Reach
 * records progress in quests, Take plays one step of an absence, and ApplyReward or GrantOfReward
 * then pays. The last tests cover bonuses and the reminder notification.
 */
using Constants;
using Modules.LocalData;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Notifications;
using static Constants.FacilityConstants;
using static Constants.GuildStaffConstants;
using static Constants.QuestConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class IdleRewardTests : IDisposable
{
    // Each of these quests has the dungeon and the enemy of its own number. That enemy always drops one thing.
    private const uint Armoury = 1;
    private const uint Mine = 2;
    private const uint Vault = 3;

    private static readonly uint[] Quests = [Armoury, Mine, Vault];

    private readonly TestRules rules = TestRules.Start(() =>
    {
        QuestMaster.Fill(Quests.Select(id => Rows.Quest(id, QuestTab.Normal, dungeonId: id)));
        DungeonMaster.Fill(Quests.Select(id => Rows.Dungeon(id, floorNum: 10, difficultyLevel: 5)));
        // One id runs through quest, dungeon, enemy organisation, enemy and drop, so a drop leads
        // straight back to its quest.
        DungeonEnemyOrganizeMaster.Fill(Quests.Select(id => new DungeonEnemyOrganizeMaster.Record(id, id, 1, 1, 1)));
        DungeonEnemyMaster.Fill(Quests.Select(id => Rows.DungeonEnemy(id, id, id, 1, 1, weight: 1)));
        // With a minimum and maximum of 1, each battle drops exactly one item, and drops can be
        // counted as battles.
        EnemyMaster.Fill(Quests.Select(id => Rows.Enemy(id, minDrop: 1, maxDrop: 1)));
        EnemyStatusMaster.Fill(Quests.Select(id => Rows.EnemyStatus(id, maxLevel: 9, baseHp: 1)));
        EnemyDropMaster.Fill(
            Rows.EnemyDrop(1, Armoury, ContentType.Weapon, Sword, num: 1, weight: 1),
            Rows.EnemyDrop(2, Mine, ContentType.Material, Ore, num: 1, weight: 1),
            Rows.EnemyDrop(3, Vault, ContentType.Material, Gem, num: 1, weight: 1));
    });

    private static IdleRewardModel Model => IdleRewardModel.Instance;

    public void Dispose() => rules.Dispose();

    // The armoury drops a sword a battle, and swords are spared the random factor: they count the battles.
    [Theory]
    [InlineData("quit 120, login, home", 80)]
    [InlineData("minimise 120", 80)]
    [InlineData("minimise 45, play 30, minimise 75", 80)]
    [InlineData("quit 60, login, quit 60, login, home", 80)]
    [InlineData("quit 60, login, minimise 60, home", 80)]
    [InlineData("login, minimise 60, home", 40)]
    [InlineData("quit 40, minimise 40, login, minimise 20, quit 20, login, home", 80)]
    [InlineData("pause 60, quit 60, login, home", 80)]
    [InlineData("pause 60, kill 60, login, home", 80)]
    [InlineData("minimise 60, title, minimise 60, login, home", 80)]
    [InlineData("title, quit 60, login, minimise 60, home", 80)]
    [InlineData("quit 120, login, title, login, home", 80)]
    [InlineData("quit 720, login, home", 320)]
    [InlineData("build, minimise 720", 400)]
    [InlineData("quit -60, login, home, minimise 120", 80)]
    [InlineData("kill, login, update, minimise 30, quit 30, login, home", 40)]
    public void Time_away_pays_once_whichever_way_it_was_spent(string steps, int battles)
    {
        // Only the armoury is reached, so each battle must yield a sword. At 90 seconds a battle,
        // 120 minutes make 80 swords. A long absence stops at eight hours, or 320, and the
        // charge-time facility raises that to ten hours, or 400.
        Reach(Armoury);
        foreach (var step in steps.Split(", ").Select(step => step.Split(' ')))
        {
            // A step without a number lasts no time. A negative number moves the clock back, which
            // must pay nothing and must not spoil the absence that follows.
            Take(step[0], TimeSpan.FromMinutes(step is [_, var minutes] ? int.Parse(minutes) : 0));
        }

        var rewards = Model.ApplyReward()!;
        // The restart comes before the counting, so the swords must have been saved as well as
        // handed out.
        rules.Restart();

        Assert.Equal(battles, UserEquipmentModel.Instance.GetAllEquipments().Length);
        Assert.Equal(battles, rewards.Where(reward => reward.ContentId == Sword).Sum(reward => reward.Num));
        // Gold is 200 a battle before the random factor, and the range allows from 0.9 to 1.2
        // times that.
        Assert.InRange(rules.Gold, 180ul * (ulong)battles, 240ul * (ulong)battles);
        // A second claim must pay nothing, whether it returns null or an empty list.
        Assert.Empty(Model.ApplyReward() ?? []);
        Assert.Equal(1, GuildStaffModel.Instance.GetUnlockProgress(UnlockType.ReceiveLeaveReward));
    }

    [Fact]
    public void Less_than_a_battle_is_kept_for_the_next_absence()
    {
        Assert.Empty(Model.ApplyReward()!);
        // One second short of a battle, so the claim returns null. The 89 seconds must be kept:
        // with two more they make 91, enough for one battle.
        rules.Host.Suspend(TimeSpan.FromSeconds(89));

        Assert.Null(Model.ApplyReward());
        rules.Restart(TimeSpan.FromSeconds(2));

        // No quest has been reached, so the battle pays gold and a ticket but no drops.
        Assert.Equal([ContentType.Gold, ContentType.Ticket], Model.ApplyReward()!.Select(one => one.ContentType));
    }

    [Fact]
    public void Quests_are_drawn_by_difficulty_per_floor_and_the_rewards_listed_rarest_first()
    {
        // The armoury has the highest difficulty but no floor count, so it must be left out. The
        // mine is harder per floor than the vault, 2.5 against 0.5, and is drawn more often.
        DungeonMaster.Fill(
            Rows.Dungeon(Armoury, floorNum: null, difficultyLevel: 999),
            Rows.Dungeon(Mine, floorNum: 10, difficultyLevel: 25),
            Rows.Dungeon(Vault, floorNum: 10, difficultyLevel: 5));
        Reach(Armoury, Mine, Vault);

        var rewards = Model.GrantOfReward(90 * 2000)!;

        Assert.Equal(
            [ItemConstants.GoldId, ItemConstants.SkipTicketId, Gem, Ore], rewards.Select(one => one.ContentId));
        Assert.Equal((rewards[2].Num, rewards[3].Num), (rules.Materials(Gem), rules.Materials(Ore)));
        // The two ranges fit shares of about 500 and 1500 out of 2000 battles, three to one, as
        // 0.5 and 2.5 give when rounded up to 1 and 3. The random factor widens them further.
        Assert.InRange(rewards[2].Num, 400u, 660u);
        Assert.InRange(rewards[3].Num, 1300u, 1860u);
        // Idle rewards are granted directly and must leave nothing queued among the battle drops.
        Assert.Empty(BattleDropManager.Instance.DropInfos);
    }

    [Fact]
    public void Only_open_quests_are_visited_and_only_as_deep_as_the_player_has_been()
    {
        // The armoury is open only once the vault has been cleared, which does not happen here, so
        // its recorded clear must not count.
        QuestConditionMaster.Fill(Rows.QuestCondition(1, Armoury, ConditionType.Unlock, Vault));
        // The floor decides the drop in the mine: ore on floors 1 and 2, a gem on 3 and a sword
        // from 4 on. Reach records floor 3, so a sword in the rewards would mean that a battle
        // went too deep or took place in the armoury.
        DungeonEnemyMaster.Fill(
            Rows.DungeonEnemy(1, Mine, Mine, maxFloor: 2, weight: 1),
            Rows.DungeonEnemy(2, Mine, Vault, minFloor: 3, maxFloor: 3, weight: 1),
            Rows.DungeonEnemy(3, Mine, Armoury, minFloor: 4, weight: 1));
        Reach(Armoury, Mine);

        // Skips gold and tickets, which stand first in the list, and leaves the drops.
        Assert.Equal([Gem, Ore], Model.GrantOfReward(90 * 100)!.Skip(2).Select(reward => reward.ContentId));
    }

    [Fact]
    public void A_quest_recorded_with_no_floor_past_its_entrance_is_visited_at_its_first()
    {
        UserQuestModel.Instance.SaveQuestProgress(Vault, floor: 0, turn: null, isClear: false);
        rules.Host.Step();

        Assert.Equal([Gem], Model.GrantOfReward(90 * 10)!.Skip(2).Select(reward => reward.ContentId));
    }

    /// <summary>
    /// Without a bonus, 1000 battles are worth 200,000 gold, 200 tickets and 1000 materials. Each
    /// facility raises its own amount by a tenth and leaves the others alone. The expected 230,001
    /// is exact, so a change in the order of the arithmetic or in the rounding can break this case.
    /// </summary>
    [Theory]
    [InlineData(FacilityType.LeaveReward_GoldAmountUp, false, 220_000, 200, 1000)]
    [InlineData(FacilityType.LeaveReward_GoldAmountUp, true, 230_001, 200, 1000)]
    [InlineData(FacilityType.LeaveReward_SkipTicketAmountUp, false, 200_000, 220, 1000)]
    [InlineData(FacilityType.LeaveReward_MaterialAmountUp, false, 200_000, 200, 1100)]
    public void A_bonus_raises_its_own_amount_before_the_random_factor(
        FacilityType facility, bool staff, uint gold, uint tickets, uint materials)
    {
        rules.Build(facility);
        if (staff)
        {
            rules.Hire(StaffAbilityType.LeaveRewardBaseGoldUp);
        }

        TestRandom.Seed(7);
        uint[] expected = [.. new[] { gold, tickets, materials }.Select(Model.AppyRewardAmountRandomRange)];
        // Seeding again replays the same random numbers. The amounts must be asked for in the
        // order of the expected ones, gold, tickets, materials, or each would meet another's
        // factor.
        TestRandom.Seed(7);

        Assert.Equal(expected[0], Model.GetRewardGoldAmount(1000));
        Assert.Equal(expected[1], Model.GetRewardSkipTicketAmount(1000));
        Assert.Equal(expected[2], Model.GetRewardMaterialAmount(1000));
    }

    [Theory]
    [InlineData(true, new ulong[] { 8 * 3600 })]
    [InlineData(false, new ulong[0])]
    public void The_reminder_is_set_a_full_charge_ahead_whatever_is_charged(bool wanted, ulong[] secondsAhead)
    {
        // Five hours are already charged, yet the reminder is expected eight hours from now and
        // not three.
        rules.Host.Suspend(TimeSpan.FromHours(5));
        LocalPushNotification.Instance.Initialize();
        // Notifications as a whole are switched on in both cases, so only the setting for idle
        // rewards decides whether one is queued.
        LocalPushNotification.Instance.Enable = true;
        LocalDataManager.Get<PlayData>().LocalPushNotify.LimitIdleReward = wanted;

        Model.NotifyRegister();

        Assert.Equal(
            secondsAhead,
            LocalPushNotification.Instance.Queued.Select(info => info.UnixTime - SystemModel.Instance.CurrentUnixTime));
    }

    private void Reach(params uint[] quests)
    {
        foreach (var quest in quests)
        {
            // Floor 3 is the depth that the test of the mine's floors relies on.
            UserQuestModel.Instance.SaveQuestProgress(quest, floor: 3, turn: 1, isClear: true);
        }

        rules.Host.Step();
    }

    private void Take(string step, TimeSpan time)
    {
        // The switch only chooses the action, which runs after it. An unknown word throws, so a
        // misspelt step cannot pass as an absence of no length.
        Action action = step switch
        {
            "quit" => () => rules.Relaunch(time),
            "minimise" => () => rules.Host.Suspend(time),
            "play" => () => rules.Wait(time),
            "login" => rules.LogIn,
            "home" => rules.EnterHome,
            "title" => rules.ReturnToTitle,

            // Logged in, but stopped at the title to download content, which holds every save until the next read.
            "update" => SaveDataManager.Flash,
            "build" => () => rules.Build(FacilityType.LeaveReward_ChargeTimeUp),
            "pause" => Pause,
            "kill" => Kill,
            _ => throw new ArgumentOutOfRangeException(nameof(step)),
        };
        action();

        void Pause()
        {
            // The clock moves on while the runtime is paused, and nothing resumes it here. The
            // next step, quit or kill, thus ends a game that was still in the background.
            rules.Host.Runtime.Pause();
            rules.Host.Clock.Advance(time);
        }

        void Kill()
        {
            // Killing the host first sets this step apart from \"quit\", which goes straight to
            // Relaunch.
            rules.Host.Kill();
            rules.Relaunch(time);
        }
    }
}
