/*
 * Reads and posts the PlayFab leaderboards of challenge quests. Each call first looks up the
 * quest's ChallengeQuestMaster record, which names its leaderboard, and contacts the service only
 * if there is one. GetChallengeQuestRankingVersion supplies the season number, and
 * EntryChallengeQuestRanking takes one along with the result it posts.
 */
using Contract;
using Extensions;
using Orbelin.Client.Master;
using PlayFabExtensions;

namespace Orbelin.Client.Model.Quest;

// The leaderboards of challenge quests. A read gives null when it fails, and for any other quest.
public sealed partial class QuestModel
{
    private const int RankingLength = 100;
    private const float ScoreOfOneTurnKill = 10000f;
    private const int MaxTieBreak = 9;

    /// <summary>The leaderboard's current season.</summary>
    public async Task<int?> GetChallengeQuestRankingVersion(uint questId) =>
        (int?)(await GetTopRanking(questId, length: 1))?.Version;

    public Task<GetLeaderboardResult?> GetChallengeQuestTopRanking(uint questId) =>
        GetTopRanking(questId, RankingLength);

    public async Task<GetLeaderboardAroundPlayerResult?> GetChallengeQuestUserRanking(uint questId) =>
        ChallengeQuestMaster.GetRecordByQuestId(questId) is { } quest
            ? await PlayFabManager.Instance.GetLeaderBoardAroundPlayer(quest.PlayFabLeaderBoard, RankingLength)
            : null;

    /// <summary>Posts a kill: the fewer turns and the more kills in the season, the higher the score.</summary>
    public async Task EntryChallengeQuestRanking(uint questId, int turn, int spawnCount, uint? version)
    {
        if (ChallengeQuestMaster.GetRecordByQuestId(questId) is not { } quest)
        {
            Debug.LogError($"ChallengeQuestRanking entry failed.\nQuestId : {questId}");
            return;
        }

        // A turn count of 0 means no score and posts nothing, which also keeps it out of the
        // division in RollScore.
        var score = turn == 0 ? 0 : RollScore(turn, spawnCount);
        if (score <= 0)
        {
            return;
        }

        try
        {
            await PlayFabManager.Instance.UpdatePlayerStatistics([new(quest.PlayFabLeaderBoard, score, version)]);
        }
        catch (Exception exception)
        {
            // The failure is only logged, so the caller's await completes normally and cannot tell
            // that the score was not posted.
            Debug.LogException(exception);
        }
    }

    /// <summary>
    /// For 3 turns and a count of 2, 10000 / 3 * 2 is 6666.7, rounded up to 6667. The small random
    /// addition makes ties between equal results less likely.
    /// </summary>
    private static int RollScore(int turn, int spawnCount) =>
        (int)MathF.Ceiling(ScoreOfOneTurnKill / turn * spawnCount) + RandomUtility.RandomInRange(1, MaxTieBreak);

    /// <summary>
    /// The version lookup asks for a single entry, as it needs only the season and not the rows.
    /// </summary>
    private static async Task<GetLeaderboardResult?> GetTopRanking(uint questId, int length) =>
        ChallengeQuestMaster.GetRecordByQuestId(questId) is { } quest
            ? await PlayFabManager.Instance.GetLeaderboard(quest.PlayFabLeaderBoard, length)
            : null;
}
