/*
 * Lets the player pick an equipment for one slot of a character from a filtered and sorted list.
 * Setup stores the character and slot, and Prepare builds the list on opening, so Setup must come
 * first. Clicks on items go to the shared WindowViewModel, whose event brings them back to
 * SelectEquipmentChanged for the button and the detail pane. The change itself is made by
 * EquipConfirmWindow; this window closes if it was carried out. Filter and sort choices are saved
 * in PlayData, and the list is then rebuilt from them.
 */
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Modules.UI.VirtualScroll;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window.EquipConfirm;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Module.Window.SelectEquipment;

/// <summary>Chooses what a character wears in one slot. Choosing the piece that is worn takes it off.</summary>
public sealed partial class SelectEquipmentWindow : WindowBase
{
    private EquipmentListView listView = null!;
    private EquipmentDetailView detailView = null!;
    private UIButton equipButton = null!;
    private UIButton closeButton = null!;
    private UIButton filterButton = null!;
    private UIButton sortButton = null!;
    private Template<EquipConfirmWindow> equipConfirmWindowTemplate = null!;
    private Template<EquipmentListFilterWindow> filterWindowTemplate = null!;
    private Template<EquipmentListSortWindow> sortWindowTemplate = null!;
    /// <summary>
    /// This and the sort window are created on first use and then kept for later openings.
    /// </summary>
    private EquipmentListFilterWindow? filterWindow;
    private EquipmentListSortWindow? sortWindow;
    private WindowViewModel windowViewModel = null!;
    private ulong userCharacterId;
    private bool initialized;

    private static PlayData Settings => LocalDataManager.Get<PlayData>();

    /// <summary>Whether the selection is the piece worn, which equipping takes off. Two nones count alike.</summary>
    private bool IsCurrentSelected =>
        windowViewModel.SelectionEquipmentUniqueId == windowViewModel.CurrentEquipEquipmentId;

    /// <summary>
    /// Initialize comes first because it creates the view model that the other lines fill. The worn
    /// piece is recorded here, null for an empty slot, and IsCurrentSelected compares against it
    /// from then on.
    /// </summary>
    public void Setup(EquipmentType equipmentType, UserCharacterData characterData)
    {
        Initialize();
        userCharacterId = characterData.UniqueId;
        windowViewModel.SetUserCharacterId(characterData);
        windowViewModel.EquipmentType = equipmentType;
        windowViewModel.SetCurrentEquip(
            UserEquipmentModel.Instance.GetCharacterEquipments(characterData.UniqueId, equipmentType).FirstOrDefault());
    }

    protected override Task Prepare() => BuildScrollView();

    public void Initialize()
    {
        // Another Setup must not wire the buttons again or replace the view model that the list
        // and its items already hold.
        if (initialized)
        {
            return;
        }

        windowViewModel = new WindowViewModel();
        // Subscribed before any list is built, so the initial selection made by BuildScrollView
        // already sets the button's label and state.
        windowViewModel.OnSelectEquipmentAsObservable().Subscribe(SelectEquipmentChanged).AddTo(this);
        detailView.Initialize(windowViewModel);
        listView.windowViewModel = windowViewModel;
        equipButton.OnClick(OnEquipButtonClick);
        closeButton.OnClick(() => Close(blockInput: true));
        filterButton.OnClick(OpenFilterWindow);
        sortButton.OnClick(OpenSortWindow);
        initialized = true;
    }

    /// <summary>
    /// Narrows the owned pieces by slot type and the character's role, then by the saved filter,
    /// and sorts what is left. The character must exist in the model. The settings are read on each
    /// call, which is how a new filter or order takes effect.
    /// </summary>
    private UserEquipmentData[] BuildListContents()
    {
        var (filter, sort) = (Settings.EquipmentEquipFilter, Settings.EquipmentEquipSort);
        var role = UserCharacterModel.Instance.GetCharacterByUniqueId(userCharacterId)!.GetRole();
        var candidates = UserEquipmentModel.Instance.GetEquipments(windowViewModel.EquipmentType, role)
            .Where(piece => EquipmentFilterUtility.Filter(piece, filter));
        return EquipmentSortUtility.Sort(candidates, sort.OrderType, sort.SortType)!;
    }

    public async Task BuildScrollView()
    {
        var candidates = BuildListContents();
        // Gives -1 when nothing is worn or when the filter has removed the worn piece.
        var worn = Array.FindIndex(candidates, piece => piece.EquipTargetUniqueId == userCharacterId);
        listView.SetContents(candidates.Select(piece => new EquipmentScrollInfo(piece.UniqueId)));
        // An index of -1 yields null here, which clears the selection. A rebuild therefore returns
        // to the worn piece, or to none, whatever the player had picked.
        windowViewModel.SetSelectionUserEquipment(candidates.ElementAtOrDefault(worn));
        // The selection event has already started filling the pane without waiting; awaiting it
        // here makes the task last until both list and pane are ready.
        await Task.WhenAll(
            listView.UpdateContents(keepScrollPosition: false),
            detailView.SetEquipment(windowViewModel.SelectionEquipmentUniqueId));
        // Index 0 needs no scrolling, as the list has just gone back to its start, and -1 has no
        // item to scroll to.
        if (worn > 0)
        {
            listView.ScrollToItem(worn, ScrollTo.Center);
        }
    }

    /// <summary>
    /// Runs on each published selection, including a repeated one. The view model is already up to
    /// date, so IsCurrentSelected speaks of the same piece as uniqueId.
    /// </summary>
    private void SelectEquipmentChanged(ulong? uniqueId)
    {
        var takesOff = IsCurrentSelected;
        // With nothing selected the button cannot be pressed, whichever label it gets.
        equipButton.interactable = uniqueId.HasValue;
        equipButton.text = TextData.Get(
            takesOff ? TextData.Window.SelectEquipment_UnEquipButton : TextData.Window.SelectEquipment_EquipButton);
        detailView.SetEquipment(uniqueId).Forget(this);
    }

    private async Task OnEquipButtonClick()
    {
        if (windowViewModel.SelectionEquipmentUniqueId is not { } selection)
        {
            return;
        }

        var confirm = equipConfirmWindowTemplate.Create();
        // A null asks the confirm window to take the piece off. With piece 7 worn, selecting 7
        // passes null and selecting 9 passes 9.
        ulong? toWear = IsCurrentSelected ? null : selection;
        confirm.Set(windowViewModel.EquipmentType, userCharacterId, toWear);
        await PopupManager.Open(confirm, isGlobal: false, inputProtect: true);
        await confirm.Wait();
        // After a cancel this window stays open with its selection, so the player can pick another
        // piece.
        if (confirm.Result)
        {
            await Close(blockInput: true);
        }
    }

    /// <summary>Kept windows lie in the popup layer, which outlives this window: they go when it goes.</summary>
    private T OwnedWindow<T>(Template<T> template)
        where T : WindowBase, new()
    {
        var window = template.CreateKept();
        // Tied to the destruction of this window's object rather than to its closing, so a kept
        // window is there for as long as its field may be used.
        Owner.OnDestroyAsObservable().Subscribe(_ => EngineUtility.SafeDelete(window));
        return window;
    }

    private async Task OpenFilterWindow()
    {
        // OwnedWindow runs once per kept window, so its deletion is also registered once. Setup
        // runs at each opening to start from the saved filter.
        filterWindow ??= OwnedWindow(filterWindowTemplate);
        filterWindow.Setup(Settings.EquipmentEquipFilter);
        await PopupManager.Open(filterWindow, isGlobal: false, inputProtect: true);
        await filterWindow.Wait();
        // Without a result the saved filter and the list stay as they are.
        if (filterWindow.Result is { } filter)
        {
            Settings.EquipmentEquipFilter = filter;
            Settings.Save();
            // The rebuild has to follow the assignment, because BuildListContents takes the filter
            // from the settings.
            await BuildScrollView();
        }
    }

    private async Task OpenSortWindow()
    {
        // Works like the filter window: made once, then set up again from the saved order at each
        // opening.
        sortWindow ??= OwnedWindow(sortWindowTemplate);
        sortWindow.Setup(Settings.EquipmentEquipSort);
        await PopupManager.Open(sortWindow, isGlobal: false, inputProtect: true);
        await sortWindow.Wait();
        // A null result skips the save and the rebuild, which also spares the player's current
        // selection.
        if (sortWindow.Result is { } sort)
        {
            Settings.EquipmentEquipSort = sort;
            Settings.Save();
            await BuildScrollView();
        }
    }
}
