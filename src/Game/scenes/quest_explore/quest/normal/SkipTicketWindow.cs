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
    private ThumbnailView ticketThumbnail = null!;
    private UIText titleText = null!;
    private UIText messageText = null!;
    private UIText infoText = null!;
    private UIText ticketNameText = null!;
    private UIText actionPointText = null!;
    private UIText ticketText = null!;
    private uint questId;
    private ulong skipTicketNum;
    private ulong actionPoint;
    private uint useActionPoint;

    /// <summary>The floors to skip: 0 unless the accept button closed the window.</summary>
    public uint SkipCount { get; private set; }

    public void Set(uint questId) => this.questId = questId;

    protected override void OnWake()
    {
        acceptButton.OnClick(RequestQuestSkip);
        closeButton.OnClick(() => Close());
        amountSelector.OnValueChangedAsObservable().Subscribe(OnUpdateAmountValue).AddTo(this);
    }

    protected override async Task Prepare()
    {
        var (quest, dungeon) = QuestRecords.Of(questId);
        (actionPoint, useActionPoint) = (UserResourceModel.Instance.ActionPoint, quest.ActionPoint);
        var isAffordable = actionPoint >= useActionPoint;
        skipTicketNum = UserStorageModel.Instance.GetNum(ContentType.Ticket, SkipTicketId);
        ulong?[] limits =
        [
            isAffordable ? int.MaxValue : 0ul,
            dungeon.FloorNum,
            UserQuestModel.Instance.GetMaxReachFloor(questId),
            skipTicketNum,
        ];

        var maxSkipCount = limits.Min()!.Value;
        SkipCount = 0;
        SayWhatIsSkipped(dungeon.FloorType);
        amountSelector.Set(0, min: 0, max: (int)maxSkipCount);
        ticketNameText.text = ContentType.Ticket.GetName(SkipTicketId);
        OnUpdateAmountValue(0);
        (await ticketThumbnail.SetItem(SkipTicketId)).SetDetail(false);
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

    // Both lines show what is left after the selection: a skip of nothing starts nothing, and spends no oil.
    private void OnUpdateAmountValue(int floors)
    {
        ticketText.text =
            TextData.Format(TextData.Common.RateFormat, Grouped(skipTicketNum - (ulong)floors), Grouped(skipTicketNum));
        var oilLeft = floors == 0 ? actionPoint : actionPoint - useActionPoint;
        actionPointText.text = TextData.Format(TextData.Common.RateFormat, oilLeft, actionPoint);
        acceptButton.interactable = floors != 0;
    }

    private Task RequestQuestSkip()
    {
        SkipCount = (uint)amountSelector.Value;
        return Close();
    }
}
