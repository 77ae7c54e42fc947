/*
 * Shows one recipe and keeps it current. SetDetail is the single entry for filling the panel: the
 * list calls it for a chosen recipe, a storage update calls it again for the current one, and
 * CraftExecute calls it after a craft. It writes texts and statuses at once, then loads the
 * product and material pictures together. CraftId and craftTargetName remember what is shown, for
 * the button and its dialogs. Initialize must run before the first SetDetail, because it prepares
 * the status rows and the material strip.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Forge;
using static Constants.CraftConstants;

namespace Orbelin.Client.Scene.Craft;

/// <summary>The selected recipe: its product over the anvil, its price, and the button that crafts it.</summary>
public sealed partial class CraftDetailView : ViewBase<CraftViewModel>
{
    internal const string CraftButtonFocusId = "Craft.CraftButton";

    private UIText titleText = null!;
    private ThumbnailView thumbnailView = null!;
    private CraftStatusView craftStatusView = null!;
    private EquipRoleView equipRoleView = null!;
    private EquipmentRankView equipmentRankView = null!;
    private CraftAnimationView craftAnimation = null!;
    private UIText costText = null!;
    private UIScrollView materialScrollView = null!;
    private MaterialStripView materialStrip = null!;
    private Template<CraftResultWindow> craftResultWindowTemplate = null!;
    private UIButton craftButton = null!;
    /// <summary>
    /// Localized product name, written with the title by SetDetail and reused in the confirm and
    /// item result dialogs.
    /// </summary>
    private string craftTargetName = null!;

    public uint CraftId { get; private set; }

    public Task Initialize()
    {
        craftStatusView.Initialize();
        ViewModel.OnCategoryChangedAsObservable().Where(_ => Owner.ActiveInHierarchy).Subscribe(SetTitle).AddTo(this);
        // Owned amounts change with the storage, so the shown recipe is set again. An inactive
        // panel skips this and is filled when the list next selects a recipe.
        UserStorageModel.Instance.OnUpdateAsObservable().Where(_ => Owner.ActiveInHierarchy)
            .Subscribe(_ => SetDetail(CraftId).Forget(this)).AddTo(this);
        materialStrip.Initialize(Owner);
        craftButton.OnClick(CraftExecute);
        return Task.CompletedTask;
    }

    public Task Prepare() => Task.CompletedTask;

    public async Task SetDetail(uint craftId)
    {
        // An id without a record leaves the panel as it was, which also covers a CraftId still at
        // its initial 0 if no recipe has that id.
        if (CraftMaster.GetRecordByCraftId(craftId) is not { } recipe)
        {
            return;
        }

        var (type, id) = (recipe.ContentType, recipe.ContentId);
        // Checked before any field is touched, so an unsupported product type throws without
        // leaving a half-changed panel.
        if (!type.IsEquipment() && type is not (ContentType.Consumable or ContentType.Ticket or ContentType.Material))
        {
            throw new NotImplementedException(UserContentsManager.NotSupport(type));
        }

        SetTitle(ViewModel.Category);
        CraftId = craftId;
        thumbnailView.Empty();
        materialScrollView.ResetPosition();
        // SetContents only appends rows, so the previous recipe's rows have to go back to the pool
        // first.
        craftStatusView.ReleaseContents();
        craftStatusView.SetContents(craftId);
        costText.text = TextData.Format(TextData.Craft.CraftDetail_CostFormat, recipe.Cost);
        var name = type.IsEquipment()
            ? EquipmentMaster.GetRecordByEquipmentId(id).OrThrow().Name
            : ItemMaster.GetRecordByItemId(id).OrThrow().Name;
        titleText.text = craftTargetName = TextData.Get(name)!;
        // Rank and role exist for equipment only; their views are hidden for items, and
        // SetItemDetail does not fill them.
        equipmentRankView.Owner.SetActive(type.IsEquipment());
        equipRoleView.Owner.SetActive(type.IsEquipment());
        craftAnimation.Setup(type.GetRarity(id));
        await Task.WhenAll(
            type.IsEquipment() ? SetEquipmentDetail(id) : SetItemDetail(id, recipe.Amount),
            materialStrip.Set(GetMaterials(craftId), hideWhileLoading: false));
        // Waits for the strip to finish loading, because only then are its thumbnails all there to
        // be ordered.
        SortMaterialThumbnails();
    }

    // The strip shows the materials in the recipe's order, whatever order their pictures finished loading in.
    private void SortMaterialThumbnails()
    {
        // Moving each view to the end in turn leaves them in enumeration order: for A, B, C, A
        // goes last, then B behind it, then C behind both.
        foreach (var view in materialStrip.Thumbnails)
        {
            view.Owner.SetAsLastSibling();
        }
    }

    /// <summary>
    /// Rarest first, then the smaller amount, then the lower content id. Of two materials of equal
    /// rarity needed 3 and 10 times, the one needed 3 times comes first.
    /// </summary>
    private static IEnumerable<ContentData> GetMaterials(uint craftId) =>
        from row in CraftMaterialMaster.GetRecordsByCraftId(craftId)
        orderby row.ContentType.GetRarity(row.ContentId) descending, row.Amount, row.ContentId
        select new ContentData(row.ContentType, row.ContentId, row.Amount);

    // It stands until the first recipe of the new tab is shown.
    private void SetTitle(CraftCategory category) => titleText.text = category switch
    {
        CraftCategory.Weapon => TextData.Get(TextData.Craft.CraftDetail_WeaponTitle),
        CraftCategory.Armor => TextData.Get(TextData.Craft.CraftDetail_ArmorTitle),
        _ => titleText.text,
    };

    private Task SetEquipmentDetail(uint equipmentId)
    {
        equipmentRankView.SetRank(equipmentId);
        equipRoleView.Set(equipmentId);
        return thumbnailView.SetEquipment(equipmentId);
    }

    /// <summary>
    /// A single item shows no count: an amount of 1 passes null, an amount of 5 passes 5.
    /// </summary>
    private Task SetItemDetail(uint itemId, uint amount) => thumbnailView.SetItem(itemId, amount > 1 ? amount : null);
}
