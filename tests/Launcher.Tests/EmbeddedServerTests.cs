/*
 * Starts the game's embedded server on folders of the test's own and checks which database it ends
 * up serving. The cases are two profiles that share one user data folder, an older profile with a
 * database of its own, and a database file that cannot be read. Servers started through
 * EmbeddedServer go into a list, which Dispose stops before it removes the folder.
 */
using System.Security.Cryptography;
using Backend;
using Contract;
using Engine;
using Engine.Testing;
using PlayFab;
using Services;

namespace Launcher.Tests;

public sealed class EmbeddedServerTests : IDisposable
{
    private const string Code = "moth and flame";

    private readonly TemporaryFolder folder = new();
    private readonly List<IAsyncDisposable> servers = [];

    private string UserData => folder.Combine("user");

    private GameRelease Release => new("1.0.0", folder.Combine("content"), "assets", "master");

    [Fact]
    public async Task Two_profiles_at_once_reach_one_set_of_accounts_and_an_old_profile_brings_its_own_along()
    {
        var (old, next) = (folder.Combine("old"), folder.Combine("next"));
        var owner = (UserCode: "AAAA-BBBB-CCCC", Secret: RandomNumberGenerator.GetHexString(64));
        // Leaves a database in the old profile that holds one account with a transfer code. The
        // block ends, and with it this server, before the embedded one starts on the same profile.
        await using (var former = await BackendServer.Start(new() { Release = Release, DataFolder = $"{old}/Backend" }))
        {
            using var client = new BackendClient(former.Url);
            await client.Login(new(owner.UserCode, true, owner.Secret, null));
            var codes = new Dictionary<string, string?> { [TransferCodeRecord.Key] = Code };
            await client.Call(Operations.UpdateUserData, new(codes, UserDataPermission.Private));
        }

        var first = await Start(old);
        // The first server is still running here, and both are given the same user data folder.
        var second = await Start(next);

        using (var again = new BackendClient(first.Url))
        {
            Assert.Null((await again.Login(new(owner.UserCode, false, owner.Secret, null))).Error);
        }

        using var arriving = new BackendClient(second.Url);
        // The secret is new, so only the transfer code can open the account, and only if the
        // second server reaches the accounts that came from the old profile.
        var transfer = await arriving.Login(new(owner.UserCode, false, RandomNumberGenerator.GetHexString(64), Code));
        Assert.Null(transfer.Error);
        // The old database was moved, not copied.
        Assert.False(File.Exists($"{old}/Backend/backend.db"));
    }

    [Fact]
    public async Task A_damaged_database_without_a_copy_is_moved_aside_and_the_game_is_told()
    {
        Directory.CreateDirectory(UserData);
        File.WriteAllText(Path.Combine(UserData, "backend.db"), "not a database");

        // Called directly, as the helper below asserts that there is no damage.
        var (server, damage) = await EmbeddedServer.Start(
            Release, folder.Combine("profile"), UserData, Log(folder.Combine("profile")));
        servers.Add(server!);

        Assert.True(damage!.IsServerRunning);
        // The damaged file keeps its content under the new path.
        Assert.Equal("not a database", File.ReadAllText(damage.File));
        Assert.StartsWith(UserData, damage.File);
    }

    public void Dispose()
    {
        // Dispose cannot await, so it blocks until each server has stopped.
        servers.ForEach(server => server.DisposeAsync().AsTask().GetAwaiter().GetResult());
        folder.Dispose();
    }

    private static LogFile Log(string profile)
    {
        var folders = new Folders(profile, profile);
        folders.CreateProfile();
        return new LogFile(folders);
    }

    private async Task<BackendServer> Start(string profile)
    {
        var (server, damage) = await EmbeddedServer.Start(Release, profile, UserData, Log(profile));
        Assert.Null(damage);
        servers.Add(server!);
        return server!;
    }
}
