using Constants;
using Extensions;
using Modules.Animation;
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.TextData;
using Modules.View;
using Orbelin.Battle;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.PartyOrganize;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>Shows the selected quest of one tab, and starts it.</summary>
public abstract partial class QuestDetailPanelBaseView : ViewBase<QuestViewModel>
{
    private const string BoardSpriteLoadPathFormat = "Contents/Quest/Board/{0}.png";
    private const string InAnimation = "DetailPanelIn";
    private const string OutAnimation = "DetailPanelOut";

    private AnimationPlayer animationPlayer = null!;
    private UIImage boardImage = null!;
    private UIText titleText = null!;
    private UIButton closeButton = null!;
    protected UIText descriptionText = null!;
    private UIButton dropDetailButton = null!;
    private EngineObject elementRoot = null!;
    private ElementIconView elementIcon = null!;
    private Template<RewardDropListWindow> rewardDropListWindowTemplate = null!;
    private Template<PartyOrganizeWindow> partyOrganizeWindowTemplate = null!;
    private Template<ActionPointShortageWindow> actionPointShortageWindowTemplate = null!;
    private List<RewardDropData> dropContents = null!;
    private RewardDropListWindow? rewardDropListWindow;
    private PartyOrganizeWindow? partyOrganizeWindow;
    private Cache<Sprite> boardSpriteCache = null!;

    // The quest's lamp oil cost, beside the difficulty.
    private UIText actionPointText = null!;

    // A selection that is still loading gives way when this has moved on.
    private int selectionSerial;

    public abstract QuestTab QuestTab { get; }

    public uint QuestId { get; private set; }

    public UIButton DropDetailButton => dropDetailButton;

    public UIButton CloseButton => closeButton;

    internal static string GetBoardPath(uint questId) => string.Format(BoardSpriteLoadPathFormat, questId);

    public virtual void Initialize()
    {
        dropContents = [];
        ViewModel.OnQuestSelectAsObservable().Subscribe(questId => SetQuest(questId).Forget(this)).AddTo(this);
        closeButton.OnClick(Hide);

        // The pane shows a close button, so the back key closes it too, once no window lies above it.
        closeButton.GetOrAddComponent<ButtonBackKeyReceiver>();
        dropDetailButton.OnClick(OnDropDetailButtonClick);
        boardSpriteCache = new Cache<Sprite>($"{GetType().Namespace}-QuestDetailPanel-boardSpriteCache");
    }

    public virtual Task Prepare()
    {
        Dismiss();
        closeButton.Owner.SetActive(true);
        dropDetailButton.Owner.SetActive(true);
        return Task.CompletedTask;
    }

    public virtual Task LoadContents(uint questId) => LoadSprite(GetBoardPath(questId));

    /// <summary>
    /// Fills what every panel shows of a quest. Ends cancelled, having filled nothing, when a later selection or a
    /// dismissal overtook it while its pictures loaded, or the panel went meanwhile.
    /// </summary>
    public virtual async Task SetQuest(uint questId)
    {
        QuestId = questId;
        var serial = ++selectionSerial;
        await LoadContents(questId);

        // A panel torn down while its picture loaded (its scene left for a run) must not clear that run's drops.
        if (serial != selectionSerial || IsDestroyed)
        {
            throw new OperationCanceledException();
        }

        var (quest, dungeon) = QuestRecords.Of(questId);
        dropContents.Clear();
        boardImage.sprite = GetSprite(GetBoardPath(questId));
        titleText.text = TextData.Get(dungeon.Name);
        descriptionText.text = TextData.Get(dungeon.Description);
        actionPointText.text = $"{quest.ActionPoint}";
        if (dungeon.Element is { } element)
        {
            elementIcon.Set(element);
        }

        elementRoot.SetActive(dungeon.Element is not null);
        dropContents.AddRange(RewardDropData.ListFor(dungeon.DungeonId));
        BattleDropManager.Instance.Clear();
    }

    public async Task Show()
    {
        if (!EngineUtility.IsActiveInHierarchy(this) && !animationPlayer.IsPlaying)
        {
            Owner.SetActive(true);
            await animationPlayer.Play(InAnimation);
        }
    }

    public async Task Hide()
    {
        if (EngineUtility.IsActiveInHierarchy(this) && !animationPlayer.IsPlaying)
        {
            SoundPlayer.Se(Sounds.Se.window_close).Forget();
            await animationPlayer.Play(OutAnimation);
            EngineUtility.SetActive(this, false);
        }
    }

    public async Task OnDropDetailButtonClick()
    {
        var window = rewardDropListWindowTemplate.Kept(ref rewardDropListWindow);
        await window.Set([.. dropContents]);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
    }

    /// <summary>Hides the panel at once, and drops a selection that is still loading.</summary>
    internal void Dismiss()
    {
        selectionSerial++;
        Owner.SetActive(false);
    }

    protected async Task LoadSprite(string path)
    {
        // The cache takes no missing picture, so one that failed to load is asked for again next time.
        if (!boardSpriteCache.HasCache(path))
        {
            boardSpriteCache.Add(path, await ExternalAsset.LoadAsset<Sprite>(path, autoUnload: true));
        }
    }

    protected Sprite? GetSprite(string path) => boardSpriteCache.Get(path);
}
