using Orbelin.Client.Model;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Explore;

namespace Orbelin.Client.Scene.Quest;

// The steps that every start has.
public abstract partial class QuestDetailPanelBaseView
{
    protected const uint FirstFloor = 1;

    /// <summary>Whether the selected quest can be paid for. A player short of action points may recover some.</summary>
    public async Task<bool> CheckQuestStart()
    {
        var questId = ViewModel.SelectionQuestId;
        var cost = QuestRecords.Of(questId).Quest.ActionPoint;
        while (UserResourceModel.Instance.ActionPoint < cost)
        {
            if (!await OpenActionPointShortageWindow())
            {
                return false;
            }
        }

        return QuestModel.CheckConsumeItem(questId);
    }

    /// <summary>True once a party is saved for the quest, false for an empty one, and null without an answer.</summary>
    public async Task<bool?> PartyOrganize(uint questId)
    {
        var window = partyOrganizeWindowTemplate.Kept(ref partyOrganizeWindow);
        window.Setup(questId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        DestroyToken.ThrowIfCancellationRequested();
        return window.Result;
    }

    protected static void Pay(uint questId)
    {
        UserResourceModel.Instance.ConsumeActionPoint(QuestRecords.Of(questId).Quest.ActionPoint);
        QuestModel.ConsumeRequireItem(questId);
    }

    /// <summary>Records the attempt and leaves for the dungeon.</summary>
    protected void SetOut(uint questId, uint floor)
    {
        UserQuestModel.Instance.QuestChallenge(questId);
        var argument = new ExploreSceneArgument { exploreData = ViewModel.BuildExploreData(floor) };
        SceneManager.Instance.Transition(argument, registerHistory: false, LoadSceneMode.Single);
    }

    public async Task<bool> OpenActionPointShortageWindow()
    {
        var window = await actionPointShortageWindowTemplate.OpenAndWait();
        return window.Recovery;
    }
}
