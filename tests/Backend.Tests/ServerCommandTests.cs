/*
 * Runs the server's command line in process, both for orders to a running server and for running a
 * server itself. Order and Command build a ServerCommand on the test's data folder, with text
 * writers in place of the console, so a test reads the exit code from Run and the words from the
 * writers. Orders act on the server that the base class started, and their effects are then
 * checked through players' own calls.
 */
namespace Backend.Tests;

public sealed class ServerCommandTests : ServerTest
{
    [Fact]
    public async Task Orders_reach_a_server_that_is_running()
    {
        // The command is not given the test's clock, so the server's clock is set to the real time
        // for the two to agree on dates.
        Clock.UtcNow = DateTime.UtcNow;
        var (winner, cheat) = (await NewPlayer(), await NewPlayer());
        await winner.Post(10);
        await cheat.Post(99);

        await Order($"ban {cheat.UserCode} --until 2999-01-01");
        await cheat.LogIn(cheat.UserCode).FailsWith(PlayFabErrorCode.AccountBanned);
        // Columns are parted by tabs, and a banned account still holds its rank: 99 stands above
        // the winner's 10 until the account is deleted.
        Assert.Equal($"1\t99\t{cheat.UserCode}\t\tbanned", await Order("board boss --top 1"));
        await Order($"unban {cheat.UserCode}");
        await cheat.LogIn(cheat.UserCode).Succeeds();
        await Order($"delete {cheat.UserCode}");
        Assert.Equal(10, Assert.Single((await winner.Top()).Leaderboard).StatValue);

        await Order("reset-board boss");
        Assert.Empty((await winner.Top()).Leaderboard);

        // Two accounts were made and one deleted, which leaves 1 to receive the gift.
        Assert.Equal("Sent the gift to 1 accounts.", await Order("gift all Champion crystal:100001:300 --days 3"));
        var gift = Assert.Single(await winner.Gifts());
        Assert.Equal(("Champion", gift.PurchaseDate!.Value.AddDays(3).Date), (gift.DisplayName, gift.Expiration?.Date));

        await Order("set-title Maintenance true");
        var title = await winner.Call(Operations.GetTitleData, new(["Maintenance"])).Succeeds();
        Assert.Equal("true", title.Data["Maintenance"]);
    }

    /// <summary>
    /// Exit code 2 goes with a line whose words or option values are not understood, 1 with a line
    /// that reads well but cannot be carried out, such as a gift of -5.
    /// </summary>
    [Theory]
    [InlineData("dance", 2, "'dance'")]
    [InlineData("ban AAAA-AAAA-AAAA --untill 2999-01-01", 2, "--untill")]
    [InlineData("ban AAAA-AAAA-AAAA --until", 2, "--until takes")]
    [InlineData("ban AAAA-AAAA-AAAA", 1, "No account")]
    [InlineData("gift all Title Character:1:1", 2, "TYPE:ID:AMOUNT")]
    [InlineData("gift all Title Gold:1:-5", 1, "positive amount")]
    [InlineData("reset-board boss --at 2001-01-01", 1, "already passed")]
    [InlineData("board boss --data nowhere", 1, "No server has run")]
    [InlineData("--listen http://games.example:80", 1, "Cannot listen")]
    [InlineData("--proxy 127.0.0.1,proxy.example", 2, "--proxy takes addresses")]
    [InlineData("--keep-free plenty", 2, "--keep-free takes a number")]
    [InlineData("--store-per-address 4", 2, "--store-per-address takes a number from 8")]
    public async Task A_bad_command_line_is_explained(string line, int exitCode, string explanation)
    {
        var errors = new StringWriter();

        Assert.Equal(exitCode, await Command(TextWriter.Null, errors).Run(line.Split(' ')));

        // Only the first line of the errors is searched, so the explanation has to come before
        // anything else printed.
        Assert.Contains(explanation, errors.ToString().Split('\n')[0]);
    }

    [Fact]
    public async Task The_server_runs_alone_until_it_is_stopped_and_fails_on_a_taken_port()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var command = Command(output, errors);

        var behindProxies = new[] { "--listen", "http://127.0.0.1:0", "--proxy", "127.0.0.1,::1" };
        // With a token cancelled beforehand, Run still starts listening, as the output shows, and
        // then stops at once with 0 instead of blocking the test.
        Assert.Equal(0, await command.Run(behindProxies, new CancellationToken(canceled: true)));
        // The base class's server holds this port already. No token is passed, so the call returns
        // only because listening fails.
        Assert.Equal(1, await command.Run(["--listen", Server.Url.ToString()]));
        var bounded = new[] { "--listen", "http://127.0.0.1:0", "--keep-free", "300", "--store-per-address", "64" };
        Assert.Equal(0, await command.Run(bounded, new CancellationToken(canceled: true)));

        Assert.StartsWith("Listening on http://127.0.0.1:", output.ToString());
        Assert.Matches(" MB free on its disk; .* below 300 MB .* up to 64 MB a day", output.ToString());
        Assert.Contains("in use", errors.ToString());
    }

    [Fact]
    public async Task The_operator_is_told_when_the_database_and_its_copy_were_damaged()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        // The server has to let go of its database before the files are overwritten.
        await Server.DisposeAsync();
        File.WriteAllText(Path.Combine(DataFolder, "backend.db"), "not a database");
        File.WriteAllBytes(Path.Combine(DataFolder, "backend.copy.db"), []);

        var listen = new[] { "--listen", "http://127.0.0.1:0" };
        Assert.Equal(0, await Command(output, errors).Run(listen, new CancellationToken(canceled: true)));

        // A dot does not match a line break, so the whole account must stand on one line and in
        // this order.
        const string told = "backend.damaged-.*its copy was damaged too.*backend.copy.damaged-.*new database";
        Assert.Matches(told, errors.ToString());
        // A second start on the same folder shows that the new database can be used.
        Server = await Start(DataFolder);
    }

    private ServerCommand Command(TextWriter output, TextWriter errors) =>
        new(DataFolder, () => Task.FromResult(Release)) { Output = output, Errors = errors };

    /// <summary>
    /// Both writers are the same one, so a failed order shows its error text in the assertion. The
    /// line is split at single spaces, so no argument can contain one.
    /// </summary>
    private async Task<string> Order(string line)
    {
        var output = new StringWriter();
        Assert.True(await Command(output, output).Run(line.Split(' ')) == 0, output.ToString());
        return output.ToString().Trim();
    }
}
