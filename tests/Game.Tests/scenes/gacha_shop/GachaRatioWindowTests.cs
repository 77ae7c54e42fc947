/*
 * Checks how gacha rates are written and which rates the ratio window lists. One test sends raw
 * percentages through the list item's formatter while the game language and the machine culture
 * disagree about the decimal separator. The other opens the window from the scene's ticket tab,
 * then recomputes every pool's rates from the master table's weights and compares them, in order,
 * with the rows behind the list.
 */
using System.Globalization;
using Constants;
using Modules.TextData;
using Orbelin.Client.Scene.Gacha;

namespace Game.Tests.GachaShop;

public sealed class GachaRatioWindowTests
{
    private const uint TicketGroup = 3;

    [Theory]
    [InlineData(Language.English, 12.5f, "12.5")]
    [InlineData(Language.English, 5f, "5")]
    [InlineData(Language.English, 50f, "50")]
    [InlineData(Language.English, 100f, "100")]
    [InlineData(Language.English, 0.25f, "0.25")]
    [InlineData(Language.Japanese, 33.3333f, "33.33")]
    [InlineData(Language.Korean, 16.6666f, "16.67")]
    [InlineData(Language.English, 0.001f, "0")]
    [InlineData(Language.Spanish, 9.6667f, "9,67")]
    [InlineData(Language.Spanish, 12.5f, "12,5")]
    [InlineData(Language.Spanish, 5f, "5")]
    [InlineData(Language.Spanish, 0.25f, "0,25")]
    public void A_rate_is_written_as_its_language_writes_it_without_trailing_zeros_or_a_bare_separator(
        Language language, float value, string expected)
    {
        using var host = new TestHost();
        // The current culture outlives this test on its thread, so it is kept here and put back in
        // the finally block even when the assertion fails.
        var machine = CultureInfo.CurrentCulture;

        // The machine's own way of writing numbers never reaches the rates.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(language == Language.Spanish ? "en-US" : "de-DE");
        try
        {
            // The separator has to come from this setting: 9.6667 in Spanish gives "9,67" although
            // the machine culture, en-US, would write a point.
            NumberCulture.Current = NumberCulture.Of(language);
            Assert.Equal(expected, GachaRatioListItemView.RemoveTrailingZero(value, "F2"));
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }
    }

    [Fact]
    public void The_rates_are_the_weights_of_each_pool_of_the_group_the_likeliest_first()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.GoTo(new GachaSceneArgument());
        game.Click(game.Find<GachaSelectButtonListView>().GachaButtons[TicketGroup]);
        game.Click(TextData.Gacha.GachaRatio);
        var window = game.Window<GachaRatioWindow>();
        // A pool may be named by several gachas of the group. Distinct keeps one of each, and the
        // tabs are expected in order of priority.
        var pools = GachaMaster.GetRecordsByGroupId(TicketGroup).OrderBy(record => record.Priority)
            .Select(record => record.GachaContentId).Distinct().ToArray();
        Assert.Equal(pools, window.Tabs.Keys);
        // The tab being shown cannot be pressed, so the first is expected false and the others
        // true.
        Assert.Equal(pools.Select((_, index) => index > 0), window.Tabs.Values.Select(tab => tab.interactable));
        AssertRates(pools[0]);
        var first = window.RatioListView.Contents[0];
        var shown = TextData.Format(
            TextData.Common.PercentFormat, GachaRatioListItemView.RemoveTrailingZero(first.ratio, "F2"));
        Assert.True(game.Shows(shown));

        game.Click(window.Tabs[pools[1]]);
        AssertRates(pools[1]);
        Assert.False(window.Tabs[pools[1]].interactable);

        void AssertRates(uint pool)
        {
            var rows = GachaContentsMaster.GetRecordsByGachaContentId(pool);
            // Summing as double also makes the division below fractional: weights 30 and 10 give
            // 75 and 25, where whole-number division would give 0.
            var total = rows.Sum(row => (double)row.Weight);
            // The sort is stable, so rows of equal weight must appear in the window in table
            // order.
            var expected = rows.OrderByDescending(row => row.Weight)
                .Select(row => (row.ContentType, row.ContentId, Math.Round(row.Weight / total * 100, 2)));
            var listed = window.RatioListView.Contents;
            var rates = listed.Select(info => (info.contentType, info.contentId, Math.Round((double)info.ratio, 2)));
            Assert.Equal(expected, rates);
            // The ratios are floats, so their sum may miss 100 by a rounding error.
            Assert.InRange(listed.Sum(info => info.ratio), 99.99f, 100.01f);
        }
    }
}
