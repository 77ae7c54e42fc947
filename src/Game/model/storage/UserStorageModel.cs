/*
 * Holds the player's countable items in a dictionary keyed by content type and id, filled from the
 * save on load and written back as a list on save. Add, Consume and Delete change the dictionary
 * and then go through Publish, which saves and notifies subscribers with the key. Spending is
 * gated by EnsureHeld, which reports a shortage by sending the player to the title.
 */
using Constants;
using Extensions;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Model;

/// <summary>The player's consumables, tickets and materials. A stack that is used up stays, at 0.</summary>
public sealed partial class UserStorageModel : SavedModel<UserStorageModel>
{
    public static readonly ContentType[] StorageContents =
        [ContentType.Ticket, ContentType.Consumable, ContentType.Material];

    /// <summary>
    /// Null until InitializeModel runs, and replaced as a whole by each load, so an item fetched
    /// before a load may no longer be the one kept here.
    /// </summary>
    private Dictionary<(ContentType, uint), UserItemData> items = null!;
    private Subject<(ContentType ContentType, uint ContentId)>? onUpdate;

    private UserStorageModel()
        : base(SaveDataLoadPriority.Storage)
    {
    }

    public UserItemData? GetItem(ContentType contentType, uint contentId) =>
        items.GetValueOrDefault((contentType, contentId));

    /// <summary>The stacks that are not used up.</summary>
    public UserItemData[] GetItems() => [.. items.Values.Where(item => item.Num > 0)];

    public ulong GetNum(ContentType contentType, uint contentId)
    {
        CheckContentType(contentType);
        return GetItem(contentType, contentId)?.Num ?? 0;
    }

    /// <summary>
    /// A stack that was never held counts as 0, so asking for 0 is true even without an entry.
    /// </summary>
    public bool Contains(ContentType contentType, uint contentId, uint num) => GetNum(contentType, contentId) >= num;

    public void Add(ContentType contentType, uint contentId, uint num)
    {
        CheckContentType(contentType);
        if (items.TryGetValue((contentType, contentId), out var item))
        {
            // The sum is made in long, so 4,000,000,000 held plus 500,000,000 reaches SetNum as
            // 4,500,000,000 instead of wrapping at the uint limit.
            item.SetNum((long)item.Num + num);
        }
        else
        {
            items.Add((contentType, contentId), UserItemData.CreateNew(contentType, contentId, num));
        }

        Publish(contentType, contentId);
    }

    /// <summary>Spending more than is held takes nothing and starts the error return to the title.</summary>
    public void Consume(ContentType contentType, uint contentId, uint num)
    {
        if (EnsureHeld(contentType, contentId, num))
        {
            // EnsureHeld has just found this entry with at least num in it, so the lookup cannot
            // miss and the subtraction cannot go below 0.
            var item = items[(contentType, contentId)];
            item.SetNum(item.Num - num);
            Publish(contentType, contentId);
        }
    }

    public void Delete(ContentType contentType, uint contentId)
    {
        // Unlike Consume at 0, this takes the entry itself away. A missing key is no error, and
        // the save and the notice still follow.
        items.Remove((contentType, contentId));
        Publish(contentType, contentId);
    }

    public void CheckContentType(ContentType contentType)
    {
        if (!StorageContents.Contains(contentType))
        {
            throw new InvalidDataException($"{contentType} is not storage data.");
        }
    }

    /// <summary>
    /// The subject is made on the first request; until then Publish has nobody to tell and skips
    /// the notice.
    /// </summary>
    public Observable<(ContentType ContentType, uint ContentId)> OnUpdateAsObservable() => onUpdate ??= new();

    /// <summary>Starts the error return to the title unless that many are held.</summary>
    internal bool EnsureHeld(ContentType contentType, uint contentId, uint num)
    {
        CheckContentType(contentType);
        var item = GetItem(contentType, contentId);
        // Without an entry the comparison is null >= num, which is false even for 0, so a missing
        // stack fails where a used-up one passes for 0.
        if (item?.Num >= num)
        {
            return true;
        }

        var reason = item is null ? "item not found." : $"over num {item.Num} < {num}";
        Debug.Log($"[{contentType}:{contentId}] Consume failed. {reason}");
        SystemModel.ErrorTransitionToTitle(ErrorCode.ConsumeItem, message: null);
        return false;
    }

    protected override void InitializeModel()
    {
        // Set before the base initialises, so that anything run from there finds an empty
        // dictionary and not null.
        items = [];
        base.InitializeModel();
    }

    /// <summary>
    /// ToDictionary throws if two saved entries share a type and id, so the saved list must hold
    /// each pair once.
    /// </summary>
    protected override void OnLoadSaveData(SaveData saveData) =>
        items = saveData.Items.ToDictionary(item => (item.ContentType, item.ContentId), UserItemData.FromSaveData);

    protected override void OnSaveSaveData(SaveData saveData) =>
        saveData.Items = [.. items.Values.Select(item => item.ToSaveData())];

    private void Publish(ContentType contentType, uint contentId)
    {
        SaveDataManager.Save();
        onUpdate?.OnNext((contentType, contentId));
    }
}
