/*
 * Chooses which recipes are listed and which one the detail panel shows. Tabs go through SetTab,
 * and the filter and sort windows save their result to PlayData; both paths end in
 * UpdateListContents, which rebuilds the entries, selects the first and passes it to
 * craftDetailView. A tap on a row goes straight to the detail panel without a rebuild. Initialize
 * wires the handlers once, Prepare opens the weapon tab for a visit, and OnTransition then plays
 * the entrance.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.CraftConstants;

namespace Orbelin.Client.Scene.Craft;

/// <summary>The recipes of one category that the player may craft, filtered and sorted.</summary>
public sealed partial class CraftListView : ViewBase<CraftViewModel>
{
    private UIButton weaponTab = null!;
    private UIButton armorTab = null!;
    private UIText emptyText = null!;
    private CraftListScrollView craftListScrollView = null!;
    /// <summary>
    /// Not created by this view's template; it must be assigned before the list is first updated,
    /// because UpdateListContents uses it.
    /// </summary>
    internal CraftDetailView craftDetailView = null!;
    private UIButton filterButton = null!;
    private UIButton sortButton = null!;
    private Template<CraftListFilterWindow> filterWindowTemplate = null!;
    private Template<CraftListSortWindow> sortWindowTemplate = null!;
    private CraftListFilterWindow? filterWindow;
    private CraftListSortWindow? sortWindow;

    private static UserCraftModel Crafts => UserCraftModel.Instance;

    private static PlayData PlayData => LocalDataManager.Get<PlayData>();

    public Task Initialize()
    {
        // The setup flag is false for a player's tap, which makes SetTab play the tab sound.
        weaponTab.OnClick(() => SetTab(CraftCategory.Weapon, setup: false));
        armorTab.OnClick(() => SetTab(CraftCategory.Armor, setup: false));
        craftListScrollView.OnSelectItemAsObservable().Where(_ => Owner.ActiveInHierarchy)
            .Subscribe(craftId => craftDetailView.SetDetail(craftId).Forget(this)).AddTo(this);
        filterButton.OnClick(OpenEquipmentFilterWindow);
        sortButton.OnClick(OpenEquipmentSortWindow);
        return Task.CompletedTask;
    }

    public async Task Prepare()
    {
        // SetTab returns early for the category already set. If the last visit ended on Weapon,
        // the list would not be rebuilt without this reset.
        ViewModel.SetCategory(CraftCategory.None);
        await SetTab(CraftCategory.Weapon, setup: true);
        craftListScrollView.PrepareEnterAnimation();
    }

    public void OnTransition() => craftListScrollView.PlayEnterAnimation().Forget(this);

    public async Task SetTab(CraftCategory category, bool setup)
    {
        if (ViewModel.Category == category)
        {
            return;
        }

        if (!setup)
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }

        ViewModel.SetCategory(category);
        // The open tab cannot be pressed, while the other stays available.
        weaponTab.interactable = category != CraftCategory.Weapon;
        armorTab.interactable = category != CraftCategory.Armor;
        emptyText.text = TextData.Format(TextData.Craft.CraftList_ListEmpty, category.GetName());
        await UpdateListContents(category);
        craftListScrollView.Show();
    }

    /// <summary>
    /// A recipe without a blueprint is open to everyone; one with a blueprint needs the player to
    /// have it.
    /// </summary>
    private static bool IsUnlocked(uint craftId) =>
        CraftMaster.GetRecordByCraftId(craftId).OrThrow().BlueprintId is not { } blueprintId
        || Crafts.HasBlueprint(blueprintId);

    /// <summary>
    /// Category, blueprint and saved filter narrow the ids before sorting. Each call makes new
    /// entries, so earlier selection marks do not carry over.
    /// </summary>
    private static CraftListInfo[] GetEntries(CraftCategory category)
    {
        var sort = PlayData.CraftListSort;
        var shown = Crafts.GetCategoryCrafIds(category).Where(IsUnlocked)
            .Where(craftId => CraftFilterUtility.FilterEquipment(craftId, PlayData.CraftListFilter));
        return
        [
            .. CraftSortUtility.SortEquipment(shown, sort.OrderType, sort.SortType)
                .Select(craftId => new CraftListInfo(craftId)),
        ];
    }

    /// <summary>
    /// Rebuilds the list from the top and shows its first recipe. An empty result shows the notice
    /// and hides the detail panel, without calling SetDetail.
    /// </summary>
    public async Task UpdateListContents(CraftCategory category)
    {
        var entries = GetEntries(category);
        emptyText.Owner.SetActive(entries.Length == 0);
        craftListScrollView.SetContents(entries);
        if (entries.FirstOrDefault() is { } first)
        {
            // Marked before the rows are updated, so the first one is drawn as selected.
            first.Selection = true;
        }

        await craftListScrollView.UpdateContents(keepScrollPosition: false);

        // Read only now: a later rebuild may have replaced the entries meanwhile.
        var selected = craftListScrollView.Contents.FirstOrDefault(entry => entry.Selection);
        // A selected recipe is not enough: the panel also stays hidden while the player has no
        // blueprint at all, though its contents are still set.
        craftDetailView.Owner.SetActive(selected != null && Crafts.GetHasBlueprintIds().Length > 0);
        if (selected != null)
        {
            await craftDetailView.SetDetail(selected.CraftId);
        }
    }

    public async Task OpenEquipmentFilterWindow()
    {
        // The window is kept in filterWindow, so Setup must load the saved filter each time to
        // replace what was left from the last opening.
        var window = filterWindowTemplate.Kept(ref filterWindow);
        window.Setup(PlayData.CraftListFilter);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        // A null result means there is nothing to apply, so neither the saved filter nor the list
        // changes.
        if (window.Result is { } filter)
        {
            // Stored before the rebuild, because GetEntries reads the filter from PlayData.
            PlayData.CraftListFilter = filter;
            PlayData.Save();
            await UpdateListContents(ViewModel.Category);
        }
    }

    /// <summary>
    /// Works like the filter window with the saved sort: a result is stored first, then the current
    /// category is rebuilt in the new order, which selects its new first recipe.
    /// </summary>
    public async Task OpenEquipmentSortWindow()
    {
        var window = sortWindowTemplate.Kept(ref sortWindow);
        window.Setup(PlayData.CraftListSort);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        if (window.Result is { } sort)
        {
            PlayData.CraftListSort = sort;
            PlayData.Save();
            await UpdateListContents(ViewModel.Category);
        }
    }
}
