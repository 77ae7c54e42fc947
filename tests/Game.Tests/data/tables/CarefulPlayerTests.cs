using Game.Testing;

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
        var game = BalanceGame.Play(seed, days: 2, needRuns: 0, stopAfter: FirstQuests - 1);

        Assert.Null(game.DeadEnd);
        Assert.Empty(game.EndlessFloors);
        Assert.Equal(FirstQuests, game.Falls.Count);
    }

    [Fact]
    public void No_round_of_buying_crafting_and_selling_makes_gold()
    {
        var loops = BalanceChecks.TradeLoops();

        Assert.NotEmpty(loops);
        Assert.All(loops, loop => Assert.True(loop.Gain <= 0, $"{loop.Loop} gains {loop.Gain} gold."));
    }
}
