/*
 * Follows gifts from the operator's sending to the player's list, catalog and consumption. Each
 * test sends through Operator, finds the gift in the player's own list, and uses its
 * ItemInstanceId to consume it or its ItemId to look it up in the catalog. Expiry is driven by the
 * test's Clock, not by waiting.
 */
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class GiftTests : ServerTest
{
    private static readonly GiftContent Crystals = new(GiftContentType.Crystal, 100001, 300);

    [Fact]
    public async Task A_gift_is_consumed_once_and_only_by_its_owner()
    {
        var (owner, thief) = (await NewPlayer(), await NewPlayer());
        Operator.SendGift(owner.UserCode, new Gift("Welcome", Crystals));
        var request = new ConsumeItemRequest(Assert.Single(await owner.Gifts()).ItemInstanceId, 1);

        Assert.Empty(await thief.Gifts());
        await thief.Call(Operations.ConsumeItem, request).FailsWith(NotFound);
        // Neither this refusal nor the thief's may use the gift up, or the race below would have
        // no winner.
        await owner.Call(Operations.ConsumeItem, request with { ConsumeCount = 0 }).FailsWith(BadRequest);
        // Sixteen calls race for one gift. Exactly one may come back without an error, and its
        // payload says that 0 uses remain.
        var results = await Task.WhenAll(
            Enumerable.Range(0, 16).Select(_ => owner.Call(Operations.ConsumeItem, request)));

        Assert.Equal(new(request.ItemInstanceId, 0), Assert.Single(results, result => result.Error is null).Payload);
        Assert.Empty(await owner.Gifts());
    }

    [Fact]
    public async Task An_expired_gift_is_neither_listed_nor_consumed()
    {
        var player = await NewPlayer();
        Operator.SendGiftToAll(new Gift("Hurry", Crystals) { Lifetime = TimeSpan.FromDays(2) });
        var gift = Assert.Single(await player.Gifts());
        Assert.Equal(
            ("Hurry", Clock.UtcNow, Clock.UtcNow.AddDays(2)),
            (gift.DisplayName, gift.PurchaseDate, gift.Expiration));

        // This lands exactly on the expiration, so a gift is already gone at that moment and not
        // just after it.
        Clock.Advance(TimeSpan.FromDays(2));

        Assert.Empty(await player.Gifts());
        await player.Call(Operations.ConsumeItem, new(gift.ItemInstanceId, 1)).FailsWith(NotFound);
    }

    [Fact]
    public async Task A_gift_of_several_contents_is_a_container_of_plain_items()
    {
        var player = await NewPlayer();
        Operator.SendGift(player.UserCode, new Gift("Reward", Crystals, new GiftContent(GiftContentType.Gold, 7, 5)));

        var catalog = (await player.Call(Operations.GetCatalogItems, new()).Succeeds()).Catalog
            .ToDictionary(item => item.ItemId);

        // The gift's catalog entry is a container that holds the ids of other entries. Each
        // content is looked up by its id and carries its type, id and amount as JSON, in the order
        // in which the gift listed them.
        var box = catalog[Assert.Single(await player.Gifts()).ItemId];
        Assert.Equal("Reward", box.DisplayName);
        Assert.Equal(
            ["""{"ContentType":1,"ContentId":100001,"Amount":300}""", """{"ContentType":2,"ContentId":7,"Amount":5}"""],
            box.Container!.ItemContents.Select(id => catalog[id].CustomData));
    }
}
