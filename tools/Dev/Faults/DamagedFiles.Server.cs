using System.Security.Cryptography;
using Backend;
using Contract;
using Game.Testing;
using Microsoft.Data.Sqlite;
using Services;

namespace Dev.Faults;

/// <summary>
/// The server's data lost beyond its own file: the copy beside it damaged too, and a server killed after it made
/// accounts that its last copy does not hold. The player's save is whole on the device in both, and must play on.
/// </summary>
internal sealed partial class DamagedFiles
{
    private const string Database = $"{Server}/backend.db";
    private const string DatabaseCopy = $"{Server}/backend.copy.db";
    private const string MovedAside = "backend.damaged-";
    private const int EarlierAccounts = 20;
    private const int LaterAccounts = 30;
    private const string UserCodeLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private string playerCode = "";
    private string savePath = "";

    /// <summary>What the server's copy of the save holds: the uploaded file, read by a game as its save.</summary>
    private string ContentsOfBackup(string pristine, string trial)
    {
        CopyFolder(pristine, trial);
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(trial, Database)};Pooling=False"))
        {
            connection.Open();
            using var read = new SqliteCommand("SELECT content FROM files WHERE name = 'SaveData.backup'", connection);
            File.WriteAllBytes(Path.Combine(trial, savePath), (byte[])read.ExecuteScalar()!);
        }

        using var game = TestGame.LaunchFrom(trial);
        game.Host.ToleratesErrors = true;
        game.PassTitle();
        var contents = Contents();
        game.Host.Quit();
        return contents;
    }

    /// <summary>
    /// A server makes 20 accounts and stops cleanly, then 30 more, the player's among them, and is killed before it
    /// stops; then its file is found damaged, and the copy of its last start serves in its place.
    /// </summary>
    private string TryKilledAfterMoreAccounts(string pristine, string trial)
    {
        CopyFolder(pristine, trial);
        var left = Path.Combine(trial, Server);
        Directory.Delete(left, recursive: true);
        using var running = new TemporaryFolder();
        RunServer(running.Path, EarlierAccounts, killInto: null);
        RunServer(running.Path, LaterAccounts, killInto: left);
        var file = Path.Combine(trial, Database);
        var damaged = Damaged(File.ReadAllBytes(file), "truncated");
        File.WriteAllBytes(file, damaged);
        return PlayOn(
            trial,
            Database,
            $"{Database}, of a server killed after {LaterAccounts} accounts more than its copy holds,",
            "truncated",
            damaged);
    }

    private void RunServer(string folder, int accounts, string? killInto)
    {
        var options = new BackendOptions { Release = ShippedContent.Release, DataFolder = folder };
        var server = BackendServer.Start(options).GetAwaiter().GetResult();
        try
        {
            using var client = new BackendClient(server.Url);
            for (var i = 0; i < accounts; i++)
            {
                // The player's account is made from another device: only its code matters once the file is lost.
                var (code, secret) = NewAccount();
                code = killInto is not null && i == accounts / 2 ? playerCode : code;
                if (client.Login(new(code, true, secret, null)).GetAwaiter().GetResult().Error is { } error)
                {
                    throw new InvalidOperationException($"The server made no account: {error.ErrorMessage}");
                }
            }

            if (killInto is not null)
            {
                LeaveAsKilled(folder, killInto);
            }
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private (string UserCode, string Secret) NewAccount()
    {
        var groups = Enumerable.Range(0, 3).Select(_ =>
            new string([.. Enumerable.Range(0, 4).Select(_ => UserCodeLetters[random.Next(UserCodeLetters.Length)])]));
        return (string.Join('-', groups), RandomNumberGenerator.GetHexString(64));
    }

    /// <summary>Copies the server's files as they are while it runs, which is what a kill leaves.</summary>
    private static void LeaveAsKilled(string folder, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(folder).Where(file => !file.EndsWith("-shm", StringComparison.Ordinal)))
        {
            using var source = File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var copy = File.Create(Path.Combine(target, Path.GetFileName(file)));
            source.CopyTo(copy);
        }
    }

    /// <summary>Whether the server moved its file aside and had no sound copy to serve in its place.</summary>
    private static bool HasLostAccounts(string folder) =>
        Directory.EnumerateFiles(folder, $"{MovedAside}*").Any()
        && Directory.EnumerateFiles(folder, "backend.copy.damaged-*").Any();

    /// <summary>A server that lost the accounts of its file, with no copy to serve, must say so on the title.</summary>
    private void JudgeServerLoss(string name, string damage, List<string> seen, bool lostAccounts)
    {
        if (lostAccounts && !seen.Any(text => text.Contains(MovedAside, StringComparison.Ordinal)))
        {
            report.Fault($"{name} {damage}: the title does not tell that the server lost its accounts");
        }
    }
}
