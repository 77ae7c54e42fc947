/*
 * Checks what a server does at start with the database file it finds: a sound one, a damaged one
 * beside a good or bad copy, one from a former folder to merge, or one that another server has
 * open. The tests make accounts through the running server, close it so that nothing holds the
 * files, change them on disk and start another server over the same folder. They then read
 * Server.Recovery and log in with the earlier codes and secrets to see what survived. Server must
 * be given the new instance, because NewPlayer and NewDevice use it by default.
 */
using Microsoft.Data.Sqlite;

namespace Backend.Tests;

public sealed class DataFileTests : ServerTest
{
    /// <summary>
    /// This property hides the File class of System.IO inside the class, which is why the calls
    /// below spell out System.IO.File.
    /// </summary>
    private string File => Path.Combine(DataFolder, "backend.db");

    private string Copy => Path.Combine(DataFolder, "backend.copy.db");

    /// <summary>
    /// The first case cuts the file to its first 20,000 bytes and throws if the file is shorter, so
    /// the database must have grown beyond that before it is spoilt.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "truncated", file => System.IO.File.WriteAllBytes(file, System.IO.File.ReadAllBytes(file)[..20_000]) },
        { "emptied", file => System.IO.File.WriteAllBytes(file, []) },
        { "overwritten", file => System.IO.File.WriteAllText(file, new string('x', 50_000)) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_file_is_moved_aside_for_the_copy_that_was_taken_when_it_was_last_closed_whole(
        string damage,
        Action<string> spoil)
    {
        var player = await NewPlayer();
        await player.Upload("save");
        await Server.DisposeAsync();
        // Read before the restart, because the recovery must report this write time and not the
        // moment at which it put the copy back.
        var taken = System.IO.File.GetLastWriteTimeUtc(Path.Combine(DataFolder, "backend.copy.db"));
        var kept = await System.IO.File.ReadAllBytesAsync(File);
        spoil(File);
        var spoilt = await System.IO.File.ReadAllBytesAsync(File);

        Server = await Start(DataFolder);

        var recovery = Server.Recovery!;
        // The damage stands on both sides only so that a failure names the case that broke.
        Assert.Equal((damage, taken), (damage, recovery.CopyTaken));
        Assert.Equal(spoilt, await System.IO.File.ReadAllBytesAsync(recovery.MovedTo));
        // Guards the test itself: had the damage left the bytes as they were, the checks above
        // would prove nothing.
        Assert.NotEqual(kept, spoilt);
        Assert.Equal("save", await SaveOf(player));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_copy_damaged_with_the_file_is_moved_aside_too_and_the_lost_player_can_make_the_account_again(
        string damage,
        Action<string> spoil)
    {
        var player = await NewPlayer();
        await player.Upload("save");
        await Server.DisposeAsync();
        spoil(File);
        spoil(Copy);
        var spoilt = await System.IO.File.ReadAllBytesAsync(Copy);

        Server = await Start(DataFolder);

        // This is null both when no copy served and when there was no recovery at all, so the
        // search for the file moved aside is what proves that the copy was found bad.
        Assert.Equal((damage, (DateTime?)null), (damage, Server.Recovery?.CopyTaken));
        var aside = Directory.GetFiles(DataFolder, "backend.copy.damaged-*.db").Single();
        Assert.Equal(spoilt, await System.IO.File.ReadAllBytesAsync(aside));
        var device = NewDevice();
        // The same code and secret are tried twice, first without leave to create an account and
        // then with it. The refusal shows that the account is really gone, and NewlyCreated that
        // the second login did not find it.
        var refusal = device.Client.Login(new(player.UserCode, false, player.Secret));
        await refusal.FailsWith(PlayFabErrorCode.WrongCredentials);
        Assert.True((await device.Client.Login(new(player.UserCode, true, player.Secret))).Payload?.NewlyCreated);
    }

    [Fact]
    public async Task A_server_killed_after_more_accounts_falls_back_on_the_copy_that_it_took_while_it_ran()
    {
        var copyEvery = TimeSpan.FromMilliseconds(100);
        List<Device> players = [await NewPlayer(), await NewPlayer()];
        // Closing here leaves two accounts on disk. The three made after the restart can reach the
        // copy only while the next server runs, so a copy with five accounts was not taken at this
        // close.
        await Server.DisposeAsync();
        Server = await Start(DataFolder, copyEvery: copyEvery);
        for (var i = 0; i < 3; i++)
        {
            players.Add(await NewPlayer());
        }

        // Waits up to 100 rounds of 100 ms, about ten seconds. If the copy never catches up, the
        // loop just ends and the logins below fail for the missing players.
        for (var round = 0; round < 100 && AccountsIn(Copy) < players.Count; round++)
        {
            await Task.Delay(copyEvery);
        }

        // The folder is duplicated while its server still runs, so no orderly close can add to
        // what the revived server finds.
        var left = CopyOfData();
        System.IO.File.WriteAllBytes(Path.Combine(left, "backend.db"), []);
        await using var revived = await Start(left);

        Assert.NotNull(revived.Recovery?.CopyTaken);
        foreach (var player in players)
        {
            var device = NewDevice(revived);
            (await device.Client.Login(new(player.UserCode, false, player.Secret))).Succeeded();
        }
    }

    [Fact]
    public async Task Without_a_good_copy_the_damaged_file_is_kept_aside_and_a_new_one_serves()
    {
        var player = await NewPlayer();
        await Server.DisposeAsync();
        System.IO.File.WriteAllText(File, "not a database");
        // With the copy gone there is nothing to fall back on, so CopyTaken must be null although
        // the recovery itself is reported.
        System.IO.File.Delete(Path.Combine(DataFolder, "backend.copy.db"));

        Server = await Start(DataFolder);

        Assert.Null(Server.Recovery!.CopyTaken);
        Assert.Equal("not a database", await System.IO.File.ReadAllTextAsync(Server.Recovery.MovedTo));
        await NewDevice().LogIn(player.UserCode).FailsWith(PlayFabErrorCode.WrongCredentials);
        Assert.NotNull((await NewPlayer()).Login);
        await Server.DisposeAsync();
        // A second start finds the new file sound, so the recovery must not be reported again.
        Server = await Start(DataFolder);
        Assert.Null(Server.Recovery);
    }

    [Fact]
    public async Task Two_former_files_are_taken_in_once_each_and_every_player_keeps_save_score_and_gifts()
    {
        List<(Device Player, string Folder)> formers = [];
        foreach (var (save, score) in new[] { ("first", 10), ("second", 20) })
        {
            var folder = Path.Combine(Folder, save);
            // Disposed at the end of each round, so the former file is closed before a later
            // server merges it.
            await using var server = await Start(folder);
            var player = NewDevice(server);
            (await player.LogIn(player.UserCode, create: true)).Succeeded();
            await player.Upload(save);
            await player.Post(score);
            server.Operator.SendGiftToAll(new Gift($"For {save}", new GiftContent(GiftContentType.Gold, 1, score)));
            formers.Add((player, folder));
        }

        var shared = await NewPlayer();
        // The folders come in the order first, second, first, second. Each is thus offered again
        // after it was taken in, and the repeat must neither fail nor double a gift or a score.
        foreach (var (_, folder) in formers.Concat(formers))
        {
            await Server.DisposeAsync();
            Server = await Start(DataFolder, mergeFrom: folder);
        }

        Assert.Equal(["first", "second"], await Task.WhenAll(formers.Select(former => SaveOf(former.Player))));
        var device = NewDevice();
        await device.Client.Login(new(formers[1].Player.UserCode, false, formers[1].Player.Secret)).Succeeds();
        // Each former server sent its gift to all of its own players, so after the merge the
        // second player must hold that one only and not the gift of the first server.
        Assert.Equal(["For second"], (await device.Gifts()).Select(gift => gift.DisplayName));
        Assert.Equal([20, 10], (await device.Top()).Leaderboard.Select(row => row.StatValue));
        Assert.All(formers, former => Assert.False(System.IO.File.Exists(Path.Combine(former.Folder, "backend.db"))));
        (await NewDevice().Client.Login(new(shared.UserCode, false, shared.Secret))).Succeeded();
    }

    [Fact]
    public async Task A_merge_keeps_when_accounts_were_made_where_the_former_file_knows_it()
    {
        List<(Device Player, DateTime? Made)> formers = [];
        foreach (var kept in new[] { false, true })
        {
            // Sets the two accounts a day apart, so that their creation times cannot be mistaken
            // for each other.
            Clock.Advance(TimeSpan.FromDays(1));
            var folder = Path.Combine(Folder, $"{kept}");
            await using (var server = await Start(folder))
            {
                var player = NewDevice(server);
                (await player.LogIn(player.UserCode, create: true)).Succeeded();
                // Null is expected for the file that is about to lose its column: the merge must
                // leave the time unknown and not fill in its own.
                formers.Add((player, kept ? Clock.UtcNow : null));
            }

            if (!kept)
            {
                using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "backend.db")}");
                connection.Open();
                // Dropping the column makes a former file that does not know when its accounts
                // were made. The server has to be closed first, which is why it lives in a block
                // of its own.
                using var drop = new SqliteCommand("ALTER TABLE accounts DROP COLUMN created", connection);
                drop.ExecuteNonQuery();
            }

            await Server.DisposeAsync();
            Server = await Start(DataFolder, mergeFrom: folder);
        }

        foreach (var (player, made) in formers)
        {
            var asked = new LoginRequest(player.UserCode, false, player.Secret, null, new(GetUserAccountInfo: true));
            var login = await NewDevice().Client.Login(asked).Succeeds();
            Assert.Equal(made, login.InfoResultPayload?.AccountInfo?.Created);
        }
    }

    [Fact]
    public async Task Two_servers_on_one_file_hand_a_save_from_one_to_the_other()
    {
        // Both servers stay open on the same folder for the whole test, so what one commits must
        // be visible to the other without a restart.
        await using var other = await Start(DataFolder);
        var owner = await NewPlayer();
        await owner.Upload("veteran");
        await owner.Write(TransferCodeRecord.Key, "lantern moth");

        var next = NewDevice(other);
        (await next.LogIn(owner.UserCode, "lantern moth")).Succeeded();

        Assert.Equal("veteran", await next.Download());
        // Goes the opposite way to the save: the score is posted through the other server and read
        // through Server.
        await next.Post(5);
        var watcher = await NewPlayer();
        Assert.Equal([5], (await watcher.Top()).Leaderboard.Select(row => row.StatValue));
    }

    /// <returns>How many accounts the file holds; none while it cannot be read.</returns>
    private static long AccountsIn(string file)
    {
        try
        {
            // Read-only mode keeps the polling from creating a missing file: opening it throws
            // instead, which counts as 0. Without pooling, the handle is closed on return and is
            // not held while the server replaces its copy.
            using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var count = new SqliteCommand("SELECT count(*) FROM accounts", connection);
            return (long)count.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    /// <summary>Logs the player in on this server, from a device that it knows, and reads the uploaded save.</summary>
    private async Task<string> SaveOf(Device player)
    {
        // A new device is needed because the player's own client may point to a server that has
        // been closed. The entity still comes from the player's earlier login, so this succeeds
        // only if the account kept its entity as well as its secret.
        var device = NewDevice();
        await device.Client.Login(new(player.UserCode, false, player.Secret)).Succeeds();
        var files = await device.Call(Operations.GetFiles, new(player.Entity)).Succeeds();
        return await device.Get(device.Client.Resolve(files.Metadata[Device.Save].DownloadUrl)).Succeeds();
    }
}
