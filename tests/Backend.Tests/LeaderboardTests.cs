/*
 * Checks the names that players show and the boards that they stand on. Names are set through
 * UpdateUserTitleDisplayName and either refused with BadRequest or given back as sent. Scores are
 * posted by players, while Operator bans, resets and schedules; the results are read back as the
 * top of a board or the stretch around a player. Times come from the test's Clock, so a reset a
 * week away is reached by advancing it.
 */
namespace Backend.Tests;

public sealed class LeaderboardTests : ServerTest
{
    [Fact]
    public async Task A_display_name_can_neither_hide_letters_nor_turn_them_around()
    {
        var player = await NewPlayer();
        // Direction overrides, isolates and marks, and zero-width characters: the first, for one,
        // is stored as "emaN" after an override but drawn as "Name".
        string[] disguised = ["\u202eemaN", "Na\u200bme", "Na\u200dme", "\u2066Name\u2069", "\ufeffName", "\u200fName"];
        foreach (var name in disguised)
        {
            await player.Call(Operations.UpdateUserTitleDisplayName, new(name)).FailsWith(PlayFabErrorCode.BadRequest);
        }

        // The variation selector U+FE0F draws nothing by itself but is allowed after the heart, so
        // invisible code points cannot all be refused alike.
        await player.Call(Operations.UpdateUserTitleDisplayName, new("暁の団 ❤\ufe0f")).Succeeds();
    }

    /// <summary>
    /// Each row pairs a readable label with a name to be refused. The rows on stacked marks have a
    /// counterpart among the accepted names below: two marks on a letter pass there, four are
    /// refused here.
    /// </summary>
    public static TheoryData<string, string> DisguisedNames => new()
    {
        { "line separator", "Red\u2028Fox" },
        { "paragraph separator", "Red\u2029Fox" },
        { "tag letter", "Red\U000E0041Fox" },
        { "musical format character", "Red\U0001D173Fox" },
        { "private use", "Red\uE000Fox" },
        { "unassigned", "Red\U0003FFFDFox" },
        { "Hangul filler alone", "\u3164" },
        { "Hangul choseong filler alone", "\u115F\u115F" },
        { "blank Braille pattern alone", "\u2800\u2800\u2800" },
        { "grapheme joiner in a name", "Re\u034Fd" },
        { "object replacement character alone", "\uFFFC" },
        { "object replacement character in a name", "Red\uFFFCFox" },
        { "only spaces", "   " },
        { "only no-break spaces", "\u00A0\u00A0" },
        { "only ideographic spaces", "\u3000\u3000" },
        { "a no-break space between words", "Red\u00A0Fox" },
        { "an ideographic space between words", "暁の\u3000団" },
        { "a leading space", " Red Fox" },
        { "a trailing space", "Red Fox " },
        { "two spaces between words", "Red  Fox" },
        { "40 stacked marks", "Z" + new string('\u0301', 40) },
        { "four stacked marks", "Z\u0301\u0302\u0303\u0304" },
        { "a mark with nothing under it", "\u0301Red" },
    };

    [Theory]
    [MemberData(nameof(DisguisedNames))]
    public async Task A_display_name_that_draws_nothing_or_hides_in_code_points_is_refused(string what, string name)
    {
        var player = await NewPlayer();
        // A known name to fall back on, so that the end of the test can tell a refusal from a name
        // that was refused but stored.
        await player.Call(Operations.UpdateUserTitleDisplayName, new("Before"));

        var refusal = await player.Call(Operations.UpdateUserTitleDisplayName, new(name));

        // The label is compared along with the error so that a failure names its case; many of
        // these names would print as nothing.
        Assert.Equal((what, PlayFabErrorCode.BadRequest), (what, refusal.Error?.Error));
        // A player appears on the board only with a score, and the board is where the name in
        // force is read.
        await player.Post(5);
        Assert.Equal("Before", (await player.Top()).Leaderboard.Single().DisplayName);
    }

    [Fact]
    public async Task Names_of_the_six_languages_with_their_marks_and_look_alike_letters_are_taken()
    {
        // Includes decomposed accents, a first letter in Cyrillic, a keycap sequence and an emoji
        // with a skin tone. The answer must equal what was sent, so a name may not be normalised
        // on the way.
        var player = await NewPlayer();
        string[] names =
        [
            "Red Fox", "Zorro Rojo Ñandú", "暁の団", "붉은 여우", "紅狐團", "红狐团", "がぎぐ", "Pa\u0301ramo",
            "Vie\u0323\u0302t", "Рed Fox", "1\ufe0f\u20e3 ❤\ufe0f", "👍🏽",
        ];
        foreach (var name in names)
        {
            var taken = await player.Call(Operations.UpdateUserTitleDisplayName, new(name)).Succeeds();
            Assert.Equal(name, taken.DisplayName);
        }
    }

    [Fact]
    public async Task Players_stand_by_their_best_score_and_of_equals_the_earlier_is_first()
    {
        Device[] players = [await NewPlayer(), await NewPlayer(), await NewPlayer()];
        foreach (var player in players)
        {
            // Three players take the same name, so names need not be unique. The quote and dashes
            // would break an SQL statement built by joining strings.
            await player.Call(Operations.UpdateUserTitleDisplayName, new("Same'); --")).Succeeds();
        }

        // Player 2 reaches 300 before player 1 does and so stays ahead; posting 300 again does not
        // cost it that place. Player 0's later 10 leaves its best at 100.
        await players[0].Post(100);
        await players[1].Post(50);
        await players[2].Post(300);
        await players[1].Post(300);
        await players[2].Post(300);
        await players[0].Post(10);
        Operator.Ban(players[2].UserCode, Clock.UtcNow.AddHours(1));

        // Positions count from 0. The banned player keeps its place, with the end of its ban
        // beside it.
        PlayerLeaderboardEntry[] expected =
        [
            new(players[2].Login.PlayFabId, "Same'); --", 0, 300, new(Clock.UtcNow.AddHours(1))),
            new(players[1].Login.PlayFabId, "Same'); --", 1, 300, new(null)),
            new(players[0].Login.PlayFabId, "Same'); --", 2, 100, new(null)),
        ];
        Assert.Equal(expected, (await players[0].Top()).Leaderboard);
        Assert.Equal(expected[..1], (await players[0].Top(1)).Leaderboard);
    }

    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(3, 3, new[] { 2, 3, 4 })]
    [InlineData(5, 3, new[] { 3, 4, 5 })]
    [InlineData(4, 1, new[] { 4 })]
    [InlineData(4, 100, new[] { 0, 1, 2, 3, 4, 5 })]
    public async Task The_stretch_around_a_player_is_centred_as_far_as_the_board_allows(int own, int count, int[] rows)
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => NewPlayer()));
        // Scores run from 100 down to 95, so a player's index is also its position. As no two are
        // equal, the order in which these parallel posts arrive does not matter.
        await Task.WhenAll(players.Select((player, i) => player.Post(100 - i)));

        // Three rows around position 3 are 2 to 4. At position 0 the stretch slides down to 0 to
        // 2, at position 5 up to 3 to 5, so it stays full; a count of 100 gives just the six there
        // are.
        var around = await players[own]
            .Call(Operations.GetLeaderboardAroundPlayer, new(Device.Board, count)).Succeeds();

        Assert.Equal(
            rows.Select(row => (row, players[row].Login.PlayFabId)),
            around.Leaderboard.Select(entry => (entry.Position, entry.PlayFabId)));
    }

    [Theory]
    [InlineData("unknown")]
    [InlineData("")]
    [InlineData(null)]
    public async Task Nothing_there_is_an_empty_board(string? name)
    {
        var player = await NewPlayer();
        // For "" and null the score is sent to that same name, and for "unknown" to "other";
        // neither read below may show it.
        await player.Post(5, board: string.IsNullOrEmpty(name) ? name : "other");

        Assert.Empty((await player.Top(1, name)).Leaderboard);
        Assert.Empty((await player.Call(Operations.GetLeaderboardAroundPlayer, new(name)).Succeeds()).Leaderboard);
    }

    [Fact]
    public async Task Only_the_game_s_own_boards_take_scores()
    {
        var player = await NewPlayer();

        // One good update and one bad in a single request: the whole is refused, and the good
        // score of 5 is not kept either.
        StatisticUpdate[] updates = [new(Device.Board, 5, null), new("made up", 9, null)];
        await player.Call(Operations.UpdatePlayerStatistics, new(updates)).FailsWith(PlayFabErrorCode.NotFound);

        Assert.Empty((await player.Top()).Leaderboard);
        Assert.Empty((await player.Top(board: "made up")).Leaderboard);
        // The operator gets an exception for a board that does not exist, where a player gets an
        // empty one.
        Assert.Throws<OperatorException>(() => Operator.ReadLeaderboard("made up", 10));
    }

    [Fact]
    public async Task A_reset_raises_the_version_and_scores_for_the_old_one_are_ignored()
    {
        var player = await NewPlayer();
        await player.Post(500, version: 0);

        // The reset moves the board from version 0 to 1. The 900 sent for version 0 is then
        // dropped, neither counted on the new board nor added to the old, whose 500 the operator
        // can still read.
        Operator.ResetLeaderboard(Device.Board);
        await player.Post(900, version: 0);
        await player.Post(20, version: 1);
        Operator.ScheduleReset(Device.Board, Clock.UtcNow.AddDays(7));

        var board = await player.Top();
        Assert.Equal((1, Clock.UtcNow.AddDays(7)), (board.Version, board.NextReset));
        Assert.Equal(20, Assert.Single(board.Leaderboard).StatValue);
        Assert.Equal(500, Assert.Single(Operator.ReadLeaderboard(Device.Board, 10, version: 0)).Score);

        // The scheduled reset takes effect exactly at its time and happens once: the version goes
        // to 2, the scores are cleared and no next reset is set.
        Clock.Advance(TimeSpan.FromDays(7));
        board = await player.Top();
        Assert.Equal((2, null, 0), (board.Version, board.NextReset, board.Leaderboard.Count));
    }
}
