/*
 * Shows a normal quest and starts a run of it, from the first floor or, for tickets, from a higher
 * one. A selection arrives at SetQuest through the base class's subscription. Both buttons go
 * through CheckQuestStart, which checks the costs without paying them, and end in QuestStart,
 * which has the party organized, pays, carries out any skip and leaves for the dungeon.
 */
using Constants;
using Modules.InputControl;
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Battle;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using static Constants.ItemConstants;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class NormalQuestDetailPanelView : QuestDetailPanelBaseView
{
    private UIButton startButton = null!;
    private UIButton skipButton = null!;
    private EngineObject clearObject = null!;
    private UIText floorLabelText = null!;
    private UIText floorText = null!;
    private UIText difficultyLevelText = null!;
    private Template<SkipTicketWindow> skipTicketWindowTemplate = null!;

    public override QuestTab QuestTab => QuestTab.Normal;

    internal UIButton StartButton => startButton;

    /// <summary>For the tutorial.</summary>
    internal FocusTarget StartButtonFocus { get; private set; } = null!;

    public override void Initialize()
    {
        base.Initialize();
        startButton.OnClick(OnStartButtonClick);
        skipButton.OnClick(OnSkipButtonClick);
    }

    public override async Task SetQuest(uint questId)
    {
        var (quest, dungeon) = QuestRecords.Of(questId);
        // The subscription is not limited to a tab, so a quest of another one is turned away
        // before the base class changes QuestId or its serial.
        if (quest.QuestTab != QuestTab.Normal)
        {
            return;
        }

        // Throws when the selection was overtaken, so nothing below fills or shows the panel for
        // an outdated quest.
        await base.SetQuest(questId);
        floorLabelText.text = TextData.Format(TextData.Quest.FloorLabelFormat, dungeon.FloorType.ToText());
        descriptionText.text = TextData.Get(dungeon.Description);
        // A dungeon without a floor count shows the text for infinity.
        floorText.text = dungeon.FloorNum?.ToString() ?? TextData.Get(TextData.Quest.FloorInfinity);
        difficultyLevelText.text = $"{dungeon.DifficultyLevel}";
        clearObject.SetActive(UserQuestModel.Instance.IsCleared(questId));
        // Skipping takes a floor reached earlier and at least one ticket in storage.
        skipButton.Owner.SetActive(
            UserQuestModel.Instance.GetMaxReachFloor(questId) is not null
            && UserStorageModel.Instance.Contains(ContentType.Ticket, SkipTicketId, 1));
        await Show();
    }

    public async Task OnStartButtonClick()
    {
        if (await CheckQuestStart())
        {
            await QuestStart(skipFloor: null);
        }
    }

    public async Task OnSkipButtonClick()
    {
        var questId = ViewModel.SelectionQuestId;
        // The ticket window opens only once the quest can be paid for, and a count of 0 starts
        // nothing.
        if (await CheckQuestStart() && await OpenSkipTicketWindow(questId) is > 0 and var floors)
        {
            await QuestStart(floors);
        }
    }

    public async Task<uint> OpenSkipTicketWindow(uint questId)
    {
        var window = await skipTicketWindowTemplate.OpenAndWait(window => window.Set(questId));
        return window.SkipCount;
    }

    public async Task QuestStart(uint? skipFloor)
    {
        var questId = ViewModel.SelectionQuestId;
        // An empty party (false) and no answer (null) both stop here, before anything is paid.
        if (await PartyOrganize(questId) != true)
        {
            return;
        }

        Pay(questId);
        if (skipFloor is { } floors)
        {
            await Skip(floors);
        }

        // Without a skip the run starts on floor 1; skipping 5 floors starts it on 1 + 5 = 6.
        SetOut(questId, FirstFloor + (skipFloor ?? 0));
    }

    private async Task Skip(uint floors)
    {
        // All is paid: a click on another quest or scene meanwhile would lose the run.
        using var block = new BlockInput();
        // Each skipped floor costs one ticket.
        UserContentsManager.Instance.Consume(ContentType.Ticket, SkipTicketId, floors);
        await QuestSkipManager.Instance.SkipFloor(ViewModel.BuildExploreData(floors), floors);
        // Waits for the skip to finish, and runs while input is still blocked, since SetQuest
        // clears BattleDropManager when it fills the panel.
        BattleDropManager.Instance.Apply();
    }
}
