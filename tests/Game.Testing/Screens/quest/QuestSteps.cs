using System.Security.Cryptography;
using Contract;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Quest;
using PlayFabExtensions;
using Services;

namespace Game.Testing.Screens;

/// <summary>What a player does in the quest scene, and what others do to its rankings.</summary>
public static class QuestSteps
{
    public static QuestScrollItemView QuestRow(this TestGame game, uint questId) =>
        game.Find<QuestScrollItemView>(row => row.Content?.QuestId == questId);

    /// <summary>Goes to the quest scene, and waits for the rows to slide in.</summary>
    public static void GoToQuests(this TestGame game)
    {
        game.GoTo(new QuestSceneArgument());
        game.Hurry(() => game.Host.StepSeconds(1));
    }

    /// <summary>Scrolls to the quest's row on the tab that is showing, clicks it and waits for its panel.</summary>
    public static void PickQuest(this TestGame game, uint questId)
    {
        var list = game.Find<QuestScrollView>();
        game.Host.Await(list.ScrollToItem(list.IndexOf(questId)));
        game.Click(game.QuestRow(questId));
        game.Host.StepUntil(() => game.FindAll<QuestDetailPanelBaseView>().Any());
        game.Host.StepSeconds(0.3);
    }

    public static void PickChallenge(this TestGame game, uint questId)
    {
        game.Click(TextData.Quest.QuestType_Challenge);
        game.PickQuest(questId);
    }

    /// <summary>Opens a round of a challenge, as a start does.</summary>
    public static void BeginRound(this TestGame game, uint questId)
    {
        game.Host.Await(UserQuestModel.Instance.SetupChallengeQuestProgress(questId));
        game.Do(() => UserQuestModel.Instance.QuestChallenge(questId));
    }

    public static string BoardOf(uint questId) => ChallengeQuestMaster.GetRecordByQuestId(questId)!.PlayFabLeaderBoard!;

    public static void PostOwnScore(this TestGame game, uint questId, string name, int score)
    {
        game.Host.Await(PlayFabManager.Instance.UpdateUserTitleDisplayName(name));
        game.Host.Await(PlayFabManager.Instance.UpdatePlayerStatistics([new(BoardOf(questId), score, null)]));
    }

    /// <summary>Gives a new account a score, and returns its user code.</summary>
    public static string PostRivalScore(this TestGame game, uint questId, string name, int score)
    {
        var userCode = string.Join('-', Enumerable.Range(0, 3).Select(_ => RandomNumberGenerator.GetHexString(4)));
        var client = game.Server.Device().Services.OfType<BackendClient>().Single();
        var update = new StatisticUpdate(BoardOf(questId), score, null);
        Task.Run(async () =>
        {
            await client.Login(new LoginRequest(userCode, CreateAccount: true, RandomNumberGenerator.GetHexString(64)));
            await client.Call(Operations.UpdateUserTitleDisplayName, new(name));
            await client.Call(Operations.UpdatePlayerStatistics, new([update]));
        }).GetAwaiter().GetResult();
        return userCode;
    }
}
