/*
 * Tests a timed boss quest from opening a round through the fight, the kill or timeout, and the
 * wait for the next boss. A round opens through SetupChallengeQuestProgress, which needs the
 * season from the backend, and QuestChallenge then starts the fight. Progress is kept in the save,
 * and scores go to a leaderboard on the test backend. The tests share one quest with a one-hour
 * limit and an eight-hour wait, and move the clock through the rules object.
 */
using Modules.LocalData;
using Orbelin.Battle;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Notifications;
using static Constants.QuestConstants;
using static Orbelin.Client.Data.UserChallengeQuestProgressData;

namespace Game.Tests.Model;

public sealed class ChallengeQuestTests : IDisposable
{
    private const uint Quest = 1;
    private const string Board = "Dragon";
    private const ulong Hour = 3600;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets fresh tables, save
    /// and backend, and Dispose ends them.
    /// </summary>
    private readonly TestRules rules = TestRules.Start(() =>
    {
        QuestMaster.Fill(Rows.Quest(Quest, QuestTab.Challenge, dungeonId: 1));
        DungeonMaster.Fill(Rows.Dungeon(1, floorNum: 1));
        ChallengeQuestMaster.Fill(
            Rows.ChallengeQuest(Quest, timeLimit: Hour, reSpawnTime: 8 * Hour, playFabLeaderBoard: Board));
    });

    private static UserQuestModel Model => UserQuestModel.Instance;

    private static Orbelin.Client.Data.UserChallengeQuestProgressData Progress =>
        Model.GetChallengeQuestProgress(Quest)!;

    /// <summary>
    /// Each read asks the backend for the ranking again, so it shows what has been posted up to
    /// that moment.
    /// </summary>
    private IEnumerable<int> Scores => rules.Host.Await(QuestModel.Instance.GetChallengeQuestTopRanking(Quest))!
        .Leaderboard.Select(entry => entry.StatValue);

    public void Dispose() => rules.Dispose();

    [Fact]
    public void A_fight_survives_a_restart_and_its_kill_counts_and_is_posted_once()
    {
        Start();
        // One enemy still has a hit point, so the round must stay open: EndAt is still null after
        // the restart.
        Model.SetChallengeQuestProgress(Quest, turn: 2, [Enemy(hp: 0), Enemy(hp: 1)]);
        rules.Restart();
        Assert.Equivalent(new { Turn = 2, Enemys = new[] { Enemy(hp: 0), Enemy(hp: 1) } }, Progress);
        Assert.Null(Progress.EndAt);

        // With both enemies at zero this call already records the kill. The SaveQuestProgress call
        // that follows reports the same win, and must neither raise the count to 2 nor post a
        // second score.
        Model.SetChallengeQuestProgress(Quest, turn: 3, [Enemy(hp: 0), Enemy(hp: 0)]);
        Model.SaveQuestProgress(Quest, floor: 1, turn: 3, isClear: true);
        rules.Host.Step();

        Assert.Equal((1, null), (Progress.ReSpawnCount, Progress.Enemys));
        Assert.InRange(Assert.Single(Scores), 3335, 3343);
        Assert.Single(rules.Backend.Requests("UpdatePlayerStatistics"));
        Assert.Equal((null, 8 * Hour), Countdowns());
    }

    [Fact]
    public void Kills_multiply_the_score_until_a_new_season()
    {
        // Kills with a null or zero turn post no score, yet they still count. The third kill at
        // turn 20 therefore scores 3 times 500 plus 1 to 9, which gives 1501 to 1509.
        Kill(turn: null);
        Kill(turn: 0);
        Assert.Empty(Scores);

        Kill(turn: 20);
        Assert.InRange(Assert.Single(Scores), 1501, 1509);

        // A reset board starts a new season, and the kill count starts over with it: the same turn
        // 20 now gives 1 times 500 plus 1 to 9.
        rules.Backend.Operator.ResetLeaderboard(Board);
        Kill(turn: 20);
        Assert.InRange(Assert.Single(Scores), 501, 509);
    }

    [Fact]
    public void A_round_that_runs_out_is_no_kill_and_the_wait_counts_from_its_limit()
    {
        Start();
        Model.SetChallengeQuestProgress(Quest, turn: 2, [Enemy(hp: 5)]);
        rules.Host.Step();
        Assert.Equal((Hour, null), Countdowns());

        // The limit passed one hour in, so both countdowns read null until
        // UpdateChallengeQuestProgress closes the round. The wait then ends at 1 + 8 = 9 hours,
        // leaving 6 at the three-hour point. Counting from the update itself would leave 8.
        rules.Wait(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(1));
        Assert.Equal((null, null), Countdowns());
        Model.UpdateChallengeQuestProgress();
        Assert.Equal((null, 6 * Hour), Countdowns());

        // This passes the 6 hours that remain, so the round is cleared for a new start. The count
        // stays 0 because a timeout is no kill.
        rules.Restart(TimeSpan.FromHours(6.1));
        Assert.True(Progress is { StartAt: null, EndAt: null, Enemys: null, ReSpawnCount: 0 });
    }

    [Fact]
    public void No_round_opens_when_the_season_cannot_be_read()
    {
        using var outage = rules.Backend.Answer("GetLeaderboard", 500);

        // The failed request is also reported as an error, so the call runs inside ExpectErrors.
        // Setup must return false and leave no progress behind.
        rules.Host.ExpectErrors(() => Assert.False(rules.Host.Await(Model.SetupChallengeQuestProgress(Quest))));

        Assert.Null(Model.GetChallengeQuestProgress(Quest));
    }

    [Fact]
    public void Each_kill_makes_the_boss_grow_by_its_percentage()
    {
        ChallengeQuestMaster.Fill(
            Rows.ChallengeQuest(Quest, reSpawnScale: 10, timeLimit: Hour, playFabLeaderBoard: Board));
        Assert.Equal(1f, BattleUnitBuilder.GetChallengeQuestEnemyStatusScale(Quest));

        // Growth is added, not compounded: three kills at 10 percent give 1 + 3 × 0.1 = 1.3, where
        // compounding would give 1.331.
        Kill(turn: null);
        Kill(turn: null);
        Kill(turn: null);

        Assert.Equal(1.3, BattleUnitBuilder.GetChallengeQuestEnemyStatusScale(Quest), 5);
    }

    [Fact]
    public void Bosses_whose_quests_the_tables_no_longer_hold_wait_where_they_stood_and_the_save_still_loads()
    {
        const uint Fought = Quest + 1;
        const uint Beaten = Quest + 2;
        var table = ChallengeQuestMaster.GetAllRecords().ToArray();
        ChallengeQuestMaster.Fill(
        [
            .. table,
            Rows.ChallengeQuest(Fought, timeLimit: Hour, reSpawnTime: Hour, playFabLeaderBoard: "Fought"),
            Rows.ChallengeQuest(Beaten, timeLimit: Hour, reSpawnTime: Hour, playFabLeaderBoard: "Beaten"),
        ]);
        foreach (var quest in new[] { Fought, Beaten })
        {
            Assert.True(rules.Host.Await(Model.SetupChallengeQuestProgress(quest)));
            // The second quest's enemy is at zero, which alone ends its round with one kill. The
            // first quest's enemy keeps 5 hit points, so its round stays open.
            Model.SetChallengeQuestProgress(quest, turn: 2, [Enemy(hp: quest == Beaten ? 0 : 5)]);
        }

        ChallengeQuestMaster.Fill(table);

        // The lookups report the missing rows; nothing else may go wrong.
        var errors = rules.Host.ExpectErrors(() =>
        {
            // Thirty days is far beyond the one-hour limit and wait. Without their rows neither
            // can be worked out, so both countdowns are null and the stored progress must stay as
            // it was.
            rules.Restart(TimeSpan.FromDays(30));
            Assert.Equal(
                [(null, null), (null, null)],
                new[] { Fought, Beaten }.Select(quest =>
                    (Model.GetChallengeQuestLimitTime(quest), Model.GetChallengeQuestReSpawnTime(quest))));
            Assert.Equal(
                [Fought, Beaten],
                rules.ReadSave().ChallengeQuests.Select(progress => progress.QuestId).Where(quest => quest != Quest));
        });

        Assert.All(errors, error => Assert.Contains("Master record not found.", error.Message));
        Assert.True(Model.GetChallengeQuestProgress(Fought) is { StartAt: not null, EndAt: null, Turn: 2 });
        Assert.True(Model.GetChallengeQuestProgress(Beaten) is { EndAt: not null, ReSpawnCount: 1 });
    }

    [Theory]
    [InlineData(true, new[] { 8 * Hour })]
    [InlineData(false, new ulong[0])]
    public void A_reminder_is_set_for_the_respawn(bool wanted, ulong[] secondsAhead)
    {
        LocalPushNotification.Instance.Initialize();
        LocalPushNotification.Instance.Enable = true;
        LocalDataManager.Get<PlayData>().LocalPushNotify.BossReSpawn = wanted;
        Start();
        // The boss is still alive at this first call, so it must queue nothing. Only the call
        // after the clear may add the reminder, eight hours ahead.
        Model.NotifyRegister();

        Model.ChallengeQuestClear(Quest, turn: null);
        Model.NotifyRegister();

        Assert.Equal(
            secondsAhead,
            LocalPushNotification.Instance.Queued.Select(info => info.UnixTime - SystemModel.Instance.CurrentUnixTime));
    }

    /// <summary>
    /// The index follows from the hit points, so enemies with 0 and 1 hit points get indexes 1 and
    /// 2 and can be told apart after a reload.
    /// </summary>
    private static EnemyData Enemy(int hp) =>
        new(Index: hp + 1, EnemyId: 7, Level: 30, hp, [new(SkillId: 4, Level: 2)]);

    /// <summary>
    /// Seconds left in the round and seconds until the boss returns. Each is null while that
    /// countdown is not running.
    /// </summary>
    private static (ulong? Limit, ulong? ReSpawn) Countdowns() =>
        (Model.GetChallengeQuestLimitTime(Quest), Model.GetChallengeQuestReSpawnTime(Quest));

    /// <summary>
    /// Setup has to succeed before QuestChallenge, so a refused round fails the test here and not
    /// in a later assertion.
    /// </summary>
    private void Start()
    {
        Assert.True(rules.Host.Await(Model.SetupChallengeQuestProgress(Quest)));
        Model.QuestChallenge(Quest);
    }

    /// <summary>
    /// Wins a round and then skips the wait, so that calls can follow one another directly. The
    /// host step comes before the skip to let the work begun by the save run.
    /// </summary>
    private void Kill(int? turn)
    {
        Start();
        Model.SaveQuestProgress(Quest, floor: 1, turn, isClear: true);
        rules.Host.Step();
        Model.SkipChallengeQuestReSpawnTime(Quest);
    }
}
