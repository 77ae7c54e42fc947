/*
 * Runs the backend manager's calls against a simulated server and checks both the results and the
 * way failures surface. The base class supplies the device, the server and the list of error codes
 * reported to the player, and the constructor logs in a new account, which the calls then use. A
 * failed call gives null and logs one error; Failing checks the log, and Reported shows whether
 * the player was told.
 */
using Backend;
using Contract;

namespace Game.Tests.Net;

public sealed class CommandTests : BackendTest
{
    private readonly string userCode;

    public CommandTests() => userCode = CreateAccount();

    [Fact]
    public void The_time_is_the_servers_in_whole_seconds()
    {
        // The server stands 100 ms before the next second, and frames of one millisecond keep the
        // call from running past it. The .9 is cut off, not rounded up, and the device's zone has
        // no effect.
        Host.FrameTime = 0.001;
        Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        Server.Clock.UtcNow = new DateTime(2024, 1, 1, 0, 0, 0, 900, DateTimeKind.Utc);

        Assert.Equal(1704067200ul, Host.Await(Manager.GetTime()));
    }

    [Fact]
    public void A_fresh_server_has_title_data_that_lets_the_game_in()
    {
        Server.Operator.SetTitleData("DeveloperUserIds", $"AAAA-AAAA-AAAA,{userCode}");

        var data = Host.Await(Manager.GetTitleData())!;

        Assert.Equal(
            (false, "1.0.0", null, true, "assets", "master"),
            (data.maintenance, data.version, data.review_version, data.ads_enable, data.asset, data.master));
        // Of the two codes in the list, only that of the account made for this test comes back.
        Assert.Equal([userCode], data.developerUserIds);
    }

    [Theory]
    [InlineData("""{"Maintenance":" TRUE ","AdSenseEnable":"1"}""", true, 0)]
    [InlineData("""{"Maintenance":""}""", null, 0)]
    [InlineData("""{"Maintenance":"yes"}""", null, 1)]
    public void Only_the_maintenance_switch_must_be_readable(string data, bool? maintenance, int errors)
    {
        Server.Answer("GetTitleData", 200, $$"""{"data":{{data}}}""");
        // The number of errors differs between the cases, so they are tolerated here and counted
        // below.
        Host.ToleratesErrors = true;

        var title = Host.Await(Manager.GetTitleData());

        Assert.Equal((maintenance, errors), (title?.maintenance, Host.LogEntries.Count(entry => entry.IsError)));
        // NotEqual accepts false as well as null: "1" must not switch advertising on, and there
        // may be no title data at all.
        Assert.NotEqual(true, title?.ads_enable);
        Assert.Empty(Reported);
    }

    [Fact]
    public void A_score_stands_on_the_board_under_the_display_name()
    {
        Host.Await(Manager.UpdateUserTitleDisplayName("暁の団"));
        Assert.True(Host.Await(Manager.UpdatePlayerStatistics([new StatisticUpdate("boss", 1505, 0)])));

        // The first place is position 0. Both queries must give this same single row, with the
        // name set beforehand.
        PlayerLeaderboardEntry[] rows = [new(Manager.AuthContext!.PlayFabId, "暁の団", 0, 1505, new(null))];
        Assert.Equal(rows, Host.Await(Manager.GetLeaderboard("boss"))!.Leaderboard);
        Assert.Equal(rows, Host.Await(Manager.GetLeaderBoardAroundPlayer("boss", 100))!.Leaderboard);
    }

    [Fact]
    public void A_gift_is_found_in_the_catalog_and_consumed_once()
    {
        SendGifts(1);

        var gift = Assert.Single(Host.Await(Manager.GetUserInventory())!);
        Assert.Equal(gift.ItemId, Assert.Single(Host.Await(Manager.GetCatalogItems())!).ItemId);
        Assert.Equal(new(gift.ItemInstanceId, 0), Host.Await(Manager.ConsumeItem(gift.ItemInstanceId, 1)));

        // The first call used up the only one, leaving 0, so the server answers 404, which is
        // logged once and also reported to the player.
        Assert.Null(Failing(() => Manager.ConsumeItem(gift.ItemInstanceId, 1), "ConsumeItem failed.\n "));
        Assert.Equal([404], Reported);
    }

    [Fact]
    public void Long_lists_come_in_pages_and_fail_whole()
    {
        SendGifts(120);

        string[] ids = [.. Host.Await(Manager.GetInventoryItem())!.Select(gift => gift.ItemId)];
        Assert.Equal(120, ids.Distinct().Count());
        Assert.Equal(ids, Host.Await(Manager.GetItems(ids))!.Select(item => item.ItemId));
        Assert.Empty(Host.Await(Manager.GetItems([]))!);
        // Three requests each were enough for 120 entries, and the count for GetItems includes the
        // call without ids.
        Assert.Equal((3, 3), (Server.Requests("GetInventoryItems").Count, Server.Requests("GetItems").Count));

        // The pages are those of the ids as they were asked for, whatever the caller does with its array meanwhile.
        string[] asked = [.. ids];
        var pending = Manager.GetItems(ids);
        Array.Reverse(ids);
        Assert.Equal(asked, Host.Await(pending)!.Select(item => item.ItemId));

        // The first page still succeeds and the second fails. The result must be null and not the
        // part already fetched, with one error logged and one reported.
        Server.Answer("GetInventoryItems", 500).After(1);
        Assert.Null(Failing(Manager.GetInventoryItem, "GetInventoryItem failed.\n "));
        Assert.Equal([500], Reported);
    }

    private void SendGifts(int count)
    {
        // Each gift holds a different amount, from 1 to count, and the test of long lists relies
        // on 120 distinct item ids.
        for (var amount = 1; amount <= count; amount++)
        {
            Server.Operator.SendGift(userCode, new Gift("Gift", new GiftContent(GiftContentType.Gold, 1, amount)));
        }
    }
}
