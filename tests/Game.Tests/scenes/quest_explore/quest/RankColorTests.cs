/*
 * Checks FindRankColor at the edges of its bands: ranks 1 and 3 take the Legendary colour, 4 and
 * 10 Epic, 11 Rare, 31 and 500 Common, while 0, which no band holds, falls through to Common as
 * well.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Scene.Quest;

namespace Game.Tests.QuestScenes;

public sealed class RankColorTests : IDisposable
{
    private readonly TestHost host = SkinHost.Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1, Rarity.Legendary)]
    [InlineData(3, Rarity.Legendary)]
    [InlineData(4, Rarity.Epic)]
    [InlineData(10, Rarity.Epic)]
    [InlineData(11, Rarity.Rare)]
    [InlineData(31, Rarity.Common)]
    [InlineData(500, Rarity.Common)]
    [InlineData(0, Rarity.Common)]
    public void A_rank_takes_the_colour_of_its_band_and_one_outside_every_band_the_last(int rank, Rarity band) =>
        Assert.Equal(Palette.Of(band), ChallengeQuestRankingScrollItemView.Template.Create().FindRankColor(rank));
}
