/*
 * Plays and probes the shipped tables for balance: a seeded run through the first quests, a side
 * quest added to the story's tab, and a search for trades that yield gold.
 */
using Constants;

namespace Game.Tests.Data;

/// <summary>The shipped tables played as a careful player plays them, in the small. ./dev balance plays more.</summary>
public sealed class CarefulPlayerTests
{
    private const int FirstQuests = 3;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_player_clears_the_first_quests_without_being_stuck_or_caught_in_an_endless_battle(int seed)
    {
        // stopAfter is 2 while three entries are expected in Falls, so it works as the zero-based
        // index of the last quest.
        var game = BalanceGame.Play(seed, days: 2, needRuns: 0, stopAfter: FirstQuests - 1);

        Assert.Null(game.DeadEnd);
        Assert.Empty(game.EndlessFloors);
        Assert.Equal(FirstQuests, game.Falls.Count);
    }

    /// <summary>A side quest of the normal tab, open from the start or after the story's nth quest.</summary>
    [Theory]
    [InlineData(0u, 0)]
    [InlineData(99u, 5)]
    public void A_side_quest_leaves_the_story_as_it_was(uint sortOrder, int unlockedAfter)
    {
        using var rules = TestRules.Start(ShippedTables.Load);
        var story = BalancePlayer.StoryQuests;
        var side = Rows.Quest(
            9_999, QuestConstants.QuestTab.Normal, QuestConstants.QuestGroup.Normal, story[^1], sortOrder: sortOrder);
        // With 0 the quest gets no condition row and is open at once. With 5 it waits for
        // story[4], the fifth quest.
        QuestConditionMaster.Record[] unlock = unlockedAfter == 0
            ? []
            : [Rows.QuestCondition(9_999, side.QuestId, QuestConstants.ConditionType.Unlock, story[unlockedAfter - 1])];

        // Fill sets the whole content of a table, so the shipped records are passed along with the
        // new one.
        QuestMaster.Fill([.. QuestMaster.GetAllRecords(), side]);
        QuestConditionMaster.Fill([.. QuestConditionMaster.GetAllRecords(), .. unlock]);

        Assert.Equal(story, BalancePlayer.StoryQuests);
    }

    [Fact]
    public void No_round_of_buying_crafting_and_selling_makes_gold()
    {
        var loops = BalanceChecks.TradeLoops();

        // Assert.All passes on an empty list, so this line keeps a search that found no loops from
        // counting as success.
        Assert.NotEmpty(loops);
        Assert.All(loops, loop => Assert.True(loop.Gain <= 0, $"{loop.Loop} gains {loop.Gain} gold."));
    }
}
