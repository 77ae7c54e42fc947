using System.Security.Cryptography;
using Extensions;
using Modules.AssetBundles;
using Modules.Devkit.Console;
using Modules.Net.WebDownload;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Modules.ExternalAssets;

public sealed partial class ExternalAsset
{
    private const int SweepChunkSize = 250;
    private const int FilesListedPerFrame = 500;

    private Subject<Unit>? onReleaseManagedAssets;

    /// <summary>Sends before all stored files are deleted.</summary>
    public Observable<Unit> OnReleaseManagedAssetsAsObservable() => onReleaseManagedAssets ??= new();

    public async Task DeleteAllCache()
    {
        if (LocalMode)
        {
            return;
        }

        onReleaseManagedAssets?.OnNext(Unit.Default);
        UnloadAllAssetBundles(unloadAllLoadedObjects: false);
        ClearVersion();
        if (Directory.Exists(InstallDirectory))
        {
            await DeleteCacheFiles(await Frame.RunInBackground(GetInstallDirectoryFilePaths), DeleteCacheFile);
        }
    }

    /// <summary>Deletes the stored files that the manifest does not list, at most once a day.</summary>
    public async Task DeleteUnUsedCache()
    {
        if (!IsDownloading || assetInfoManifest is not { } manifest || !Directory.Exists(InstallDirectory))
        {
            return;
        }

        var now = Clock.Now;
        if (now < Prefs.deleteUnUsedCacheTime)
        {
            return;
        }

        await LoadVersionIfEmpty();
        var unused = await Frame.RunInBackground(async () =>
        {
            var paths = await GetInstallDirectoryFilePaths();
            var kept = WithItsOwnInfo(manifest).Select(GetFilePath).ToHashSet();
            return await paths.WhereInChunks(SweepChunkSize, path => !kept.Contains(path));
        });
        if (unused.Length > 0)
        {
            // A transfer under way keeps its pieces beside its file, where the manifest does not list them.
            await DeleteCacheFiles(unused, path => FilesInTransfer.DeleteUnlessHeld(path, DeleteCacheFile));
        }

        Prefs.deleteUnUsedCacheTime = now.AddDays(1);
    }

    public async Task DeleteCache(IEnumerable<AssetInfo> assetInfos)
    {
        if (LocalMode)
        {
            return;
        }

        await LoadVersionIfEmpty();
        var paths = await Frame.RunInBackground(() =>
            assetInfos.Select(GetFilePath).Where(path => !string.IsNullOrEmpty(path)).OfType<string>().ToArray());
        if (paths.Length > 0)
        {
            await DeleteCacheFiles(paths, DeleteCacheFile);
        }
    }

    private Task LoadVersionIfEmpty() => HasNoVersions ? LoadVersion() : Task.CompletedTask;

    /// <summary>
    /// The top level, without the version file. For a pool thread: a frame goes by after every 500 files, and the
    /// listing then goes on on the pool.
    /// </summary>
    private async Task<string[]> GetInstallDirectoryFilePaths()
    {
        if (!Directory.Exists(InstallDirectory))
        {
            return [];
        }

        var paths = new List<string>();
        foreach (var path in Directory.EnumerateFiles(InstallDirectory))
        {
            if (Path.GetFileName(path) == VersionFileName)
            {
                continue;
            }

            paths.Add(PathUtility.WithSlashes(path));
            if (paths.Count % FilesListedPerFrame == 0)
            {
                await Frame.Next().ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            }
        }

        return [.. paths];
    }

    private async Task DeleteCacheFiles(string[] paths, Func<string, bool> delete)
    {
        if (LocalMode)
        {
            return;
        }

        var stopwatch = Stopwatch.StartNew();
        var deleted = new List<string>();
        try
        {
            await Frame.RunInBackground(() => deleted.AddRange(paths.Where(delete)));
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }

        await SaveVersion();
        if (deleted.Count > 0)
        {
            LogUtility.ChunkLog(
                string.Join('\n', deleted.Select(path => path[InstallDirectory!.Length..].TrimStart('/'))),
                $"Delete cache files ({stopwatch.Elapsed.TotalMilliseconds:F1}ms)\nDirectory : {InstallDirectory}",
                chunk => EngineConsole.Info(chunk));
        }
    }

    /// <summary>Forgets the file's version, and tells whether there was a file to delete.</summary>
    private bool DeleteCacheFile(string path)
    {
        InstallFolder.RequireInside(InstallDirectory!, path);
        var name = Path.GetFileName(path);
        lock (versions!)
        {
            versions.Remove(name);
            if (Path.GetExtension(name) == AssetBundleManager.PackageExtension)
            {
                versions.Remove(Path.GetFileNameWithoutExtension(name));
            }
        }

        if (!File.Exists(path))
        {
            return false;
        }

        File.SetAttributes(path, FileAttributes.Normal);
        File.Delete(path);
        return true;
    }

    private static class Prefs
    {
        private static readonly string Key = $"{typeof(Prefs).FullName}-{nameof(deleteUnUsedCacheTime)}";

        /// <summary>The earliest local time of the next sweep. One that cannot be read leaves the sweep due.</summary>
        public static DateTime deleteUnUsedCacheTime
        {
            get
            {
                try
                {
                    return SecurePrefs.GetDateTime(Key);
                }
                catch (Exception exception) when (exception is CryptographicException or FormatException)
                {
                    // Otherwise the sweep would fail here every day and never write a readable time again.
                    return default;
                }
            }

            set => SecurePrefs.SetDateTime(Key, value);
        }
    }
}
