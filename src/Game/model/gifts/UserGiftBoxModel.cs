using System.Text.Json;
using Contract;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Model.PlayFab;
using Orbelin.Client.Utility;
using PlayFabExtensions;

namespace Orbelin.Client.Model;

/// <summary>The gifts in the player's inventory on the backend. The list itself is never saved.</summary>
public sealed class UserGiftBoxModel : Model<UserGiftBoxModel>
{
    private const uint RefreshIntervalSeconds = 300;

    private ulong? giftboxNextFeacthTime;

    // Made by the set-up.
    private List<GiftBoxData> gifts = null!;
    private Subject<GiftBoxData>? onReceiveGift;
    private readonly HashSet<string> beingReceived = [];

    private UserGiftBoxModel()
    {
    }

    public IReadOnlyList<GiftBoxData> Gifts => gifts;

    /// <summary>Refreshes the list when that is due. A failure keeps the list, and the next call tries again.</summary>
    public async Task FeacthGiftBox()
    {
        if (SystemModel.Instance.CurrentUnixTime < giftboxNextFeacthTime
            || !await PlayFabModel.Instance.FeacthCatalogItems()
            || await PlayFabManager.Instance.GetUserInventory() is not { } inventory)
        {
            return;
        }

        gifts.Clear();
        gifts.AddRange(inventory.Select(ToGift).OfType<GiftBoxData>());
        // On the server's clock: the local time, read back as Unix time, is an hour off in an hour that the clocks
        // show twice.
        giftboxNextFeacthTime = SystemModel.Instance.CurrentUnixTime + RefreshIntervalSeconds;
    }

    /// <summary>Grants the gift once the backend has taken it out of the inventory.</summary>
    public async Task Receive(string itemInstanceId)
    {
        if (gifts.Find(IsWanted) is not { } gift || !beingReceived.Add(itemInstanceId))
        {
            return;
        }

        try
        {
            if (await PlayFabManager.Instance.ConsumeItem(itemInstanceId, 1) is null)
            {
                return;
            }
        }
        finally
        {
            beingReceived.Remove(itemInstanceId);
        }

        gifts.RemoveAll(IsWanted);
        foreach (var content in gift.Contents)
        {
            UserContentsManager.Instance.Add(content);
        }

        onReceiveGift?.OnNext(gift);

        bool IsWanted(GiftBoxData other) => other.ItemInstanceId == itemInstanceId;
    }

    /// <summary>Null, with a line in the log, unless the text describes a content that can be granted.</summary>
    public ContentData? CustomDataToContentData(string? customData)
    {
        try
        {
            var content = JsonSerializer.Deserialize<ContentData>(customData ?? "");
            return content != null && UserContentsManager.CanAdd(content.ContentType)
                ? content
                : throw new JsonException($"A gift cannot hold this: {customData}");
        }
        catch (JsonException error)
        {
            Debug.LogError(error.Message);
            return null;
        }
    }

    public Observable<GiftBoxData> OnReceiveGiftAsObservable() => onReceiveGift ??= new();

    protected override void InitializeModel() => gifts = [];

    private static DateTime? ToLocalTime(DateTime? time) => time is { } known ? TimeUtility.ToLocalTime(known) : null;

    private GiftBoxData? ToGift(ItemInstance item)
    {
        var catalog = PlayFabModel.Instance.CatalogItems;
        if (!catalog.TryGetValue(item.ItemId, out var kind))
        {
            return null;
        }

        var title = kind.Container is null ? item.DisplayName : TextData.Get(kind.DisplayName);
        var contents = (kind.Container is { } box ? box.ItemContents : [item.ItemId])
            // An item of the box that the catalogue does not list gives nothing; the rest of the box still counts.
            .Where(catalog.ContainsKey)
            .Select(id => CustomDataToContentData(catalog[id].CustomData))
            .OfType<ContentData>()
            .ToArray();
        return contents.Length == 0
            ? null
            : new(item.ItemInstanceId, title, contents, ToLocalTime(item.PurchaseDate), ToLocalTime(item.Expiration));
    }
}
