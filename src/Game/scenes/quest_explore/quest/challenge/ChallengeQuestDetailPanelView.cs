/*
 * Shows a challenge quest with its boss and difficulty, opens its ranking and starts a run of it.
 * LoadContents has to finish before SetQuest for the same quest, as SetQuest reads the loaded boss
 * sprite back. The start button leads through the start check, the respawn window if a wait is
 * running, and the party choice, and only then does QuestStart pay and set out.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Module.Window;
using PlayFabExtensions;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestDetailPanelView : QuestDetailPanelBaseView
{
    private const string BossSpriteLoadPathFormat = "Contents/Enemy/Illustration/{0}.png";

    private UIButton startButton = null!;
    private UIButton rankingButton = null!;
    private UIImage bossImage = null!;
    private UIText difficultyLevelText = null!;
    private Template<ChallengeQuestRespawnWindow> challengeQuestRespawnWindowTemplate = null!;
    private Template<ChallengeQuestRankingWindow> challengeQuestRankingWindowTemplate = null!;
    /// <summary>
    /// Handed by ref to Kept, so that the window can serve again at the next opening.
    /// </summary>
    private ChallengeQuestRankingWindow? rankingWindow;

    public override QuestTab QuestTab => QuestTab.Challenge;

    public override void Initialize()
    {
        base.Initialize();
        startButton.OnClick(OnStartButtonClick);
        rankingButton.OnClick(OpenChallengeQuestRankingWindow);
    }

    public override Task LoadContents(uint questId) =>
        Task.WhenAll(base.LoadContents(questId), LoadSprite(GetBossPath(GetChallenge(questId))));

    public override async Task SetQuest(uint questId)
    {
        var (quest, dungeon) = QuestRecords.Of(questId);
        // A quest of another tab leaves this panel as it was.
        if (quest.QuestTab != QuestTab.Challenge)
        {
            return;
        }

        await base.SetQuest(questId);
        var challenge = GetChallenge(questId);
        bossImage.sprite = GetSprite(GetBossPath(challenge));
        // A record without a position or a size passes on an empty array instead of null.
        bossImage.Transform.AnchoredPosition = (challenge.BoardBossPosition ?? []).ToVector2();
        bossImage.Transform.Size = (challenge.BoardBossSize ?? []).ToVector2();
        difficultyLevelText.text = $"{dungeon.DifficultyLevel}";
        // Without a leaderboard name there is no ranking to ask for.
        rankingButton.Owner.SetActive(!string.IsNullOrEmpty(challenge.PlayFabLeaderBoard));
        await Show();
    }

    public async Task OnStartButtonClick()
    {
        if (!await CheckQuestStart())
        {
            return;
        }

        // Has to come before the respawn time is read: a round that has run out of time may only
        // start its wait here, and the time would still be null.
        UserQuestModel.Instance.UpdateChallengeQuestProgress();
        // Null means that no wait is running, and the window is skipped. Otherwise the run goes on
        // only if an advertisement has ended the wait.
        if (UserQuestModel.Instance.GetChallengeQuestReSpawnTime(QuestId) is null
            || await OpenChallengeQuestRespawnWindow(QuestId))
        {
            await QuestStart(FirstFloor);
        }
    }

    private static ChallengeQuestMaster.Record GetChallenge(uint questId) =>
        ChallengeQuestMaster.GetRecordByQuestId(questId).OrThrow();

    private static string GetBossPath(ChallengeQuestMaster.Record challenge) =>
        string.Format(BossSpriteLoadPathFormat, challenge.BossSpriteName);

    public async Task<bool> OpenChallengeQuestRespawnWindow(uint questId)
    {
        var window = await challengeQuestRespawnWindowTemplate.OpenAndWait(window => window.Set(questId));
        return window.Respawn;
    }

    public async Task QuestStart(uint floor)
    {
        // Read once, so that a selection made during the waits below cannot set up one quest and
        // pay for another.
        var questId = ViewModel.SelectionQuestId;
        // Only a plain true from PartyOrganize goes on; both false and null stop here. The
        // progress is set up after the party is settled, and a refusal there costs nothing.
        if (await PartyOrganize(questId) == true && await UserQuestModel.Instance.SetupChallengeQuestProgress(questId))
        {
            // The view may have been destroyed during the waits. Throwing here stops before Pay
            // and SetOut.
            DestroyToken.ThrowIfCancellationRequested();
            Pay(questId);
            SetOut(questId, floor);
        }
    }

    public async Task OpenChallengeQuestRankingWindow()
    {
        var questId = ViewModel.SelectionQuestId;
        var board = await QuestModel.Instance.GetChallengeQuestUserRanking(questId);
        DestroyToken.ThrowIfCancellationRequested();
        // With no board to show, the player is told that the ranking is not open.
        if (board is null)
        {
            await CommonDialog.Tell(
                TextData.Get(TextData.Quest.Ranking_Label),
                TextData.Get(TextData.Quest.ChallengeQuestRankingNotOpenDialog_Message),
                isGlobal: false);
            return;
        }

        var playerId = PlayFabManager.Instance.AuthContext!.PlayFabId;
        // A player who is not among the board's entries gets a score of 0, which turns
        // displayUserRank off; a score of 120 turns it on. An entry whose value is 0 is treated
        // like no entry.
        var score = board.Leaderboard.FirstOrDefault(entry => entry.PlayFabId == playerId)?.StatValue ?? 0;
        var shown = challengeQuestRankingWindowTemplate.Kept(ref rankingWindow);
        shown.Set(questId, displayUserRank: score != 0, board);
        await PopupManager.Open(shown, isGlobal: false, inputProtect: true);
        await shown.Wait();
    }
}
