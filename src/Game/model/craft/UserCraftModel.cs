/*
 * Keeps the set of owned blueprints and turns gold and materials into products. The set comes from
 * the save data through OnLoadSaveData, which must have run before blueprints are read or added,
 * and goes back through OnSaveSaveData. Holdings are counted, checked and spent through
 * UserContentsManager, which also hands out the product. The list of affordable recipes is a
 * snapshot that only BuildCraftableIds renews, so it must be called again after holdings change
 * and before GetCraftableIds.
 */
using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using static Constants.CraftConstants;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Model;

/// <summary>The player's blueprints, and crafting.</summary>
public sealed class UserCraftModel : SavedModel<UserCraftModel>
{
    /// <summary>
    /// Empty until the first build, so GetCraftableIds then returns no ids.
    /// </summary>
    private readonly Dictionary<CraftCategory, uint[]> craftableIds = [];

    // Made by the load hook.
    private UserCraftData userCraftData = null!;

    private UserCraftModel()
        : base(SaveDataLoadPriority.Craft)
    {
    }

    private static UserContentsManager Contents => UserContentsManager.Instance;

    public bool HasBlueprint(uint blueprintId) => userCraftData.BlueprintIds.Contains(blueprintId);

    /// <summary>
    /// Returns a copy, so a caller can change the array without touching the owned set.
    /// </summary>
    public uint[] GetHasBlueprintIds() => [.. userCraftData.BlueprintIds];

    /// <summary>Marks the recipes that it unlocks as new.</summary>
    public void AddBlueprint(uint blueprintId)
    {
        // Add returns false for a blueprint already owned; its recipes aren't marked as new again
        // and nothing is saved.
        if (!userCraftData.BlueprintIds.Add(blueprintId))
        {
            return;
        }

        foreach (var recipe in CraftMaster.GetAllRecords().Where(recipe => recipe.BlueprintId == blueprintId))
        {
            UserAttentionModel.Instance.AddNewCraftAttention(recipe.CraftId);
        }

        // Saves once, after the blueprint and all its recipe marks are in place.
        SaveDataManager.Save();
    }

    public uint[] GetCategoryCrafIds(CraftCategory category) =>
    [
        .. CraftMaster.GetAllRecords()
            .Where(recipe => recipe.Category == category)
            .OrderBy(recipe => recipe.Order)
            .Select(recipe => recipe.CraftId),
    ];

    public void BuildCraftableIds()
    {
        foreach (var category in (CraftCategory[])[CraftCategory.Weapon, CraftCategory.Armor])
        {
            // Assigning by key replaces the category's earlier list, so a rebuild leaves no recipe
            // that has become too dear.
            craftableIds[category] =
            [
                .. GetCategoryCrafIds(category).Where(craftId => HasCraftCost(craftId) && HasCraftMaterials(craftId)),
            ];
        }
    }

    /// <summary>The recipes that the player could afford at the last <see cref="BuildCraftableIds"/>.</summary>
    public uint[] GetCraftableIds() => [.. craftableIds.Values.SelectMany(ids => ids)];

    /// <summary>In gold, after the staff's discount.</summary>
    public uint GetCraftCost(uint craftId) => CalcUtility.SubtractPercentage(
        CraftMaster.GetRecordByCraftId(craftId).OrThrow().Cost,
        GuildStaffModel.Instance.GetAbilityValue(StaffAbilityType.CraftCreateGoldCostDown));

    /// <summary>
    /// Compares with the discounted cost, the same figure that Craft charges.
    /// </summary>
    public bool HasCraftCost(uint craftId) =>
        Contents.Contains(ContentType.Gold, ItemConstants.GoldId, GetCraftCost(craftId));

    /// <summary>The materials that are short, each with the amount that is missing.</summary>
    public ContentData[] GetNotEnoughCraftMaterials(uint craftId) =>
    [
        .. from row in CraftMaterialMaster.GetRecordsByCraftId(craftId)
           let held = Contents.GetNum(row.ContentType, row.ContentId)
           where held < row.Amount
           select new ContentData(row.ContentType, row.ContentId, row.Amount - (uint)held),
    ];

    /// <summary>
    /// With 5 needed and 3 held, the list has one entry with amount 2 and this is false. A recipe
    /// without material rows gives an empty list, so this is true.
    /// </summary>
    public bool HasCraftMaterials(uint craftId) => GetNotEnoughCraftMaterials(craftId).Length == 0;

    /// <summary>When gold or a material is short, changes nothing and starts the error return to the title.</summary>
    /// <returns>The unique id of the new equipment; null for another product, or when nothing was made.</returns>
    public ulong? Craft(uint craftId)
    {
        var recipe = CraftMaster.GetRecordByCraftId(craftId).OrThrow();
        // The price is built once and used for both the check and the spending, so the two can't
        // differ in discount or materials.
        ContentData[] price =
        [
            new(ContentType.Gold, ItemConstants.GoldId, GetCraftCost(craftId)),
            .. CraftMaterialMaster.GetRecordsByCraftId(craftId)
                .Select(row => new ContentData(row.ContentType, row.ContentId, row.Amount)),
        ];
        // Everything is checked before anything is spent, so a missing material can't leave the
        // gold already taken. Amounts of the same content are added up first: two rows of 5 need
        // 10 held.
        if (!Contents.EnsureHeld(price))
        {
            return null;
        }

        Contents.Consume(price);
        var uniqueId = Contents.Add(recipe.ContentType, recipe.ContentId, recipe.Amount);
        // Missions and staff unlocks each advance by one per successful craft, whatever the
        // recipe's amount.
        UserMissionModel.Instance.UpdateProgress(MissionConstants.MissionType.CraftEquipment, 1);
        GuildStaffModel.Instance.UpdateUnlockProgress(UnlockType.CreateEquipment, 1);
        AnalyticsManager.Event("craft", new Dictionary<string, object?> { ["craft_id"] = craftId });
        return uniqueId;
    }

    /// <summary>
    /// Replaces the whole blueprint data but leaves the craftable snapshot as it was.
    /// </summary>
    protected override void OnLoadSaveData(SaveData saveData) =>
        userCraftData = UserCraftData.FromSaveData(saveData.Craft);

    protected override void OnSaveSaveData(SaveData saveData) => saveData.Craft = userCraftData.ToSaveData();
}
