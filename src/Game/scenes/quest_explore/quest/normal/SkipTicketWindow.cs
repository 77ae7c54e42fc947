using Constants;
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Amount;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using static Constants.DungeonConstants;
using Texts = Modules.TextData.TextData.Quest;
using static Constants.ItemConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>Asks how many floors or areas to skip, at a ticket each. It is opened once.</summary>
public sealed partial class SkipTicketWindow : WindowBase
{
    private UIButton acceptButton = null!;
    private UIButton closeButton = null!;
    private AmountSelector amountSelector = null!;
    private UIText titleText = null!;
    private UIText messageText = null!;
    private UIText infoText = null!;
    private UIText actionPointText = null!;
    private UIText ticketText = null!;
    private uint questId;
    private ulong maxSkipCount;
    private ulong skipTicketNum;
    private uint useActionPoint;
    private int selected;
    private bool initialized;

    /// <summary>The floors to skip: 0 unless the accept button closed the window.</summary>
    public uint SkipCount { get; private set; }

    public void Set(uint questId) => this.questId = questId;

    protected override Task Prepare()
    {
        Initialize();
        (SkipCount, selected) = (0, 0);
        skipTicketNum = UserStorageModel.Instance.GetNum(ContentType.Ticket, SkipTicketId);
        SayWhatIsSkipped(QuestRecords.Of(questId).Dungeon.FloorType);
        UpdateContents();
        return Task.CompletedTask;
    }

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        acceptButton.OnClick(RequestQuestSkip);
        closeButton.OnClick(() =>
        {
            SkipCount = 0;
            return Close(blockInput: true);
        });
        amountSelector.OnValueChangedAsObservable().Subscribe(floors => OnUpdateAmountValue(floors)).AddTo(this);
        initialized = true;
    }

    // A dungeon of areas skips areas; every other kind counts its floors.
    private void SayWhatIsSkipped(FloorType floorType)
    {
        var (title, message, info) = floorType == FloorType.FloorArea
            ? (Texts.SkipTicketWindowAreaTitle, Texts.SkipTicketWindowAreaMessage,
                Texts.SkipTicketWindowAreaInfoMessage)
            : (Texts.SkipTicketWindowTitle, Texts.SkipTicketWindowMessage, Texts.SkipTicketWindowInfoMessage);
        titleText.text = TextData.Get(title);
        messageText.text = TextData.Get(message);
        infoText.text = TextData.Get(info);
    }

    private static string Grouped(ulong number) => NumberCulture.Grouped(number);

    /// <summary>The selector's choice; it is kept only when the accept button closes the window.</summary>
    public void OnUpdateAmountValue(float value)
    {
        selected = (int)value;
        UpdateContents();
    }

    // The oil is read anew at every change: what comes back while the window is open counts.
    public void UpdateContents()
    {
        var (quest, dungeon) = QuestRecords.Of(questId);
        var actionPoint = UserResourceModel.Instance.ActionPoint;
        ulong?[] limits =
        [
            actionPoint >= quest.ActionPoint ? ulong.MaxValue : 0,
            dungeon.FloorNum,
            UserQuestModel.Instance.GetMaxReachFloor(questId),
            skipTicketNum,
        ];
        maxSkipCount = limits.Min()!.Value;
        amountSelector.Set(selected, min: 0, max: (int)Math.Min(maxSkipCount, int.MaxValue));

        // Both lines show what is left after the selection: a skip of nothing starts nothing, and spends no oil.
        useActionPoint = quest.ActionPoint;
        var oilLeft = selected == 0 ? actionPoint : actionPoint - useActionPoint;
        actionPointText.text = TextData.Format(TextData.Common.RateFormat, oilLeft, actionPoint);
        ticketText.text = TextData.Format(
            TextData.Common.RateFormat, Grouped(skipTicketNum - (ulong)selected), Grouped(skipTicketNum));
        acceptButton.interactable = selected != 0;
    }

    public Task RequestQuestSkip()
    {
        SkipCount = (uint)selected;
        return Close(blockInput: true);
    }
}
