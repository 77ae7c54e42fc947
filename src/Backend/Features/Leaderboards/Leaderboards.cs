using Backend.Data;

namespace Backend.Features;

/// <summary>Scores and ranks. A board comes into being with its first score, and reads as empty until then.</summary>
/// <param name="names">The boards that players may post to, or none to let any name make one.</param>
internal sealed class Leaderboards(IReadOnlySet<string>? names)
{
    private const int DefaultRows = 10;

    // Touched only inside database jobs, which run one at a time.
    private readonly Dictionary<long, Ranking> rankings = [];

    public Empty Post(Sql sql, Account player, UpdatePlayerStatisticsRequest request)
    {
        Limits.CheckList(request.Statistics);

        // A challenge quest without a ranking posts its score under no name.
        var updates = request.Statistics.Where(update => !string.IsNullOrEmpty(update.StatisticName)).ToList();
        updates.ForEach(update => Limits.CheckName(update.StatisticName, "statistic name"));
        if (names is not null && updates.Any(update => !names.Contains(update.StatisticName!)))
        {
            throw Refusal.NotFound("leaderboard");
        }

        updates.ForEach(update => KeepBest(sql, player, Boards.FindOrCreate(sql, update.StatisticName!), update));
        return new Empty();
    }

    public GetLeaderboardResult Top(Sql sql, GetLeaderboardRequest request)
    {
        var count = RowCount(request);
        return Boards.Find(sql, request.StatisticName) is { } board
            ? new(RankingOf(sql, board).Read(sql, 0, count), board.Version, board.NextReset)
            : new([], 0, null);
    }

    public GetLeaderboardAroundPlayerResult Around(Sql sql, Account player, GetLeaderboardRequest request)
    {
        var count = RowCount(request);
        var board = Boards.Find(sql, request.StatisticName);
        if (board is null || ScoreOf(sql, player, board) is not { } score)
        {
            return new([], board?.Version ?? 0, board?.NextReset);
        }

        var ranking = RankingOf(sql, board);
        var start = Math.Max(0, Math.Min(ranking.PositionOf(score) - (count / 2), ranking.Count - count));
        return new(ranking.Read(sql, start, count), board.Version, board.NextReset);
    }

    private static int RowCount(GetLeaderboardRequest request) =>
        request.MaxResultsCount is < 1 or > Limits.BoardRows
            ? throw Refusal.BadRequest($"A board is read 1 to {Limits.BoardRows} rows at a time.")
            : request.MaxResultsCount ?? DefaultRows;

    private static Score? ScoreOf(Sql sql, Account player, Board board) =>
        sql.First<Score?>(
            "SELECT value, revision FROM scores WHERE board = $1 AND version = $2 AND account = $3",
            row => new Score(row.GetInt32(0), row.GetInt64(1), player.Id),
            board.Id,
            board.Version,
            player.Id);

    private void KeepBest(Sql sql, Account player, Board board, StatisticUpdate update)
    {
        var best = ScoreOf(sql, player, board);
        if ((update.Version is { } version && version != board.Version) || best?.Value >= update.Value)
        {
            return;
        }

        var ranking = RankingOf(sql, board);
        var score = new Score(update.Value, Boards.Change(sql, board).Revision, player.Id);
        sql.Execute(
            "REPLACE INTO scores VALUES ($1, $2, $3, $4, $5)",
            board.Id,
            board.Version,
            player.Id,
            score.Value,
            score.Revision);
        ranking.Replace(best, score);
    }

    /// <summary>The revisions differ after a reset, an operator's change or a commit that failed.</summary>
    private Ranking RankingOf(Sql sql, Board board) =>
        rankings.TryGetValue(board.Id, out var ranking) && ranking.Revision == board.Revision
            ? ranking
            : rankings[board.Id] = Ranking.Load(sql, board);
}
