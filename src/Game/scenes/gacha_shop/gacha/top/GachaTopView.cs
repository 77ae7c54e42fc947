/*
 * Shows one open group's featured characters and draws at a time. The chosen group and the chosen
 * character live in the view model, whose change streams drive this view. Initialize subscribes to
 * both and creates the illustration cache, so it has to run before Prepare, which loads the
 * featured pictures and fills the lists. A group change refills the lists through
 * UpdateCurrentGacha, which chooses the first featured character, and a character change leads to
 * SetCharacterIllustration.
 */
using System.Globalization;
using Constants;
using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.View;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The open groups, the chosen group's featured characters and draws, and the way to its rates.</summary>
public sealed partial class GachaTopView : ViewBase<GachaViewModel>
{
    private GachaSelectButtonListView selectButtonListView = null!;
    private GachaPickupListView pickupListView = null!;
    private GachaCharacterInfoView characterInfoView = null!;
    private GachaButtonListView gachaButtonListView = null!;
    private GachaUserItemListView gachaUserItemListView = null!;
    private GachaSwapIllustrationView illustrationImage = null!;
    private UIButton gachaRatioButton = null!;
    private Template<GachaRatioWindow> gachaRatioWindowTemplate = null!;
    private EngineObject pickupRoot = null!;
    /// <summary>
    /// True while Prepare runs, so that a character chosen meanwhile gets its picture with
    /// immediate set.
    /// </summary>
    private bool inPrepare;
    private Cache<Sprite> illustrationCache = null!;

    internal GachaSelectButtonListView SelectButtonListView => selectButtonListView;

    internal GachaSwapIllustrationView IllustrationImage => illustrationImage;

    public async Task Initialize()
    {
        ViewModel.OnSelectGachaGroupChangedAsObservable()
            .Subscribe(groupId => UpdateCurrentGacha(groupId).Forget(this))
            .AddTo(this);
        // The lambda reads inPrepare when a character is chosen, not when it subscribes, so one
        // subscription serves both the first fill and later choices.
        ViewModel.OnSelectCharacterChangedAsObservable()
            .Subscribe(characterId => SetCharacterIllustration(characterId, immediate: inPrepare).Forget(this))
            .AddTo(this);
        illustrationCache = new Cache<Sprite>(CharacterConstants.IllustrationChacheName);
        illustrationImage.Initialize();
        gachaRatioButton.OnClick(() => OpenGachaRatioWindow().Forget(this));
        await Task.WhenAll(selectButtonListView.Initialize(), characterInfoView.Initialize());
    }

    /// <summary>Chooses the first open group, with every featured picture loaded before the page shows.</summary>
    public async Task Prepare()
    {
        inPrepare = true;
        var groupIds = ViewModel.GetOpenGachaGroupIds();
        // With no group open, FirstOrDefault gives 0 and that becomes the selection.
        ViewModel.SetSelectionGachaGroupId(groupIds.FirstOrDefault());
        // Distinct matters because the cache is filled only after a load ends: a character
        // featured in two groups would otherwise be loaded twice side by side. Groups featuring 1,
        // 2 and 2, 3 ask for 1, 2, 3.
        await LoadPickupIllustrations([.. groupIds.SelectMany(ViewModel.GetPickupCharacterIds).Distinct()]);
        await UpdateCurrentGacha(ViewModel.SelectionGachaGroupId);
        inPrepare = false;
    }

    /// <summary>
    /// The featured characters are read from the view model's selection and groupId goes only to
    /// the required items, so callers pass the group that is selected.
    /// </summary>
    public async Task UpdateCurrentGacha(uint groupId)
    {
        var pickups = ViewModel.GetPickupCharacterIds(ViewModel.SelectionGachaGroupId);
        pickupListView.SetContents(pickups.Select(characterId => new GachaPickupContent(characterId)));
        pickupRoot.SetActive(pickups.Length > 0);
        characterInfoView.Owner.SetActive(pickups.Length > 0);
        // A group without featured characters leaves the character selection as it was; its info
        // view has just been hidden.
        if (pickups.Length > 0)
        {
            ViewModel.SetSelectionCharacterId(pickups[0]);
        }

        await Task.WhenAll(
            selectButtonListView.Prepare(),
            pickupListView.UpdateContents(keepScrollPosition: false),
            characterInfoView.Prepare(),
            gachaButtonListView.Prepare(),
            gachaUserItemListView.SetRequireItems(groupId));
        if (Owner.ActiveInHierarchy)
        {
            Transform.ForceRebuildLayoutGroup();
        }
    }

    /// <summary>
    /// Starts all the loads together and ends when the last one is done.
    /// </summary>
    public Task LoadPickupIllustrations(IEnumerable<uint> characterIds) =>
        Task.WhenAll(characterIds.Select(LoadCharacterIllustration));

    /// <summary>Each picture is fetched once, and kept in the cache that the scenes share.</summary>
    public async Task<Sprite?> LoadCharacterIllustration(uint characterId)
    {
        // The path is also the cache key, so the invariant culture keeps it the same whatever the
        // device's language.
        var path = string.Format(
            CultureInfo.InvariantCulture, CharacterConstants.IllustrationLoadPathFormat, characterId);
        if (illustrationCache.Get(path) is { } cached)
        {
            return cached;
        }

        var sprite = await ExternalAsset.LoadAsset<Sprite>(path, autoUnload: true);
        illustrationCache.Add(path, sprite);
        return sprite;
    }

    /// <summary>
    /// A picture that Prepare has loaded comes from the cache, so the swap has no load to wait for.
    /// </summary>
    public async Task SetCharacterIllustration(uint characterId, bool immediate)
    {
        var sprite = await LoadCharacterIllustration(characterId);
        await illustrationImage.SetIllustration(sprite, immediate);
    }

    /// <summary>Opens a new rate window, and does not wait for it to close.</summary>
    public async Task OpenGachaRatioWindow()
    {
        var window = gachaRatioWindowTemplate.Create();
        // The window is given the group selected at the moment of the press, before it opens.
        window.Setup(ViewModel.SelectionGachaGroupId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Open(blockInput: true);
    }
}
