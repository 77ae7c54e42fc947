/*
 * Lists the player's equipment of the current tab's type and keeps the selection in the view model
 * in step with it. Initialize comes first, as it wires the buttons and gives the scroll view its
 * view model; Prepare then opens a tab through SetTab. A tab change, a new filter and a new sort
 * order all end in BuildEquipmentScrollView, which reads Current and the saved PlayData.
 * Selections go out through the view model, and its change notice comes back to
 * UpdateSelectionEquipment, which enables or disables selling and crystallizing.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Modules.UI.VirtualScroll;
using Modules.View;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>The owned equipment of one type, filtered and sorted. It drives the scene's selection.</summary>
public sealed partial class EquipmentListView : ViewBase<EquipmentViewModel>
{
    private EquipmentScrollView equipmentScrollView = null!;
    private UIButton weaponTab = null!;
    private UIButton armorTab = null!;
    private UIButton artifactTab = null!;
    private UIButton sellButton = null!;
    private UIButton crystallizeButton = null!;
    private UIButton filterButton = null!;
    private UIButton sortButton = null!;
    private EngineObject emptyMessageObject = null!;
    private Template<ArtifactCrystallizeWindow> crystallizeWindowTemplate = null!;
    private Template<EquipmentListFilterWindow> filterWindowTemplate = null!;
    private Template<EquipmentListSortWindow> sortWindowTemplate = null!;
    private ArtifactCrystallizeWindow? crystallizeWindow;
    private EquipmentListFilterWindow? filterWindow;
    private EquipmentListSortWindow? sortWindow;

    public EquipmentType Current { get; private set; }

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    private static PlayData PlayData => LocalDataManager.Get<PlayData>();

    private (EquipmentType Type, UIButton Button)[] Tabs =>
        [(EquipmentType.Weapon, weaponTab), (EquipmentType.Armor, armorTab), (EquipmentType.Artifact, artifactTab)];

    public Task Initialize()
    {
        Tabs.ForEach(tab => tab.Button.OnClick(() => SetTab(tab.Type, setup: false)));
        sellButton.OnClick(OpenEquipmentSellConfirmDialog);
        crystallizeButton.OnClick(OpenArtifactCrystallizeWindow);
        filterButton.OnClick(OpenEquipmentFilterWindow);
        sortButton.OnClick(OpenEquipmentSortWindow);
        // Cells receive this view model as they are created, so it must be set before any contents
        // are built.
        equipmentScrollView.SetViewModel(ViewModel);
        // Selection and lock state both decide whether a piece may be sold or crystallized, so a
        // change of either tests the buttons again.
        ViewModel.OnSelectionChangedAsObservable().Subscribe(_ => UpdateSelectionEquipment()).AddTo(this);
        Equipments.OnLockStateChangeAsObservable().Subscribe(_ => UpdateSelectionEquipment()).AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>Shows the tabs that hold anything, and opens the first of them.</summary>
    public async Task Prepare()
    {
        // This counts the pieces before filtering, so a tab stays visible when the saved filter
        // hides everything in it.
        Tabs.ForEach(tab => tab.Button.Owner.SetActive(Equipments.GetEquipments(tab.Type).Length > 0));
        // SetTab returns early for the type that is already current; clearing it here makes a
        // repeated visit rebuild the list even when the same tab opens.
        Current = EquipmentType.None;
        await SetTab(Tabs.FirstOrDefault(tab => tab.Button.Owner.ActiveSelf).Type, setup: true);
        PrepareEnterAnimation();
    }

    public void PrepareEnterAnimation() => equipmentScrollView.PrepareEnterAnimation();

    public Task PlayEnterAnimation() => equipmentScrollView.PlayEnterAnimation();

    public async Task SetTab(EquipmentType type, bool setup)
    {
        if (type == Current)
        {
            return;
        }

        if (!setup)
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }

        // Current must change before the list is built, because GetEquipmentScrollContents reads
        // it to choose the pieces.
        Current = type;
        // The open tab's own button is disabled and the others are enabled.
        Tabs.ForEach(tab => tab.Button.interactable = tab.Type != type);
        sellButton.Owner.SetActive(type is EquipmentType.Weapon or EquipmentType.Armor);
        crystallizeButton.Owner.SetActive(type == EquipmentType.Artifact);
        await BuildEquipmentScrollView(null);
        equipmentScrollView.Show();
    }

    /// <summary>Scrolls to the given piece, or without one selects the first.</summary>
    public async Task BuildEquipmentScrollView(ulong? selectionUserEquipmentId)
    {
        using var loading = new LoadingScope(blockInput: true);
        var entries = GetEquipmentScrollContents();
        // The selection is set before the rows are filled, since each row reads it to decide on
        // its mark. An empty list has no first entry, so the selection becomes null. When an id is
        // given, the selection is left alone and only the scroll position follows it.
        if (selectionUserEquipmentId is null)
        {
            await Select(entries.FirstOrDefault());
        }

        equipmentScrollView.SetContents(entries);
        await equipmentScrollView.UpdateContents(keepScrollPosition: false);
        if (selectionUserEquipmentId is { } id)
        {
            equipmentScrollView.ScrollToItem(IndexOf(entries, id), ScrollTo.First);
        }

        emptyMessageObject.SetActive(entries.Length == 0);
    }

    /// <summary>Shows each row's wearer again where it stands, the entries and their order unchanged.</summary>
    public Task UpdateWearers() => equipmentScrollView.UpdateContents(keepScrollPosition: true);

    /// <summary>Drops a piece that has gone, and selects the one after it, or else the one before.</summary>
    public async Task LoseEquipmentUpdateScrollView(ulong loseUserEquipmentId)
    {
        using var loading = new LoadingScope(blockInput: true);
        // The old contents still hold the lost piece, so its neighbours can be found by index.
        // With ids 5, 8, 9, losing 8 gives index 1 and selects 9; losing 9 gives index 2, finds
        // nothing at 3 and selects 8. Losing the only piece selects null, and a piece that is not
        // listed gives -1, which selects the first entry.
        var entries = equipmentScrollView.Contents;
        var index = IndexOf(entries, loseUserEquipmentId);
        await Select(entries.ElementAtOrDefault(index + 1) ?? entries.ElementAtOrDefault(index - 1));
        equipmentScrollView.SetContents(GetEquipmentScrollContents());
        await equipmentScrollView.UpdateContents(keepScrollPosition: true);
    }

    /// <summary>-1 for a piece that is not listed.</summary>
    private static int IndexOf(IEnumerable<EquipmentScrollInfo> entries, ulong userEquipmentId) =>
        entries.ToList().FindIndex(entry => entry.UserEquipmentId == userEquipmentId);

    // Unlike a tap, this selection must not be dropped: the old one is no longer in the list.
    private async Task Select(EquipmentScrollInfo? entry)
    {
        // The selection waits until the details of the earlier one have loaded; destroying the
        // view cancels the wait.
        await Frame.While(() => ViewModel.IsDetailLoading, DestroyToken);
        ViewModel.SetSelection(entry?.UserEquipmentId);
    }

    public EquipmentScrollInfo[] GetEquipmentScrollContents()
    {
        var sort = PlayData.EquipmentListSort;
        // Filtering comes before sorting, and only the ids are kept, so each row looks up its
        // piece again when it is filled.
        var shown = Equipments.GetEquipments(Current)
            .Where(equipment => EquipmentFilterUtility.Filter(equipment, PlayData.EquipmentListFilter));
        return
        [
            .. EquipmentSortUtility.Sort(shown, sort.OrderType, sort.SortType)!
                .Select(equipment => new EquipmentScrollInfo(equipment.UniqueId)),
        ];
    }

    public void UpdateSelectionEquipment()
    {
        // Null stands both for no selection and for a locked piece, so either one disables both
        // buttons. An unlocked piece still needs a sell price, or crystallize contents, for the
        // matching button.
        var unlocked = ViewModel.SelectionUserEquipmentId is { } id && !Equipments.IsLock(id) ? id : (ulong?)null;
        sellButton.interactable = unlocked != null && Equipments.GetEquipmentSellGold(unlocked.Value) != null;
        crystallizeButton.interactable =
            unlocked != null && Equipments.GetCrystallizeAquireContentData(unlocked.Value) != null;
    }

    public async Task OpenEquipmentFilterWindow()
    {
        var window = filterWindowTemplate.Kept(ref filterWindow);
        window.Setup(PlayData.EquipmentListFilter);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        // Without a result, the saved filter, the list and the selection all stay as they were.
        if (window.Result is { } filter)
        {
            // The filter is stored before the rebuild because GetEquipmentScrollContents takes it
            // from PlayData, not from an argument.
            PlayData.EquipmentListFilter = filter;
            PlayData.Save();
            await BuildEquipmentScrollView(null);
        }
    }

    public async Task OpenEquipmentSortWindow()
    {
        var window = sortWindowTemplate.Kept(ref sortWindow);
        window.Setup(PlayData.EquipmentListSort);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        if (window.Result is { } sort)
        {
            PlayData.EquipmentListSort = sort;
            PlayData.Save();
            // Passing null selects the first entry under the new order, rather than following the
            // piece that was selected before.
            await BuildEquipmentScrollView(null);
        }
    }
}
