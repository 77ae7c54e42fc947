using Extensions;
using Modules.ExternalAssets;
using Modules.Performance;

namespace Modules.AssetBundles;

public sealed partial class AssetBundleManager
{
    private const float AsyncLoadFileSize = 0.1f * 1024 * 1024;
    private const ulong FrameSyncLoadFileSize = 1024 * 1024;
    private const ulong FrameSyncLoadFileNum = 20;

    private readonly FunctionFrameLimiter syncLoadFileCountLimiter = new(FrameSyncLoadFileNum);
    private readonly FunctionFrameLimiter syncLoadFileSizeLimiter = new(FrameSyncLoadFileSize);
    private readonly Subject<string> onLoad = new();

    /// <summary>Sends the path of each bundle file that was read.</summary>
    public Observable<string> OnLoadAsObservable() => onLoad;

    private async Task<Bundle?> LoadAssetBundle(string installPath, AssetInfo info, CancellationToken cancelToken)
    {
        if (GetFilePath(installPath, info) is not { } filePath)
        {
            return null;
        }

        InstallFolder.RequireInside(installPath, filePath);
        if (IsLocalMode
            && AndroidUtility.IsStreamingAssetsPath(filePath)
            && localModeVersionHandler?.IsRequireUpdate(info) == true)
        {
            await AndroidUtility.CopyStreamingToTemporary(filePath, cancelToken);
            cancelToken.ThrowIfCancellationRequested();
            filePath = AndroidUtility.ConvertStreamingAssetsLoadPath(filePath);
            localModeVersionHandler.OnUpdateLocalFile(info);
        }

        var bundle = loadedAssetBundles.GetValueOrDefault(info.BundleName) ?? await Open(filePath, info, cancelToken);
        loadedAssetBundles[info.BundleName] = bundle;
        onLoad.OnNext(filePath);
        return bundle;
    }

    private async Task<Bundle> Open(string filePath, AssetInfo info, CancellationToken cancelToken)
    {
        var bytes = await fileHandler.Decode(await Read(filePath, info, cancelToken));
        var bundle = await Frame.RunInBackground(() => Bundle.Open(bytes));
        cancelToken.ThrowIfCancellationRequested();
        if (bundle is null)
        {
            DeleteUnloadable(filePath);
            throw new Exception(
                $"AssetBundle load error : {info.BundleName}\n\nFile : {filePath}\nCRC : {info.AssetBundle?.CRC}\n");
        }

        return bundle;
    }

    private async Task<byte[]> Read(string filePath, AssetInfo info, CancellationToken cancelToken)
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

        await syncLoadFileCountLimiter.Wait(1, cancelToken);
        await syncLoadFileSizeLimiter.Wait((ulong)length, cancelToken);
        return File.ReadAllBytes(filePath) is { Length: > 0 } bytes
            ? bytes
            : throw new FileLoadException(description, filePath);
    }

    private void DeleteUnloadable(string filePath)
    {
        if (DeleteOnLoadError && !AndroidUtility.IsStreamingAssetsPath(filePath))
        {
            File.Delete(filePath);
        }
    }
}
