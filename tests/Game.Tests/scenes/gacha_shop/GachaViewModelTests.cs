/*
 * Checks how GachaViewModel decides which draws are open, which groups it lists and which
 * characters it features, and how it tells of a changed selection. The tests that need draws fill
 * the master tables inside the callback of TestRules.Start and then ask a new view model, so the
 * answers follow from those few rows and the rules' clock. Draws come from the Gacha helper, where
 * an argument left out takes a neutral default, so a row names just what its test turns on.
 */
using Constants;
using Orbelin.Client.Scene.Gacha;
using static Constants.GachaConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.GachaShop;

public sealed class GachaViewModelTests
{
    private const uint Plain = 1;
    private const uint NotYet = 2;
    private const uint Ending = 3;
    private const uint Wednesdays = 4;
    private const uint TwoDays = 5;
    private const uint NoCondition = 6;

    // The rules' clock starts on a Wednesday at noon, in UTC.
    private static readonly DateTime ThursdayAtFour = new(2027, 3, 11, 4, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_draw_is_open_between_its_dates_inclusive_and_on_the_game_days_that_all_its_conditions_name()
    {
        using var rules = TestRules.Start(() =>
        {
            GachaMaster.Fill(
                Gacha(Plain),
                Gacha(NotYet, openAt: ThursdayAtFour),
                Gacha(Ending, closeAt: ThursdayAtFour.AddSeconds(-10)),
                Gacha(Wednesdays),
                Gacha(TwoDays),
                Gacha(NoCondition));
            // The row of type None carries Friday as its value, yet its draw is open on Wednesday:
            // a None row restricts nothing.
            GachaConditionMaster.Fill(
                Rows.GachaCondition(1, Wednesdays, GachaConditionType.DayOfWeek, (float)DayOfWeek.Wednesday),
                Rows.GachaCondition(2, TwoDays, GachaConditionType.DayOfWeek, (float)DayOfWeek.Wednesday),
                Rows.GachaCondition(3, TwoDays, GachaConditionType.DayOfWeek, (float)DayOfWeek.Monday),
                Rows.GachaCondition(4, NoCondition, GachaConditionType.None, (float)DayOfWeek.Friday));
        });
        var viewModel = new GachaViewModel();
        uint[] ids = [Plain, NotYet, Ending, Wednesdays, TwoDays, NoCondition];
        string Open() => string.Concat(ids.Select(id => viewModel.IsGachaOpen(id) ? "o" : "-"));

        // One letter per id, in the order of ids. At Wednesday noon NotYet has not opened, and
        // TwoDays asks for Wednesday and Monday at once, which no day can meet, so the string is
        // "o-oo-o".
        var atNoon = Open();
        // The game day turns at four, not at midnight. At 03:59 on Thursday the Wednesday draw is
        // still open; at four it closes, NotYet opens, and Ending is ten seconds past its end.
        rules.WaitUntil(3, 59);
        var beforeFour = Open();
        rules.WaitUntil(4);

        Assert.Equal(["o-oo-o", "o-oo-o", "oo---o"], [atNoon, beforeFour, Open()]);
        // An id without a row is an error in the data rather than a closed draw, and the host has
        // to be told to expect it.
        rules.Host.ExpectErrors(() => Assert.Throws<InvalidDataException>(() => viewModel.IsGachaOpen(99)));
    }

    [Fact]
    public void A_weekday_condition_without_its_day_closes_its_draw_and_leaves_the_other_groups_listed()
    {
        using var rules = TestRules.Start(() =>
        {
            GachaMaster.Fill(Gacha(Plain, group: 10), Gacha(Wednesdays, group: 20));
            // The row gives no weekday, so its draw stays closed although the clock stands on a
            // Wednesday. Group 20 has no other draw and drops out of the list.
            GachaConditionMaster.Fill(Rows.GachaCondition(1, Wednesdays, GachaConditionType.DayOfWeek));
        });
        var viewModel = new GachaViewModel();

        Assert.False(viewModel.IsGachaOpen(Wednesdays));
        Assert.Equal([10u], viewModel.GetOpenGachaGroupIds());
    }

    [Fact]
    public void Groups_come_in_the_order_of_their_first_open_draw_and_list_each_featured_character_once()
    {
        using var rules = TestRules.Start(() =>
        {
            GachaMaster.Fill(
                Gacha(1, group: 10, priority: 5, pool: 1),
                Gacha(2, group: 20, priority: 3, pool: 1),
                Gacha(3, group: 10, priority: 2, pool: 1),
                Gacha(4, group: 30, priority: 1, pool: 1, openAt: ThursdayAtFour),
                Gacha(5, group: 10, priority: 9, pool: 2));
            // Rows 3 and 5 must not be featured: one is a material, the other a character without
            // a pickup order.
            GachaContentsMaster.Fill(
                Rows.GachaContents(1, 1, 1, ContentType.Character, Squire, pickupOrder: 3),
                Rows.GachaContents(2, 1, 1, ContentType.Character, Adept, pickupOrder: 1),
                new(3, 1, 1, ContentType.Material, Ore, 1, PickupOrder: 1),
                Rows.GachaContents(4, 1, 1, ContentType.Character, Paladin, pickupOrder: 2),
                Rows.GachaContents(5, 1, 1, ContentType.Character, 600004),
                Rows.GachaContents(6, 2, 1, ContentType.Character, Squire, pickupOrder: 1));
        });
        var viewModel = new GachaViewModel();

        Assert.Equal([10u, 20u], viewModel.GetOpenGachaGroupIds());
        // The pools of the group's draws are merged by pickup order: Adept 1 and Squire 1, then
        // Paladin 2. Squire's second entry, at 3 in pool 1, is dropped as a repeat. Group 20 has
        // pool 1 alone, so there Squire comes last.
        Assert.Equal([Adept, Squire, Paladin], viewModel.GetPickupCharacterIds(10));
        Assert.Equal([Adept, Paladin, Squire], viewModel.GetPickupCharacterIds(20));
        Assert.Empty(viewModel.GetPickupCharacterIds(99));
    }

    [Fact]
    public void Choosing_a_character_always_tells_and_setting_a_group_quietly_never_does()
    {
        using var rules = TestRules.Start();
        var viewModel = new GachaViewModel();
        var told = new List<string>();
        viewModel.OnSelectCharacterChangedAsObservable().Subscribe(id => told.Add($"c{id}"));
        viewModel.OnSelectGachaGroupChangedAsObservable().Subscribe(id => told.Add($"g{id}"));

        viewModel.SetSelectionCharacterId(7);
        viewModel.SetSelectionCharacterId(7);
        // Sets the group without telling the subscribers, so no "g3" is expected;
        // SelectGachaGroupChange is the call that tells.
        viewModel.SetSelectionGachaGroupId(3);
        viewModel.SelectGachaGroupChange(4);

        Assert.Equal(["c7", "c7", "g4"], told);
        Assert.Equal((7u, 4u), (viewModel.SelectionCharacterId, viewModel.SelectionGachaGroupId));
        var error = Assert.Throws<InvalidOperationException>(() => viewModel.DrawGacha());
        Assert.Equal("CurrentGachaId is null", error.Message);
    }

    private static GachaMaster.Record Gacha(
        uint id,
        uint group = 1,
        uint priority = 0,
        uint pool = 0,
        DateTime? openAt = null,
        DateTime? closeAt = null) =>
        Rows.Gacha(id, GachaCategory.DrawSingle, pool, 0, group, priority, openAt: openAt, closeAt: closeAt);
}
