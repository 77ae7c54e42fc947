/*
 * Lists the members who pass the saved filter, in the saved order, and opens the detail, filter
 * and sort windows. Initialize comes first, then Prepare, which leaves the cells hidden until
 * OnEnter or SkipEnter shows them. A choice made in the filter or sort window is written to
 * PlayData, saved, and followed by a rebuild of the list. Clicks on a cell arrive through the view
 * model, so the grid knows nothing of the windows.
 */
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>The guild's members, by the player's filter and order.</summary>
public sealed partial class CharacterView : TabContentView
{
    private UIButton filterButton = null!;
    private UIButton sortButton = null!;
    private EngineObject filterCountRoot = null!;
    private UIText filterCountText = null!;
    private EngineObject emptyMessage = null!;
    private CharacterGridScrollView characterGridScrollView = null!;
    private Template<CharacterDetailWindow> characterDetailWindowTemplate = null!;
    private Template<CitadelCharacterFilterWindow> characterFilterWindowTemplate = null!;
    private Template<CitadelCharacterSortWindow> characterSortWindowTemplate = null!;
    /// <summary>
    /// Handed to Kept by reference, so that one window of each kind is held here for the next
    /// opening.
    /// </summary>
    private CharacterDetailWindow? characterDetailWindow;
    private CitadelCharacterFilterWindow? characterFilterWindow;
    private CitadelCharacterSortWindow? characterSortWindow;

    /// <summary>
    /// Fetched at each use. The window methods change the object they get here and ApplySettings
    /// saves the one it gets, so both rely on Get returning the same object.
    /// </summary>
    private static PlayData Settings => LocalDataManager.Get<PlayData>();

    public Task Initialize()
    {
        filterButton.OnClick(OpenCharacterFilterWindow);
        sortButton.OnClick(OpenCharacterSortWindow);
        // The call also creates the subject; before it, a request to open details goes nowhere.
        ViewModel.OnRequestOpenDetailAsObservable().Subscribe(OpenUserCharacterDetailWindow).AddTo(this);
        // Must precede the first UpdateScrollList, because rows take over the view model when they
        // are created.
        characterGridScrollView.SetViewModel(ViewModel);
        return Task.CompletedTask;
    }

    public async Task Prepare()
    {
        // Filled before hiding, because PrepareEnter reaches only existing rows and each filled
        // cell switches itself visible again.
        await UpdateScrollList();
        characterGridScrollView.PrepareEnter();
    }

    /// <summary>
    /// OnEnter returns at once and the entrance plays on by itself.
    /// </summary>
    public override void OnEnter() => characterGridScrollView.PlayEnterAnimation().Forget(this);

    /// <summary>Shows the members, who wait hidden for their entrance, without it.</summary>
    internal void SkipEnter() => characterGridScrollView.SkipEnterAnimation();

    /// <summary>
    /// Filters before it sorts, both by the settings of the moment, so a changed setting shows only
    /// when the list is rebuilt.
    /// </summary>
    public static UserCharacterData[] GetCharacters() => CharacterSortUtility.Sort(
        UserCharacterModel.Instance.Characters
            .Where(each => CharacterFilterUtility.Filter(each, Settings.CitadelFilter)),
        Settings.CitadelSort.OrderType,
        Settings.CitadelSort.SortType)!;

    public void OpenUserCharacterDetailWindow(ulong uniqueId)
    {
        var window = characterDetailWindowTemplate.Kept(ref characterDetailWindow);
        window.Setup(UserCharacterModel.Instance.GetCharacterByUniqueId(uniqueId)!);
        // Not awaited, unlike the two windows below, since there is no result to act on.
        PopupManager.Open(window, isGlobal: false, inputProtect: true).Forget(this);
    }

    public async Task OpenCharacterFilterWindow()
    {
        var window = characterFilterWindowTemplate.Kept(ref characterFilterWindow);
        window.Setup(Settings.CitadelFilter);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        // Result is read only after the window has finished; null leaves both the settings and the
        // list as they were.
        await window.Wait();
        if (window.Result is { } filter)
        {
            Settings.CitadelFilter = filter;
            await ApplySettings();
        }
    }

    public async Task OpenCharacterSortWindow()
    {
        var window = characterSortWindowTemplate.Kept(ref characterSortWindow);
        window.Setup(Settings.CitadelSort);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        if (window.Result is { } sort)
        {
            Settings.CitadelSort = sort;
            await ApplySettings();
        }
    }

    /// <summary>
    /// The caller must have stored the new filter or order already, since both the save and the
    /// rebuilt list read it from Settings.
    /// </summary>
    private Task ApplySettings()
    {
        LocalDataManager.Save(Settings, immediate: false);
        return UpdateScrollList();
    }

    public async Task UpdateScrollList()
    {
        var characters = GetCharacters();
        var total = UserCharacterModel.Instance.Characters.Count;
        using (new LoadingScope(blockInput: true))
        {
            characterGridScrollView.SetContents(characters.Select(each => new CharacterScrollData(each.UniqueId)));
            // Goes back to the start of the list, as the former position means little once the
            // filter or the order has changed.
            await characterGridScrollView.UpdateContents(keepScrollPosition: false);
        }

        // With 12 of 40 members shown the text is made from 12 and 40; when all pass, the old text
        // stays but its plate is hidden below.
        if (characters.Length != total)
        {
            filterCountText.text = TextData.Format(TextData.Common.RateFormat, characters.Length, total);
        }

        // A player without any members sees the empty notice but no count, since 0 of 0 counts as
        // unfiltered.
        emptyMessage.SetActive(characters.Length == 0);
        filterCountRoot.SetActive(characters.Length != total);
    }
}
