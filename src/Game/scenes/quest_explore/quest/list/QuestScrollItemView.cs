/*
 * Shows one quest in a list and turns a click into a selection. QuestScrollView creates the row,
 * then calls Initialize and SetContents; LoadBoard comes after these, as it needs Content. The
 * click only informs the view model, whose selections the detail panels subscribe to.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Animation;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.ImageSpriteLoader;

namespace Orbelin.Client.Scene.Quest;

/// <summary>The row of a quest. A click selects it.</summary>
public abstract partial class QuestScrollItemView : ViewBase<QuestViewModel>
{
    private UIButton button = null!;
    private UIText questNameText = null!;
    private UIText actionPointText = null!;
    private EngineObject newIcon = null!;
    private ListItemEnterAnimation enterAnimation = null!;
    private bool initialized;

    // A small copy of the quest's board, as the detail panel shows it, at the row's start.
    private ImageSpriteLoader boardLoader = null!;

    public ListItemEnterAnimation EnterAnimation => enterAnimation;

    public QuestInfo? Content { get; private set; }

    /// <summary>Binds the click, once.</summary>
    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // Content is read at the click, not at the binding, so Initialize can run before
        // SetContents.
        button.OnClick(() =>
        {
            SoundPlayer.Se(Sounds.Se.button_list).Forget();
            ViewModel.SelectQuest(Content!.QuestId);
        });
        initialized = true;
    }

    public void SetContents(QuestInfo content)
    {
        Content = content;
        var (quest, dungeon) = QuestRecords.Of(content.QuestId);
        var record = UserQuestModel.Instance.Get(content.QuestId);
        questNameText.text = TextData.Get(dungeon.Name);
        actionPointText.text = $"{quest.ActionPoint}";
        ShowProgress(record, dungeon);
        // New means that no challenge is recorded, whatever the progress shows.
        newIcon.SetActive(record.LastChallengeDate is null);
    }

    /// <summary>
    /// Takes the same path as the detail panel: quest 12 gives Contents/Quest/Board/12.png.
    /// </summary>
    public Task LoadBoard() => boardLoader.Load(QuestDetailPanelBaseView.GetBoardPath(Content!.QuestId));

    /// <summary>
    /// SetContents calls this for each quest it is given, so an override has to set its widgets for
    /// quests without progress too.
    /// </summary>
    protected abstract void ShowProgress(UserQuestData record, DungeonMaster.Record dungeon);
}
