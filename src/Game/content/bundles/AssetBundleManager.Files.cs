/*
 * Turns a bundle's file into an open bundle. LoadAssetBundle finds the path, copies a shipped file
 * out first if local mode needs it, and then takes the bundle from the loaded table or has Open
 * make it. Open gets the bytes from Read, decodes them and opens the bundle on a pool thread. A
 * null result means that there was no path or that the load was given up; failures throw.
 */
using Extensions;
using Modules.ExternalAssets;
using Modules.Performance;

namespace Modules.AssetBundles;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Comes to 104,857.6 bytes, so a file of 104,857 bytes is read on the spot and one of 104,858
    /// asynchronously.
    /// </summary>
    private const float AsyncLoadFileSize = 0.1f * 1024 * 1024;
    private const float FrameSyncLoadFileSize = 1024 * 1024;
    private const int FrameSyncLoadFileNum = 20;

    private FunctionFrameLimiter syncLoadFileCountLimiter = null!;
    private FunctionFrameLimiter syncLoadFileSizeLimiter = null!;
    private Subject<string>? onLoad;

    /// <summary>Sends the path of each bundle file that was read.</summary>
    public Observable<string> OnLoadAsObservable() => onLoad ??= new();

    private async Task<Bundle?> LoadAssetBundle(string installPath, AssetInfo info, CancellationToken cancelToken)
    {
        if (GetFilePath(installPath, info) is not { } filePath)
        {
            return null;
        }

        InstallFolder.RequireInside(installPath, filePath);
        if (IsLocalMode
            && AndroidUtility.IsStreamingAssetsPath(filePath)
            && localModeVersionHandler!.IsRequireUpdate(info))
        {
            await AndroidUtility.CopyStreamingToTemporary(filePath, cancelToken);
            if (!cancelToken.IsCancellationRequested)
            {
                // The path changes and the hash is recorded only after a copy that is still
                // wanted; one given up leaves the version table as it was.
                filePath = AndroidUtility.ConvertStreamingAssetsLoadPath(filePath);
                localModeVersionHandler.OnUpdateLocalFile(info);
            }
        }

        // An attempt that nobody waits for any more gives nothing.
        if (cancelToken.IsCancellationRequested)
        {
            return null;
        }

        // Looked up after the copy, so a bundle that another load opened during that wait is
        // reused without reading the file.
        if ((loadedAssetBundles.GetValueOrDefault(info.BundleName) ?? await Open(filePath, info, cancelToken))
            is not { } bundle)
        {
            return null;
        }

        loadedAssetBundles[info.BundleName] = bundle;
        // Sent for a reused bundle too.
        onLoad?.OnNext(filePath);
        return bundle;
    }

    private async Task<Bundle?> Open(string filePath, AssetInfo info, CancellationToken cancelToken)
    {
        if (await Read(filePath, info, cancelToken) is not { } read)
        {
            return null;
        }

        var bytes = await fileHandler.Decode(read);
        // Taken as soon as it is made: a bundle handed over a frame later may already have been unloaded by a
        // return to the title when its asset is read.
        var bundle = await Frame.RunInBackground(() => Bundle.Open(bytes));
        // Tested before the null check, so a load given up neither deletes the file nor throws.
        // The bundle is not in the loaded table yet, so it has to be unloaded here or nothing
        // would hold it.
        if (cancelToken.IsCancellationRequested)
        {
            bundle?.Unload();
            return null;
        }

        if (bundle is null)
        {
            // With the file gone, the version check finds it missing and counts the bundle as
            // outdated.
            DeleteUnloadable(filePath);
            throw new Exception(
                $"AssetBundle load error : {info.BundleName}\n\nFile : {filePath}\nCRC : {info.AssetBundle!.CRC}\n");
        }

        return bundle;
    }

    /// <summary>Null when the attempt was given up while it waited for its turn.</summary>
    private async Task<byte[]?> Read(string filePath, AssetInfo info, CancellationToken cancelToken)
    {
        var description = $"\nResourcePath: {info.ResourcePath}\nFilePath:\n{filePath}\n";
        if (new FileInfo(filePath) is not { Exists: true, Length: var length })
        {
            throw new FileNotFoundException(description);
        }

        if (length > AsyncLoadFileSize)
        {
            return await Frame.Track(File.ReadAllBytesAsync(filePath, cancelToken));
        }

        // Small files are read synchronously and hold up the calling thread, so each waits for its
        // turn by count and then by size.
        await syncLoadFileCountLimiter.Wait(1, cancelToken);
        await syncLoadFileSizeLimiter.Wait((ulong)length, cancelToken);
        if (cancelToken.IsCancellationRequested)
        {
            return null;
        }

        // An empty file has length 0 and so always comes this way, which is why only this read
        // tests for it.
        return File.ReadAllBytes(filePath) is { Length: > 0 } bytes
            ? bytes
            : throw new FileLoadException(description, filePath);
    }

    /// <summary>
    /// Files inside the streaming assets are left alone, whatever DeleteOnLoadError says.
    /// </summary>
    private void DeleteUnloadable(string filePath)
    {
        if (DeleteOnLoadError && !AndroidUtility.IsStreamingAssetsPath(filePath) && File.Exists(filePath))
        {
            File.Delete(filePath);
        }
    }
}
