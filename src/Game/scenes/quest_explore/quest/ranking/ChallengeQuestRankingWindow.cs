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
    private static readonly TimeSpan BoardLifetime = TimeSpan.FromMinutes(5);

    private readonly Dictionary<RankingType, Board> boards = [];
    private UIButton closeButton = null!;
    private UIButton topRankingTab = null!;
    private UIButton userRankingTab = null!;
    private UIButton rewardButton = null!;
    private EngineObject emptyRankingRoot = null!;
    private ChallengeQuestRankingScrollView rankingScrollView = null!;
    private EngineObject resetTimeRoot = null!;
    private UIText resetTimeText = null!;
    private RankingType rankingType;
    private uint questId;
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
        if (questId != this.questId)
        {
            boards.Clear();
        }

        this.questId = questId;
        rankingType = displayUserRank ? RankingType.User : RankingType.Top;
        resetTime = leaderboardResult.NextReset is { } next ? TimeUtility.ToLocalTime(next) : null;
        Store(RankingType.User, leaderboardResult, Now);
        userRankingTab.Owner.SetActive(displayUserRank);
    }

    protected override Task Prepare()
    {
        Initialize();
        SetResetTime();
        return SetRankingType(rankingType);
    }

    private static string InLargestUnit(TimeSpan span) => span switch
    {
        { Days: > 0 } => TextData.Format(TextData.Common.Time_Days, span.Days),
        { Hours: > 0 } => TextData.Format(TextData.Common.Time_Hours, span.Hours),
        _ => TextData.Format(TextData.Common.Time_Minutes, span.Minutes),
    };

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
        Observable.Interval(TimeSpan.FromSeconds(1))
            .Where(_ => EngineUtility.IsActiveInHierarchy(this))
            .Subscribe(_ => SetResetTime())
            .AddTo(this);
        initialized = true;
    }

    private Task SetRankingType(RankingType type)
    {
        rankingType = type;
        topRankingTab.interactable = type != RankingType.Top;
        userRankingTab.interactable = type != RankingType.User;
        return SetRankingBoard(type);
    }

    private async Task SetRankingBoard(RankingType type)
    {
        var now = Now;
        if (type is RankingType.Top or RankingType.User)
        {
            if (!boards.TryGetValue(type, out var board) || board.UpdateAt + BoardLifetime < now)
            {
                board = await Fetch(type, now);
            }

            rankingScrollView.SetContents(board.Infos);
            await rankingScrollView.UpdateContents(keepScrollPosition: false);
            if (type == RankingType.User && Array.FindIndex(board.Infos, row => row.IsPlayer) is >= 0 and var own)
            {
                rankingScrollView.ScrollToItem(own, ScrollTo.Center);
            }
        }

        emptyRankingRoot.SetActive(rankingScrollView.Contents.Count == 0);
    }

    /// <param name="askedAt">The time that the board counts from: when it was asked for.</param>
    private async Task<Board> Fetch(RankingType type, DateTime askedAt)
    {
        var result = type == RankingType.Top
            ? await QuestModel.Instance.GetChallengeQuestTopRanking(questId)
            : await QuestModel.Instance.GetChallengeQuestUserRanking(questId);
        DestroyToken.ThrowIfCancellationRequested();
        return Store(type, result, askedAt);
    }

    /// <summary>A fetch that failed leaves the board empty until it is due again.</summary>
    private Board Store(RankingType type, GetLeaderboardResult? result, DateTime updateAt) => boards[type] = new Board(
        result is null ? [] : ChallengeQuestRankingScrollInfo.BuildInfosFromLeaderboardResult(result), updateAt);

    private void SetResetTime()
    {
        resetTimeRoot.SetActive(resetTime.HasValue);
        if (resetTime is not { } reset)
        {
            return;
        }

        var now = Now;
        if (reset <= now)
        {
            resetTimeRoot.SetActive(false);
            return;
        }

        resetTimeText.text = TextData.Format(
            TextData.Quest.ChallengeQuestRankingWindow_TimeLimit, InLargestUnit(reset - now));
    }

    private Task OpenRewardWindow()
    {
        var window = ChallengeQuestRewardWindow.Template.Create();
        window.Set(questId);
        return PopupManager.Show(window);
    }

    private sealed record Board(ChallengeQuestRankingScrollInfo[] Infos, DateTime UpdateAt);
}
