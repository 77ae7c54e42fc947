using Constants;
using Modules.InputControl;
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Battle;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.ItemConstants;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class NormalQuestDetailPanelView : QuestDetailPanelBaseView
{
    private UIButton skipButton = null!;
    private EngineObject clearObject = null!;
    private UIText floorLabelText = null!;
    private UIText floorText = null!;
    private Template<SkipTicketWindow> skipTicketWindowTemplate = null!;

    public override QuestTab QuestTab => QuestTab.Normal;

    /// <summary>For the tutorial.</summary>
    internal FocusTarget StartButtonFocus { get; private set; } = null!;

    public override void Initialize()
    {
        base.Initialize();
        skipButton.OnClick(OnSkipButtonClick);
    }

    protected override void Fill(QuestMaster.Record quest, DungeonMaster.Record dungeon)
    {
        base.Fill(quest, dungeon);
        floorLabelText.text = TextData.Format(TextData.Quest.FloorLabelFormat, dungeon.FloorType.ToText());
        floorText.text = dungeon.FloorNum?.ToString() ?? TextData.Get(TextData.Quest.FloorInfinity);
        clearObject.SetActive(UserQuestModel.Instance.IsCleared(quest.QuestId));
        skipButton.Owner.SetActive(
            UserQuestModel.Instance.GetMaxReachFloor(quest.QuestId) is not null
            && UserStorageModel.Instance.Contains(ContentType.Ticket, SkipTicketId, 1));
    }

    protected override async Task OnStartButtonClick()
    {
        if (await CheckQuestStart())
        {
            await QuestStart(skipFloor: null);
        }
    }

    private async Task OnSkipButtonClick()
    {
        var questId = ViewModel.SelectionQuestId;
        if (await CheckQuestStart() && await OpenSkipTicketWindow(questId) is > 0 and var floors)
        {
            await QuestStart(floors);
        }
    }

    private async Task<uint> OpenSkipTicketWindow(uint questId)
    {
        var window = skipTicketWindowTemplate.Create();
        window.Set(questId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        return window.SkipCount;
    }

    private async Task QuestStart(uint? skipFloor)
    {
        var questId = ViewModel.SelectionQuestId;
        if (await PartyOrganize(questId) != true)
        {
            return;
        }

        Pay(questId);
        if (skipFloor is { } floors)
        {
            await Skip(floors);
        }

        SetOut(questId, FirstFloor + (skipFloor ?? 0));
    }

    private async Task Skip(uint floors)
    {
        // All is paid: a click on another quest or scene meanwhile would lose the run.
        using var block = new BlockInput();
        UserContentsManager.Instance.Consume(ContentType.Ticket, SkipTicketId, floors);
        await QuestSkipManager.Instance.SkipFloor(ViewModel.BuildExploreData(floors), floors);
        BattleDropManager.Instance.Apply();
    }
}
