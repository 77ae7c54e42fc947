/*
 * Adds to an item stack the unique id that tells it from another stack of the same item, and
 * converts it to and from the save.
 */
using Constants;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>A stack in the player's storage.</summary>
public sealed class UserItemData(ContentType contentType, uint contentId, uint num)
    : ItemData(contentType, contentId, num)
{
    public ulong UniqueId { get; private init; }

    public static UserItemData CreateNew(ContentType contentType, uint contentId, uint num) =>
        new(contentType, contentId, num) { UniqueId = UniqueIdManager.Get() };

    public static UserItemData CreateNew(ItemData item) => CreateNew(item.ContentType, item.ContentId, item.Num);

    /// <summary>
    /// Keeps the saved id; going through CreateNew would give the stack a different one at each
    /// load.
    /// </summary>
    public static UserItemData FromSaveData(ItemSaveData data) =>
        new(data.ContentType, data.ContentId, data.Num) { UniqueId = data.UniqueId };

    public ItemSaveData ToSaveData() =>
        new() { UniqueId = UniqueId, ContentType = ContentType, ContentId = ContentId, Num = Num };
}
