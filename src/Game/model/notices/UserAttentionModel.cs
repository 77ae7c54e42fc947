/*
 * Tracks which recipes and shop products still carry a "new" mark, and tells subscribers when that
 * changes. Adding and removing go through Publish, which notifies and saves only on a real change.
 * Loading replaces the whole data object, drops marks that no longer apply and then notifies. The
 * marks cannot be used before the first load.
 */
using Constants;
using Modules.Devkit.Console;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Model;

/// <summary>The "new" marks on recipes and shop products that the player has not looked at yet.</summary>
public sealed class UserAttentionModel : SavedModel<UserAttentionModel>
{
    // Made by the load hook.
    private UserAttentionData userAttentionData = null!;
    /// <summary>
    /// Stays null until someone asks for the observable, hence the null-conditional calls.
    /// </summary>
    private Subject<Unit>? onUpdateAttention;

    private UserAttentionModel()
        : base(SaveDataLoadPriority.Attention)
    {
    }

    /// <summary>
    /// Looked up on each use, because a load swaps the data object and a kept reference would point
    /// to the old set.
    /// </summary>
    private HashSet<uint> Crafts => userAttentionData.NewCraftIds;

    private HashSet<uint> Products => userAttentionData.NewShopProductIds;

    /// <summary>
    /// Add returns false for an id that is already marked, so marking twice neither notifies nor
    /// saves.
    /// </summary>
    public void AddNewCraftAttention(uint craftId) => Publish(changed: Crafts.Add(craftId));

    public void RemoveNewCraftAttention(uint craftId) => Publish(changed: Crafts.Remove(craftId));

    public bool HasNewCraftAttention(uint craftId) => Crafts.Contains(craftId);

    /// <summary>A product that is not on sale is not marked.</summary>
    public void AddNewShopProductAttention(uint shopId) => Publish(changed: IsOnSale(shopId) && Products.Add(shopId));

    public void RemoveNewShopProductAttention(uint shopId) => Publish(changed: Products.Remove(shopId));

    public bool HasNewShopProductAttention(uint shopId) => Products.Contains(shopId);

    public bool HasShopAttention() => Products.Count > 0;

    public Observable<Unit> OnUpdateAttentionAsObservable() => onUpdateAttention ??= new();

    protected override void OnLoadSaveData(SaveData saveData)
    {
        userAttentionData = UserAttentionData.FromSaveData(saveData.Attention);
        // The checks ask UserCraftModel and UserShopModel, so their state has to be ready by this
        // point of the load.
        Keep(Crafts, IsUnlockedByBlueprint, nameof(UserAttentionData.NewCraftIds));
        Keep(Products, IsOnSale, nameof(UserAttentionData.NewShopProductIds));
        // Sent even when no mark was dropped, since the loaded sets may differ from those shown
        // before.
        onUpdateAttention?.OnNext(Unit.Default);
    }

    protected override void OnSaveSaveData(SaveData saveData) => saveData.Attention = userAttentionData.ToSaveData();

    private static bool IsOnSale(uint shopId) => UserShopModel.Instance.IsOpenShopContent(shopId);

    /// <summary>
    /// A recipe without a record or without a blueprint gives false, so its mark goes at the next
    /// load.
    /// </summary>
    private static bool IsUnlockedByBlueprint(uint craftId) =>
        CraftMaster.Instance.GetRecord(craftId) is { BlueprintId: { } blueprintId }
        && UserCraftModel.Instance.HasBlueprint(blueprintId);

    private static void Keep(HashSet<uint> marks, Func<uint, bool> isValid, string name)
    {
        // RemoveWhere returns the number removed, so an unchanged set causes no save.
        if (marks.RemoveWhere(id => !isValid(id)) > 0)
        {
            SaveDataManager.Save();
            EngineConsole.Info($"[Refresh Attention] {name}");
        }
    }

    private void Publish(bool changed)
    {
        if (changed)
        {
            // The set has already changed here, so subscribers that query the marks see the new
            // state.
            onUpdateAttention?.OnNext(Unit.Default);
            SaveDataManager.Save();
        }
    }
}
