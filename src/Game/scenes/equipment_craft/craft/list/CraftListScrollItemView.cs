/*
 * Draws one recipe in the virtual list and reports taps on it. The scroll view binds an entry
 * through UpdateContents, and the row then shows the product's name and picture, the selection
 * mark and the new tag. A tap clears the recipe's new flag and sends its id to
 * CraftListScrollView, which updates the selection marks. The new tag is also refreshed whenever
 * the view model reports a craft.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Modules.UI;
using Modules.View;
using Orbelin.Client.Feature.Animation;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftListScrollItemView : VirtualScrollItem<CraftListInfo>, IView<CraftViewModel>
{
    public static readonly Template<CraftListScrollItemView> Template = new(item =>
    {
        var row = Skin.EnteringListItem(128, item.button = Skin.RowButton(
            item.thumbnailView = Skin.Thumbnail(112)
                .With(new CanvasGroup { BlocksRaycasts = false }),
            item.nameText = Skin.Strong().Share(),
            item.newRoot = Skin.Tag(Skin.Text(TextData.Craft.CraftList_New), Palette.Gain).Owner,
            item.selectionObject = Skin.Selection()));
        item.enterAnimation = row.GetComponent<ListItemEnterAnimation>()!;
        return row;
    });

    private UIButton button = null!;
    private ThumbnailView thumbnailView = null!;
    private UIText nameText = null!;
    private EngineObject newRoot = null!;
    private EngineObject selectionObject = null!;
    private ListItemEnterAnimation enterAnimation = null!;
    /// <summary>
    /// Created by the first call to OnSelectItemAsObservable; until then a tap has nobody to
    /// notify.
    /// </summary>
    private Subject<uint>? onSelectItem;

    private ListItemEnterAnimation EnterAnimation => enterAnimation;

    public Observable<uint> OnSelectItemAsObservable() => onSelectItem ??= new();

    public override Task Initialize(CancellationToken cancelToken)
    {
        button.OnClick(OnClick);
        // Subscribed once per row rather than per entry, so SetNewIcon reads whichever recipe the
        // row holds at that moment.
        this.GetViewModel()!.OnCraftAsObservable().Subscribe(_ => SetNewIcon()).AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Rebinds the row to an entry. UpdateSelection and SetNewIcon read Content rather than the
    /// parameter, so Content must already hold this entry.
    /// </summary>
    public override Task UpdateContents(CraftListInfo content, CancellationToken cancelToken)
    {
        var recipe = CraftMaster.GetRecordByCraftId(content.CraftId).OrThrow();
        nameText.text = TextData.Get(ProductName(recipe));
        UpdateSelection();
        SetNewIcon();
        // Rebinding ends at the finished look, so a row filled during scrolling does not wait on
        // an entrance.
        EnterAnimation.Skip();
        return thumbnailView.Set(recipe.ContentType, recipe.ContentId);
    }

    /// <summary>
    /// A row without content counts as unselected, so its mark is hidden.
    /// </summary>
    public void UpdateSelection() => selectionObject.SetActive(Content is { Selection: true });

    public void SetNewIcon()
    {
        if (Content != null)
        {
            newRoot.SetActive(UserAttentionModel.Instance.HasNewCraftAttention(Content.CraftId));
        }
    }

    /// <summary>
    /// An empty row ignores the tap. The new flag is removed before the tag is redrawn, because the
    /// tag is read back from the model.
    /// </summary>
    public void OnClick()
    {
        if (Content is { CraftId: var craftId })
        {
            SoundPlayer.Se(Sounds.Se.button_list).Forget();
            UserAttentionModel.Instance.RemoveNewCraftAttention(craftId);
            SetNewIcon();
            onSelectItem?.OnNext(craftId);
        }
    }

    // A recipe makes an item or a piece of equipment; a product that its table lacks is a fault of the tables.
    private static string? ProductName(CraftMaster.Record recipe) => recipe.ContentType switch
    {
        >= ContentType.Crystal and <= ContentType.Material =>
            (ItemMaster.GetRecordByItemId(recipe.ContentId) ?? throw Missing("ItemMaster", recipe)).Name,
        ContentType.Weapon or ContentType.Armor =>
            (EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId) ?? throw Missing("EquipmentMaster", recipe)).Name,
        _ => throw new NotImplementedException(UserContentsManager.NotSupport(recipe.ContentType)),
    };

    /// <summary>
    /// Names both the table and the content id, so the faulty recipe data can be found from the
    /// message.
    /// </summary>
    private static InvalidDataException Missing(string master, CraftMaster.Record recipe) =>
        new($"{master} record not found. contentId : {recipe.ContentId}");
}
