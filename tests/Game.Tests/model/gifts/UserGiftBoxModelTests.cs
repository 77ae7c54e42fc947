/*
 * Tests the gift box from the operator's sending of a gift to its contents reaching the player.
 * Send puts a gift into the test backend, Fetch makes the model read the catalogue and the
 * inventory and returns the number of gifts, and Receive consumes one and grants it. The model
 * spaces out its fetches by time, so a newly sent gift is seen only after the test has moved the
 * clock far enough. Backend answers are replaced for a single call to play a failure or an
 * incomplete catalogue.
 */
using System.Text.Json;
using Backend;
using Constants;
using Contract;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Model.PlayFab;

namespace Game.Tests.Model;

public sealed class UserGiftBoxModelTests : IDisposable
{
    private static readonly GiftContent Gold = new(GiftContentType.Gold, ItemConstants.GoldId, 100);
    private static readonly GiftContent Ore = new(GiftContentType.Material, SmallTables.Ore, 3);

    private readonly TestRules rules = TestRules.Start();

    private static UserGiftBoxModel Box => UserGiftBoxModel.Instance;

    public void Dispose() => rules.Dispose();

    [Fact]
    public void A_gift_is_received_exactly_once()
    {
        // The title is a text key, which the model turns into the text itself; a title such as
        // \"Thanks\" is shown as it is. Gold is listed twice so that the amounts must merge, 100
        // and 100 into 200.
        Send(new Gift("Common-Yes", Gold, Ore, Gold) { Lifetime = TimeSpan.FromDays(2) });
        Assert.Equal(1, Fetch());
        var gift = Box.Gifts[0];
        Assert.Equal(TextData.Get(TextData.Common.Yes), gift.Title);
        Assert.Equal([200u, 3u], gift.Contents.Select(content => content.Amount!.Value));
        Assert.Equal(TimeSpan.FromDays(2), gift.ReceiveLimit - gift.CreateAt);

        // Two calls are started before either has finished, and a third follows when both are
        // done. Between them they may send one ConsumeItem request and grant the contents once.
        rules.Host.Await(Task.WhenAll(Box.Receive(gift.ItemInstanceId), Box.Receive(gift.ItemInstanceId)));
        rules.Host.Await(Box.Receive(gift.ItemInstanceId));
        // Restarting shows that the grant was saved and that the gift does not come back from the
        // backend.
        rules.Restart();

        Assert.Equal(0, Fetch());
        Assert.Equal((200ul, 3ul), (rules.Gold, rules.Materials(SmallTables.Ore)));
        Assert.Single(rules.Backend.Requests("ConsumeItem"));
    }

    [Fact]
    public void The_contents_of_one_kind_add_up_and_stop_at_the_largest_amount()
    {
        // Twice 3,000,000,000 is more than a uint holds, so gold must stop at 4,294,967,295
        // instead of wrapping round. A missing amount counts as 0: crystals alone come to 0, and
        // ore with nothing and then 2 comes to 2.
        ContentData[] contents =
        [
            new(ContentType.Gold, ItemConstants.GoldId, 3_000_000_000),
            new(ContentType.Crystal, ItemConstants.CrystalId),
            new(ContentType.Material, SmallTables.Ore),
            new(ContentType.Gold, ItemConstants.GoldId, 3_000_000_000),
            new(ContentType.Material, SmallTables.Ore, 2),
        ];

        var gift = new GiftBoxData("gift", "Thanks", contents, createAt: null, receiveLimit: null);

        // The order is that of each kind's first appearance in the list.
        Assert.Equal(
            [(ContentType.Gold, uint.MaxValue), (ContentType.Crystal, 0u), (ContentType.Material, 2u)],
            gift.Contents.Select(content => (content.ContentType, content.Amount!.Value)));
    }

    [Fact]
    public void A_gift_that_the_backend_failed_to_hand_over_stays_in_the_box()
    {
        Send(new Gift("Thanks", Gold));
        Fetch();
        var id = Box.Gifts[0].ItemInstanceId;
        // Only the first request fails. The second Receive reaches the backend's normal answer,
        // which shows that the failed attempt did not leave the gift locked.
        rules.Backend.Answer("ConsumeItem", 500).Times(1);

        rules.Host.ExpectErrors(() => rules.Host.Await(Box.Receive(id)));
        Assert.Equal((0ul, "Thanks"), (rules.Gold, Assert.Single(Box.Gifts).Title));

        rules.Host.Await(Box.Receive(id));
        Assert.Equal(100u, rules.Gold);
    }

    [Fact]
    public void The_inventory_is_fetched_every_five_minutes_and_the_catalogue_every_ten()
    {
        Send(new Gift("Thanks", Gold));
        Fetch();
        // The second \"Thanks\" needs only a new inventory, since its item is already in the
        // catalogue fetched above. The new kind also needs a new catalogue.
        Send(new Gift("Thanks", Gold));
        Send(new Gift("A new kind", Ore));

        var counts = new List<int>();
        // The waits add up to 200, 300 and 600 seconds. Nothing is due at 200, the inventory at
        // 300 shows the second gift, and the catalogue at 600 makes the third one readable.
        foreach (var seconds in new[] { 200, 100, 300 })
        {
            rules.Wait(TimeSpan.FromSeconds(seconds));
            counts.Add(Fetch());
        }

        Assert.Equal([1, 2, 3], counts);
        rules.WaitUntil(4);
        Assert.Empty(PlayFabModel.Instance.CatalogItems);
    }

    [Fact]
    public void The_wait_between_fetches_is_counted_on_the_servers_clock_also_in_the_hour_that_the_clocks_show_twice()
    {
        // Summer time ends in half an hour, so the hour that the local clock shows now comes again.
        var now = DateTime.UnixEpoch.AddSeconds(SystemModel.Instance.CurrentUnixTime);
        // The zone has no offset of its own and one hour of summer time, so the local clock is an
        // hour ahead of this moment. The end is given in summer time, and an hour and a half from
        // here is thus half an hour away.
        var end = now.AddHours(1.5);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(now.Year, 1, 1),
            new DateTime(now.Year, 12, 31),
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 0, 0, 0), 1, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(
                new DateTime(1, 1, 1, end.Hour, end.Minute, 0),
                end.Month,
                end.Day));
        rules.Host.Clock.Zone =
            TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.Zero, "West", "West", "West summer", [summer]);
        rules.Wait(TimeSpan.FromSeconds(1));
        // Guards the set-up: without a local time that occurs twice, the rest would pass without
        // testing anything.
        Assert.True(rules.Host.Clock.Zone.IsAmbiguousTime(SystemModel.Instance.LocalTime));

        Send(new Gift("Thanks", Gold));
        Fetch();
        Send(new Gift("A new kind", Ore));
        // Ten minutes make both the inventory and the catalogue due, and the new kind needs both.
        rules.Wait(TimeSpan.FromMinutes(10));

        Assert.Equal(2, Fetch());
    }

    [Theory]
    [InlineData("GetCatalogItems")]
    [InlineData("GetUserInventory")]
    public void A_failed_fetch_keeps_the_list_and_is_tried_again_at_once(string call)
    {
        Send(new Gift("Thanks", Gold));
        Fetch();
        Send(new Gift("A new kind", Ore));
        rules.Wait(TimeSpan.FromMinutes(10));
        // Both fetches are due after ten minutes, and one of them fails once. The old list of one
        // gift must survive.
        rules.Backend.Answer(call, 500).Times(1);

        rules.Host.ExpectErrors(() => Assert.Equal(1, Fetch()));

        // No time passes before this second try, so a failed fetch must not start a new wait.
        Assert.Equal(2, Fetch());
    }

    [Fact]
    public void A_box_keeps_the_contents_that_the_catalogue_still_lists()
    {
        Send(new Gift("Thanks", Gold, Ore));
        Fetch();
        var catalog = PlayFabModel.Instance.CatalogItems.Values;
        // Single items have no container, and the ore is the one among them whose custom data
        // contains its id.
        var ore = catalog.Single(item => item.Container is null && item.CustomData!.Contains($"{SmallTables.Ore}"))
            .ItemId;

        // A catalogue that lists a box but not one of the items in it.
        rules.Wait(TimeSpan.FromMinutes(10));
        // The box still names the ore among its contents, but the item itself is gone from the
        // answer. The gift must then open with gold alone.
        var answer = new GetCatalogItemsResult([.. catalog.Where(item => item.ItemId != ore)]);
        rules.Backend.Answer("GetCatalogItems", 200, JsonSerializer.Serialize(answer, Wire.Json)).Times(1);

        Assert.Equal(1, Fetch());
        Assert.Equal([ContentType.Gold], Box.Gifts[0].Contents.Select(content => content.ContentType));
    }

    [Fact]
    public void What_cannot_be_granted_is_unreadable()
    {
        // The samples run from no text and broken JSON to unusable types and a negative amount.
        // The last three have the wrong form: camel-case names, a type given by name and an amount
        // in quotes. Reading is therefore strict about letter case and about numbers.
        string?[] texts =
        [
            null, "null", "{", "{}", """{"ContentType":6,"ContentId":1}""", """{"ContentType":77}""",
            """{"ContentType":1,"Amount":-5}""", """{"contentType":2,"amount":100}""",
            """{"ContentType":"Gold","Amount":100}""", """{"ContentType":2,"Amount":"100"}""",
        ];

        // A text that cannot be read gives null and logs an error but does not throw; ExpectErrors
        // accepts the log.
        Assert.All(texts, text => rules.Host.ExpectErrors(() => Assert.Null(Box.CustomDataToContentData(text))));
    }

    private void Send(Gift gift) => rules.Backend.Operator.SendGift(UserModel.Instance.UserCode!, gift);

    private int Fetch()
    {
        // Whether this asks the backend at all depends on the time since the last fetch. The count
        // is that of the list the model holds afterwards.
        rules.Host.Await(Box.FeacthGiftBox());
        return Box.Gifts.Count;
    }
}
