/*
 * Shows the player's storage as three tabs over one scrolling grid. Prepare wires the window once
 * and opens the item tab; TabSelection then swaps the contents, which GetListData takes from
 * StorageShelves while it also settles the empty notice. currentTabType records the tab on show,
 * and OnUpdateStorage goes by it when a storage change calls for a refill.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.Storage;

/// <summary>The player's items, equipment and blueprints. Items can be sold from here.</summary>
public sealed partial class StorageWindow : WindowBase
{
    private UIButton itemTab = null!;
    private UIButton equipmentTab = null!;
    private UIButton blueprintTab = null!;
    private UIText emptyMessageText = null!;
    private StorageGridScrollView gridScrollView = null!;
    private UIButton closeButton = null!;
    private TabType currentTabType;
    private bool initialized;

    public enum TabType
    {
        None = 0,
        Item = 1,
        Equipment = 2,
        Blueprint = 3,
    }

    protected override Task Prepare()
    {
        Initialize();
        // Without this reset, a window prepared again after closing on the item tab would stop at
        // TabSelection's check for the same tab and keep its old contents.
        currentTabType = TabType.None;
        return TabSelection(TabType.Item, setup: true);
    }

    public void Initialize()
    {
        // A second pass would subscribe to storage updates again, and each update would then
        // refill the grid twice.
        if (initialized)
        {
            return;
        }

        itemTab.OnClick(() => TabSelection(TabType.Item, setup: false));
        equipmentTab.OnClick(() => TabSelection(TabType.Equipment, setup: false));
        blueprintTab.OnClick(() => TabSelection(TabType.Blueprint, setup: false));
        closeButton.OnClick(() => Close(blockInput: true));
        // AddTo ends the subscription along with the window, so no update reaches a grid that has
        // gone.
        UserStorageModel.Instance.OnUpdateAsObservable().Subscribe(_ => OnUpdateStorage()).AddTo(this);
        initialized = true;
    }

    public async Task TabSelection(TabType tabType, bool setup)
    {
        if (tabType == currentTabType)
        {
            return;
        }

        // The opening selection comes from Prepare and not from a click, so it makes no tab sound.
        if (!setup)
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }

        // Set before the wait below, so a storage update that arrives during loading refills the
        // new tab and not the one just left.
        currentTabType = tabType;
        itemTab.interactable = tabType != TabType.Item;
        equipmentTab.interactable = tabType != TabType.Equipment;
        blueprintTab.interactable = tabType != TabType.Blueprint;
        gridScrollView.SetContents(GetListData(tabType));
        // Input stays blocked until the grid has updated; the using releases it even if the update
        // throws.
        using var loading = new LoadingScope(blockInput: true);
        await gridScrollView.UpdateContents(keepScrollPosition: false);
    }

    public StorageListData[] GetListData(TabType tabType)
    {
        // Copying runs the query once, so the empty check and the grid go by the same contents.
        StorageListData[] contents =
        [
            .. tabType switch
            {
                TabType.Item => StorageShelves.Items(),
                TabType.Equipment => StorageShelves.Equipment(),
                TabType.Blueprint => StorageShelves.Blueprints(),
                _ => [],
            },
        ];
        // Done here so that each refill, by tab or by storage update, also shows or hides the
        // notice.
        SetEmptyMessageText(tabType, contents.Length == 0);
        return contents;
    }

    // A hidden message keeps its old text.
    public void SetEmptyMessageText(TabType tabType, bool display)
    {
        if (display)
        {
            var name = tabType switch
            {
                TabType.Item => TextData.Get(TextData.Window.StorageWindow_Tab_Item),
                TabType.Equipment => TextData.Get(TextData.Window.StorageWindow_Tab_Equipment),
                TabType.Blueprint => TextData.Get(TextData.Window.StorageWindow_Tab_Blueprint),
                _ => "",
            };
            emptyMessageText.text = TextData.Format(TextData.Window.StorageWindow_EmptyMessageFormat, name);
        }

        emptyMessageText.Owner.SetActive(display);
    }

    public void OnUpdateStorage()
    {
        // The equipment tab is left alone because its list comes from UserEquipmentModel, not from
        // the storage model that raised the update.
        if (currentTabType is TabType.Item or TabType.Blueprint)
        {
            gridScrollView.SetContents(GetListData(currentTabType));
            // The tab has not changed, so the player's place in the list is kept, where
            // TabSelection starts a new tab afresh.
            gridScrollView.UpdateContents(keepScrollPosition: true).Forget(this);
        }
    }
}
