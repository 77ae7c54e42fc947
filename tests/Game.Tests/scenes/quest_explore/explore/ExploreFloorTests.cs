/*
 * Checks the rules behind a run without playing one: floor counting, choice of music and
 * background, phase changes, summing of spoils and release of the run's singletons. TestRules
 * starts a host over a few small master tables, and the tests call managers, models and static
 * lookups directly. Those singletons outlive a test unless released, so Dispose resets the battle
 * before the host goes.
 */
using Orbelin.Battle;
using Orbelin.Client.Model.Explore;
using Orbelin.Client.Scene.Explore;
using static Constants.QuestConstants;

namespace Game.Tests.ExploreScenes;

public sealed class ExploreFloorTests : IDisposable
{
    /// <summary>
    /// Each number serves as both quest id and dungeon id, because the quest rows below point to
    /// the dungeon with their own number.
    /// </summary>
    private const uint Endless = 1;
    private const uint ThreeFloors = 2;

    private readonly TestRules rules = TestRules.Start(() =>
    {
        DungeonMaster.Fill(Rows.Dungeon(Endless), Rows.Dungeon(ThreeFloors, floorNum: 3));
        QuestMaster.Fill(
            Rows.Quest(Endless, QuestTab.Normal, dungeonId: Endless),
            Rows.Quest(ThreeFloors, QuestTab.Normal, dungeonId: ThreeFloors));
        // Music 10 covers floors 1 to 4, 20 starts at 5, and 30 names no floors, so it is expected
        // on floors 2 and 5 alike.
        DungeonBgmMaster.Fill(
            new DungeonBgmMaster.Record(ThreeFloors, BgmId: 10, MinFloor: 1, MaxFloor: 4),
            Rows.DungeonBgm(ThreeFloors, bgmId: 20, minFloor: 5),
            Rows.DungeonBgm(ThreeFloors, bgmId: 30));
        // The rows are out of floor order, so a lookup that took the last matching row or stopped
        // at the first would fail the background cases.
        DungeonBackgroundMaster.Fill(
            new DungeonBackgroundMaster.Record(ThreeFloors, Floor: 1, BgSpriteName: "meadow"),
            new DungeonBackgroundMaster.Record(ThreeFloors, Floor: 6, BgSpriteName: "castle"),
            new DungeonBackgroundMaster.Record(ThreeFloors, Floor: 3, BgSpriteName: "forest"));
    });

    /// <summary>
    /// Asks for the instance at each use, so after a reset it gives the new manager and not the
    /// released one.
    /// </summary>
    private static ExploreFloorManager Floors => ExploreFloorManager.Instance;

    public void Dispose()
    {
        rules.Host.Enter();
        ExploreScene.ResetBattleInstance();
        rules.Dispose();
    }

    /// <summary>
    /// Of three floors, 2 has a next one, 3 is the last and 4 is the treasure floor; the endless
    /// dungeon still has a next floor at 500. One flag is true in each case.
    /// </summary>
    [Theory]
    [InlineData(ThreeFloors, 2u, true, false, false)]
    [InlineData(ThreeFloors, 3u, false, true, false)]
    [InlineData(ThreeFloors, 4u, false, false, true)]
    [InlineData(Endless, 1u, true, false, false)]
    [InlineData(Endless, 500u, true, false, false)]
    public void The_floor_counter_knows_the_last_floor_and_the_treasure_floor_after_it(
        uint dungeonId,
        uint floor,
        bool hasNext,
        bool isLast,
        bool isTreasure)
    {
        Floors.SetDungeonId(dungeonId);
        Assert.Equal(1u, Floors.Current);
        Floors.SetCurrentFloor(floor);

        Assert.Equal((hasNext, isLast, isTreasure), (Floors.HasNextFloor, Floors.IsLastFloor, Floors.IsTreasureFloor));
    }

    /// <summary>
    /// Without a floor the answer is the music of the whole dungeon, as the null case expects.
    /// </summary>
    [Theory]
    [InlineData(null, new uint[] { 10, 20, 30 })]
    [InlineData(2u, new uint[] { 10, 30 })]
    [InlineData(5u, new uint[] { 20, 30 })]
    public void A_floor_plays_the_music_of_the_rows_that_take_it_in(uint? floor, uint[] expected)
    {
        var model = new ExploreViewModel();
        model.Setup(new ExploreData { questId = ThreeFloors });

        Assert.Equal(expected, model.FindBgmIds(floor));
    }

    /// <summary>
    /// The row with the greatest floor not above the asked one wins: floor 5 has passed 1 and 3 but
    /// not 6, so it gets the forest.
    /// </summary>
    [Theory]
    [InlineData(1u, "meadow")]
    [InlineData(2u, "meadow")]
    [InlineData(3u, "forest")]
    [InlineData(5u, "forest")]
    [InlineData(9u, "castle")]
    public void A_floor_shows_the_deepest_background_that_it_has_reached(uint floor, string expected) =>
        Assert.Equal(expected, BattleBackgroundView.FindRow(ThreeFloors, floor)?.BgSpriteName);

    [Fact]
    public void The_phase_is_told_once_per_change_and_a_cancel_leaves_a_fresh_token()
    {
        var model = new ExploreViewModel();
        model.Setup(new ExploreData { questId = ThreeFloors });
        List<ExplorePhase> told = [];
        model.OnPhaseChangeAsObservable().Subscribe(told.Add);

        model.SetPhase(ExplorePhase.Main);
        model.SetPhase(ExplorePhase.Main);
        model.SetPhase(ExplorePhase.Result);
        // Taken before Cancel, which replaces CancelSource; read afterwards, it would be the new
        // token and never show the cancellation.
        var first = model.CancelSource!.Token;
        model.Cancel();
        model.Cancel();

        Assert.Equal([ExplorePhase.Main, ExplorePhase.Result], told);
        Assert.True(first.IsCancellationRequested);
        Assert.False(model.CancelSource!.Token.IsCancellationRequested);
    }

    [Fact]
    public void The_spoils_sum_each_content_and_put_entries_without_an_amount_first()
    {
        var window = new RewardWindow();
        window.SetContents(
        [
            new RewardInfo { ContentType = Constants.ContentType.Material, ContentId = 5, Num = 3 },
            new RewardInfo { ContentType = Constants.ContentType.Gold, ContentId = 200001, Num = 10 },
            new RewardInfo { ContentType = Constants.ContentType.Material, ContentId = 5, Num = 4 },
            new RewardInfo { ContentType = Constants.ContentType.Artifact, ContentId = 9 },
        ]);

        // Material 5 comes twice, 3 + 4 = 7, and becomes one entry; the artifact has no Num, so it
        // stays null and moves to the front.
        Assert.Equal(
            [(Constants.ContentType.Artifact, 9u, (uint?)null), (Constants.ContentType.Material, 5u, 7u),
                (Constants.ContentType.Gold, 200001u, 10u)],
            window.ContentInfos.Select(entry => (entry.ContentType, entry.ContentId, entry.Num)));
    }

    [Fact]
    public void Leaving_releases_the_run_so_that_the_next_one_starts_with_a_new_battle()
    {
        var battle = BattleManager.Instance;
        Floors.SetDungeonId(ThreeFloors);
        Floors.NextFloor();

        ExploreScene.ResetBattleInstance();

        // Exists is asked before Instance is touched, because the next line's Instance makes a new
        // battle.
        Assert.False(BattleManager.Exists || ExploreFloorManager.Exists || ExploreTweenController.Exists);
        Assert.NotSame(battle, BattleManager.Instance);
        // A new floor manager stands at 0 with no floor count; only SetDungeonId puts it on floor
        // 1.
        Assert.Equal((0u, (uint?)null), (Floors.Current, Floors.FloorNum));
    }
}
