/*
 * Stores the files of a game in folders of its own, so that later games can start from copies of
 * them. Of keeps a game's folder without its downloads, and CopyTo lays it into a new game's
 * folder. The downloads come from one extra game, played when they are first needed, and
 * CopyDownloadsTo adds them after CopyTo. Root holds the kept copies until the process exits.
 */
using System.Runtime.ExceptionServices;
using Modules.ExternalAssets;
using Orbelin.Client.Module.Download;

namespace Game.Testing;

/// <summary>The files of a device and its server at one moment. The downloads are kept once, for all.</summary>
internal sealed class Snapshot(string folder, DateTime time)
{
    public const string Profile = "profile";
    public const string Server = "server";

    private static readonly TemporaryFolder Root = UntilExit();
    private static readonly Lazy<string> Downloads = new(() => OnOwnThread(DownloadEverything));

    public static Snapshot Of(string gameFolder, ManualClock clock)
    {
        // Copy does not overwrite, so a persistent folder kept here would clash with
        // CopyDownloadsTo in the next game.
        Directory.Delete(new Folders(Path.Combine(gameFolder, Profile), gameFolder).Persistent, recursive: true);
        return new Snapshot(Keep(gameFolder), clock.UtcNow);
    }

    public static void CopyDownloadsTo(Folders folders) => Copy(Downloads.Value, folders.Persistent);

    /// <summary>A game makes itself its thread's current one, so it must not run inside the caller's.</summary>
    public static T OnOwnThread<T>(Func<T> work)
    {
        var (result, failure) = (default(T)!, default(ExceptionDispatchInfo));
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        });
        thread.UnsafeStart();
        thread.Join();
        // Rethrows on the caller's thread with the first stack trace; left uncaught on the new
        // thread, the exception would end the process.
        failure?.Throw();
        return result;
    }

    public void CopyTo(string gameFolder, ManualClock clock)
    {
        Copy(folder, gameFolder);
        // The clock never goes back: at 09:00, a snapshot from 10:00 moves it to 10:00; at 11:00
        // it stays.
        clock.UtcNow = clock.UtcNow > time ? clock.UtcNow : time;
    }

    private static string DownloadEverything()
    {
        // HasDownloads must be off: the game's constructor would otherwise read Downloads on this
        // thread and wait for ever, since the thread that is making the value is itself waiting in
        // Join.
        using var game = TestGame.Launch(Players.New, new TestGameOptions { HasDownloads = false });
        game.Hurry(() =>
        {
            game.StopAtSplash();
            game.Host.Await(Download());
        });
        game.Host.Quit();
        // Copies after the game has quit, but before the using disposes it together with its
        // scratch folder.
        return Keep(game.Host.Folders.Persistent);

        static async Task Download()
        {
            await Player.LogIn();
            await ContentsUpdateManager.Instance.StartUpdate();
            var onDemand = await ExternalAsset.Instance.GetRequireUpdateAssetInfos(groupName: null);
            await Task.WhenAll(onDemand.Select(asset =>
                ExternalAsset.UpdateAsset(asset.ResourcePath, null, CancellationToken.None)));
            await ExternalAsset.Instance.SaveVersion();
        }
    }

    private static string Keep(string source)
    {
        var copy = Root.Combine(Guid.NewGuid().ToString("N"));
        Copy(source, copy);
        return copy;
    }

    private static void Copy(string source, string target)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static TemporaryFolder UntilExit()
    {
        var root = new TemporaryFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => root.Dispose();
        return root;
    }
}
