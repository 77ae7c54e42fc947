/*
 * Shows one of two boards, the top ranks or those around the player, in a single list. Set stores
 * the quest and the player's board that the caller has already fetched; Prepare then hooks up the
 * buttons and shows the chosen tab. Each tab click goes through SetRankingType to SetRankingBoard,
 * which reuses the board while it is fresh and otherwise fetches it. Each board has its own rows
 * and time stamp, so switching tabs does not cost a request each time. A one-second timer keeps
 * the time to the next reset current.
 */
using Contract;
using Extensions;
using Modules.TextData;
using Modules.UI.VirtualScroll;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Utility;

namespace Orbelin.Client.Scene.Quest;

/// <summary>A challenge quest's leaderboard, from the top or around the player.</summary>
public sealed partial class ChallengeQuestRankingWindow : WindowBase
{
    /// <summary>
    /// How long a board is reused before the next showing fetches it again.
    /// </summary>
    private static readonly TimeSpan BoardLifetime = TimeSpan.FromMinutes(5);

    private UIButton closeButton = null!;
    private UIButton topRankingTab = null!;
    private UIButton userRankingTab = null!;
    private UIButton rewardButton = null!;
    private EngineObject emptyRankingRoot = null!;
    private ChallengeQuestRankingScrollView rankingScrollView = null!;
    private EngineObject resetTimeRoot = null!;
    private UIText resetTimeText = null!;
    private readonly Template<ChallengeQuestRewardWindow> rewardWindowTemplate = ChallengeQuestRewardWindow.Template;
    /// <summary>
    /// The minimum makes a board due at its first showing.
    /// </summary>
    private DateTime topRankingUpdateAt = DateTime.MinValue;
    private DateTime userRankingUpdateAt = DateTime.MinValue;
    private List<ChallengeQuestRankingScrollInfo> topRankingInfos = [];
    private List<ChallengeQuestRankingScrollInfo> userRankingInfos = [];
    /// <summary>
    /// Until Set chooses a board this is None, for which SetRankingBoard fetches nothing.
    /// </summary>
    private RankingType rankingType;
    private uint questId;
    /// <summary>
    /// Local time, to be comparable with Now; null when the leaderboard has no next reset.
    /// </summary>
    private DateTime? resetTime;
    private bool initialized;

    public enum RankingType
    {
        None,
        Top,
        User,
    }

    private static DateTime Now => SystemModel.Instance.LocalTime;

    /// <summary>Call it before every opening.</summary>
    public void Set(uint questId, bool displayUserRank, GetLeaderboardAroundPlayerResult leaderboardResult)
    {
        // The top board kept from before belongs to another quest, so it is made due. For the same
        // quest it may be reused.
        if (questId != this.questId)
        {
            topRankingUpdateAt = DateTime.MinValue;
        }

        this.questId = questId;
        rankingType = displayUserRank ? RankingType.User : RankingType.Top;
        // The caller's result counts as fetched now, so the player's tab needs no request of its
        // own for the first five minutes.
        userRankingUpdateAt = Now;
        resetTime = leaderboardResult.NextReset is { } next ? TimeUtility.ToLocalTime(next) : null;
        SetResetTime();
        userRankingInfos = BuildInfosFromLeaderboardAroundPlayerResult(leaderboardResult);
        // Without a player's rank to show, only the top board can be reached.
        userRankingTab.Owner.SetActive(displayUserRank);
    }

    /// <summary>Banned players are left out, and their ranks stay vacant.</summary>
    public static List<ChallengeQuestRankingScrollInfo> BuildInfosFromLeaderboardResult(GetLeaderboardResult result) =>
        BuildInfos(result.Leaderboard);

    /// <summary>Banned players are left out, and their ranks stay vacant.</summary>
    public static List<ChallengeQuestRankingScrollInfo> BuildInfosFromLeaderboardAroundPlayerResult(
        GetLeaderboardAroundPlayerResult result) => BuildInfos(result.Leaderboard);

    /// <summary>
    /// Set must have run, as the board to show and its quest come from there.
    /// </summary>
    protected override Task Prepare()
    {
        Initialize();
        return SetRankingType(rankingType);
    }

    /// <summary>
    /// Position counts from 0, so 1 is added. With positions 0, 1 and 2 and the second player
    /// banned, the rows have ranks 1 and 3. An entry without a profile counts as not banned.
    /// </summary>
    private static List<ChallengeQuestRankingScrollInfo> BuildInfos(IEnumerable<PlayerLeaderboardEntry> entries) =>
    [
        .. entries.Where(entry => entry.Profile?.BannedUntil is null)
            .Select(entry => new ChallengeQuestRankingScrollInfo(
                entry.PlayFabId, entry.Position + 1, entry.StatValue, entry.DisplayName)),
    ];

    /// <summary>
    /// Rounds down to one unit: 25 hours give 1 day, 90 minutes give 1 hour, and 40 seconds give 0
    /// minutes.
    /// </summary>
    private static string InLargestUnit(TimeSpan span) => span switch
    {
        { Days: > 0 } => TextData.Format(TextData.Common.Time_Days, span.Days),
        { Hours: > 0 } => TextData.Format(TextData.Common.Time_Hours, span.Hours),
        _ => TextData.Format(TextData.Common.Time_Minutes, span.Minutes),
    };

    /// <summary>
    /// The flag keeps a repeated Prepare from adding the click handlers and the timer a second
    /// time.
    /// </summary>
    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        closeButton.OnClick(() => Close(blockInput: true));
        topRankingTab.OnClick(() => SetRankingType(RankingType.Top));
        userRankingTab.OnClick(() => SetRankingType(RankingType.User));
        rewardButton.OnClick(OpenRewardWindow);
        // The timer lives as long as the window object, so ticks are skipped while it is not
        // active.
        Observable.Interval(TimeSpan.FromSeconds(1))
            .Where(_ => EngineUtility.IsActiveInHierarchy(this))
            .Subscribe(_ => SetResetTime())
            .AddTo(this);
        initialized = true;
    }

    public Task SetRankingType(RankingType type)
    {
        rankingType = type;
        // The tab on show cannot be clicked again. This is set before the board is awaited, so it
        // holds during the fetch too.
        topRankingTab.interactable = type != RankingType.Top;
        userRankingTab.interactable = type != RankingType.User;
        return SetRankingBoard(type);
    }

    /// <summary>The board as it is while it is fresh; once due, fetched anew (empty when the fetch fails).</summary>
    private async Task<(List<ChallengeQuestRankingScrollInfo> Infos, DateTime UpdateAt)> Renewed<TResult>(
        (List<ChallengeQuestRankingScrollInfo> Infos, DateTime UpdateAt) board,
        DateTime now,
        Func<Task<TResult?>> fetch,
        Func<TResult, List<ChallengeQuestRankingScrollInfo>> build)
        where TResult : class
    {
        // The limit is inclusive: a board of 12:00:00 is still used at 12:05:00, and fetched anew
        // after that.
        if (board.UpdateAt + BoardLifetime >= now)
        {
            return board;
        }

        var result = await fetch();
        // The window may have been destroyed during the fetch; throwing here keeps the caller from
        // touching its list.
        DestroyToken.ThrowIfCancellationRequested();
        return (result is null ? [] : build(result), now);
    }

    public async Task SetRankingBoard(RankingType type)
    {
        // A board counts from when it was asked for; one that failed stays empty until it is due again.
        var now = Now;
        if (type == RankingType.Top)
        {
            (topRankingInfos, topRankingUpdateAt) = await Renewed(
                (topRankingInfos, topRankingUpdateAt),
                now,
                () => QuestModel.Instance.GetChallengeQuestTopRanking(questId),
                BuildInfosFromLeaderboardResult);

            rankingScrollView.SetContents(topRankingInfos);
            await rankingScrollView.UpdateContents(keepScrollPosition: false);
        }
        else if (type == RankingType.User)
        {
            (userRankingInfos, userRankingUpdateAt) = await Renewed(
                (userRankingInfos, userRankingUpdateAt),
                now,
                () => QuestModel.Instance.GetChallengeQuestUserRanking(questId),
                BuildInfosFromLeaderboardAroundPlayerResult);

            rankingScrollView.SetContents(userRankingInfos);
            await rankingScrollView.UpdateContents(keepScrollPosition: false);
            // The player may be missing from the rows, and the list then stays where it is. The
            // index is the place in the list, not the rank, since banned players leave gaps. The
            // scroll comes after UpdateContents, which does not keep the position.
            if (userRankingInfos.FindIndex(row => row.IsPlayer) is >= 0 and var own)
            {
                rankingScrollView.ScrollToItem(own, ScrollTo.Center);
            }
        }

        // Decided from the rows just set, so a failed fetch shows the notice as an empty board
        // does.
        emptyRankingRoot.SetActive(rankingScrollView.Contents.Count == 0);
    }

    /// <summary>
    /// Runs from Set and then every second, so the plate disappears by itself when the time is
    /// reached.
    /// </summary>
    public void SetResetTime()
    {
        resetTimeRoot.SetActive(resetTime.HasValue);
        if (resetTime is not { } reset)
        {
            return;
        }

        var now = Now;
        // Leaves only positive spans for InLargestUnit.
        if (reset <= now)
        {
            resetTimeRoot.SetActive(false);
            return;
        }

        resetTimeText.text = TextData.Format(
            TextData.Quest.ChallengeQuestRankingWindow_TimeLimit, InLargestUnit(reset - now));
    }

    /// <summary>
    /// The reward window looks up the bands of the same quest by this id.
    /// </summary>
    public Task OpenRewardWindow() => rewardWindowTemplate.OpenAndWait(window => window.Set(questId));
}
