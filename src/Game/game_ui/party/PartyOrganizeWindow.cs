/*
 * Lets the player choose a quest's members from the characters they own. Setup binds the view
 * model to a quest and clears the last result, and Prepare fills the list through the saved filter
 * and sort. Bulk changes from the buttons go through Rearrange, which alters the party in the view
 * model and then redraws the totals and the rows. Confirm saves the party and sets Result before
 * closing, so a caller reads Result once the window has closed. The detail, filter and sort
 * windows are created on first use and kept for later openings.
 */
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Calc;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window.CharacterDetail;

namespace Orbelin.Client.Module.Window.PartyOrganize;

/// <summary>Picks who goes on a quest. Call <see cref="Setup"/> before each opening.</summary>
public sealed partial class PartyOrganizeWindow : WindowBase, IViewRoot
{
    private PartyOrganizeGridScrollView partyOrganizeScrollView = null!;
    private UIText partyMemberText = null!;
    private UIText totalPowerText = null!;
    private EngineObject emptyMessage = null!;
    private EngineObject filterCountRoot = null!;
    private UIText filterCountText = null!;
    private UIButton autoOrganizeButton = null!;
    private UIButton dissolutionButton = null!;
    private UIButton filterButton = null!;
    private UIButton sortButton = null!;
    private UIButton okButton = null!;
    private UIButton closeButton = null!;
    private Template<CharacterDetailWindow> characterDetailWindowTemplate = null!;
    private Template<PartyOrganizeCharacterFilterWindow> characterFilterWindowTemplate = null!;
    private Template<PartyOrganizeCharacterSortWindow> characterSortWindowTemplate = null!;
    private PartyOrganizeViewModel partyOrganizeViewModel = null!;
    private CharacterDetailWindow? characterDetailWindow;
    private PartyOrganizeCharacterFilterWindow? characterFilterWindow;
    private PartyOrganizeCharacterSortWindow? characterSortWindow;
    /// <summary>
    /// Read at the moment of a portrait click, so the subscription made once in Initialize follows
    /// later calls to SetTutorial.
    /// </summary>
    private bool isTutorial;
    private bool initialized;

    /// <summary>True once the player has confirmed a party, and null when the window was merely closed.</summary>
    public bool? Result { get; private set; }

    public PartyOrganizeGridScrollView ScrollView => partyOrganizeScrollView;

    /// <summary>
    /// Fetched anew at each use, so assigning a setting and then calling Save relies on both calls
    /// getting the same object.
    /// </summary>
    private static PlayData Settings => LocalDataManager.Get<PlayData>();

    /// <summary>
    /// Null until Initialize has run, which Setup does first.
    /// </summary>
    public PartyOrganizeViewModel GetViewModel() => partyOrganizeViewModel;

    ViewModel IViewRoot.GetViewModel() => GetViewModel();

    public void Setup(uint questId)
    {
        Initialize();
        // Resets the mode on each opening, so a tutorial must call SetTutorial(true) after Setup,
        // not before.
        SetTutorial(false);
        Result = null;
        partyOrganizeViewModel.Setup(questId);
        UpdatePartyInfo();
    }

    /// <summary>In the tutorial the player must pick a member by hand.</summary>
    public void SetTutorial(bool isTutorial)
    {
        this.isTutorial = isTutorial;
        closeButton.interactable = autoOrganizeButton.interactable = !isTutorial;
    }

    /// <summary>
    /// Setup refreshes the totals but not the rows, which are built here.
    /// </summary>
    protected override Task Prepare() => UpdateScrollList();

    /// <summary>
    /// Runs its body once. A second pass would replace the view model, losing its party, and
    /// subscribe again.
    /// </summary>
    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        partyOrganizeViewModel = new();
        // Catches changes of headcount wherever they come from. A swap that leaves the count the
        // same, say 4 members before and after, does not fire it, so Refresh updates the totals
        // itself.
        Observable.EveryValueChanged(partyOrganizeViewModel, party => party.MemberCount)
            .Subscribe(_ => UpdatePartyInfo()).AddTo(this);
        autoOrganizeButton.OnClick(() => Rearrange(partyOrganizeViewModel.AutoOrganize));
        dissolutionButton.OnClick(() => Rearrange(partyOrganizeViewModel.Dissolution));
        filterButton.OnClick(OpenFilterWindow);
        sortButton.OnClick(OpenSortWindow);
        okButton.OnClick(Confirm);
        closeButton.OnClick(() => Close(blockInput: true));
        // The tutorial keeps the detail shut, so a click on a portrait counts as one on its row.
        partyOrganizeViewModel.OnRequestCharacterDetailAsObservable()
            .Subscribe(id => (isTutorial ? Rearrange(() => ToggleMember(id)) : OpenCharacterDetail(id)).Forget(this))
            .AddTo(this);
        initialized = true;
    }

    /// <summary>
    /// Rebuilds the rows from the owned characters, and is needed only when the filter or sort
    /// changes or the window is prepared. Party changes use Refresh instead.
    /// </summary>
    public async Task UpdateScrollList()
    {
        var (filter, sort) = (Settings.PartyOrganizeFilter, Settings.PartyOrganizeSort);
        var owned = UserCharacterModel.Instance.Characters;
        var passing = owned.Where(character => CharacterFilterUtility.Filter(character, filter));
        var shown = CharacterSortUtility.Sort(passing, sort.OrderType, sort.SortType)!;
        partyOrganizeScrollView.SetContents(shown.Select(character => new PartyOrganizeScrollData(character.UniqueId)));
        // The rows may be different ones in a new order, so the old scroll position means nothing.
        await partyOrganizeScrollView.UpdateContents(keepScrollPosition: false);

        // Compares counts, not the filter itself: 12 shown of 50 displays the rate, while a filter
        // that lets all 50 through hides it. With no characters owned, 0 equals 0, so only the
        // empty message appears.
        var filtered = shown.Length != owned.Count;
        if (filtered)
        {
            filterCountText.text = TextData.Format(TextData.Common.RateFormat, shown.Length, owned.Count);
        }

        filterCountRoot.SetActive(filtered);
        emptyMessage.SetActive(shown.Length == 0);
    }

    private void UpdatePartyInfo()
    {
        var party = partyOrganizeViewModel;
        totalPowerText.text = NumberCulture.Grouped(party.PartyMemberIds.Sum(CalcTotalPower.CalcUserCharacter));
        // A null limit hides the member text, leaving its old wording in place unseen.
        if (party.PartyLimit is { } limit)
        {
            partyMemberText.text = TextData.Format(TextData.Common.RateSpaceFormat, party.MemberCount, limit);
        }

        partyMemberText.Owner.SetActive(party.PartyLimit.HasValue);
        // An empty party cannot be confirmed by the button, so Confirm normally sets Result to
        // true.
        okButton.interactable = party.MemberCount > 0;
    }

    private void ToggleMember(ulong id)
    {
        if (partyOrganizeViewModel.IsOrganize(id))
        {
            partyOrganizeViewModel.RemoveOrganize(id);
        }
        else
        {
            partyOrganizeViewModel.AddOrganize(id);
        }
    }

    /// <summary>
    /// The change must run first, because Refresh reads the party as it then stands.
    /// </summary>
    private Task Rearrange(Action change)
    {
        change();
        return Refresh();
    }

    private Task Refresh()
    {
        UpdatePartyInfo();
        // The same characters stay listed, so the player keeps their place.
        return partyOrganizeScrollView.UpdateContents(keepScrollPosition: true);
    }

    private Task Confirm()
    {
        partyOrganizeViewModel.SaveOrganize();
        // Set before Close, so whoever waits for the window finds it ready. The close button skips
        // this and leaves the null from Setup.
        Result = partyOrganizeViewModel.MemberCount > 0;
        return Close(blockInput: true);
    }

    private async Task OpenCharacterDetail(ulong uniqueId)
    {
        characterDetailWindow ??= characterDetailWindowTemplate.CreateKept();
        // The kept window is set up again each time, as it may still hold another character.
        characterDetailWindow.Setup(UserCharacterModel.Instance.GetCharacterByUniqueId(uniqueId)!);
        var window = characterDetailWindow;
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();

        // Equipment may have changed hands meanwhile.
        await Refresh();
    }

    private async Task OpenFilterWindow()
    {
        characterFilterWindow ??= characterFilterWindowTemplate.CreateKept();
        characterFilterWindow.Setup(Settings.PartyOrganizeFilter);
        await PopupManager.Open(characterFilterWindow, isGlobal: false, inputProtect: true);
        await characterFilterWindow.Wait();
        // A null result leaves the settings and the list untouched.
        if (characterFilterWindow.Result is { } filter)
        {
            // Stored before the rebuild, because UpdateScrollList takes the filter from Settings
            // rather than as an argument.
            Settings.PartyOrganizeFilter = filter;
            Settings.Save();
            await UpdateScrollList();
        }
    }

    private async Task OpenSortWindow()
    {
        characterSortWindow ??= characterSortWindowTemplate.CreateKept();
        characterSortWindow.Setup(Settings.PartyOrganizeSort);
        await PopupManager.Open(characterSortWindow, isGlobal: false, inputProtect: true);
        await characterSortWindow.Wait();
        if (characterSortWindow.Result is { } sort)
        {
            // As with the filter, the new order must be in Settings before the list is rebuilt.
            Settings.PartyOrganizeSort = sort;
            Settings.Save();
            await UpdateScrollList();
        }
    }
}
