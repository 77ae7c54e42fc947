using System.Globalization;
using Modules.TextData;
using Orbelin.Client.Scene.Gacha;

namespace Game.Tests.GachaShop;

public sealed class GachaRatioWindowTests
{
    private const uint TicketGroup = 3;

    [Theory]
    [InlineData("", 12.5f, "12.5")]
    [InlineData("", 5f, "5")]
    [InlineData("", 50f, "50")]
    [InlineData("", 100f, "100")]
    [InlineData("", 0.25f, "0.25")]
    [InlineData("", 33.3333f, "33.33")]
    [InlineData("", 16.6666f, "16.67")]
    [InlineData("", 0.001f, "0")]

    // A device that writes a comma before the decimals keeps them as it writes them.
    [InlineData("es-ES", 12.5f, "12,50")]
    [InlineData("es-ES", 5f, "5,00")]
    [InlineData("es-ES", 0.25f, "0,25")]
    public void A_rate_loses_its_trailing_zeros_and_a_point_left_bare(string cultureName, float value, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);
        try
        {
            Assert.Equal(expected, GachaRatioListItemView.RemoveTrailingZero(value, "F2"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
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
        var pools = GachaMaster.GetRecordsByGroupId(TicketGroup).OrderBy(record => record.Priority)
            .Select(record => record.GachaContentId).Distinct().ToArray();
        Assert.Equal(pools, window.Tabs.Keys);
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
            var total = rows.Sum(row => (double)row.Weight);
            var expected = rows.OrderByDescending(row => row.Weight)
                .Select(row => (row.ContentType, row.ContentId, Math.Round(row.Weight / total * 100, 2)));
            var listed = window.RatioListView.Contents;
            var rates = listed.Select(info => (info.contentType, info.contentId, Math.Round((double)info.ratio, 2)));
            Assert.Equal(expected, rates);
            Assert.InRange(listed.Sum(info => info.ratio), 99.99f, 100.01f);
        }
    }
}
