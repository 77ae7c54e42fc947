using Extensions;
using Modules.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Download;

namespace Orbelin.Client.Master;

public abstract partial class Master<TKey, TMaster, TMasterContainer, TMasterRecord>
{
    private const uint MaxDownloadCount = 25;

    private static readonly RunLocal<MasterFileDownLoader> masterFileDownLoader = new(CreateDownloader);

    /// <summary>The root hash in the address picks the version.</summary>
    protected override Task<bool> Download(string masterVersion, CancellationToken cancelToken)
    {
        var manager = MasterManager.Instance;
        var downloader = masterFileDownLoader.Value;
        downloader.SetServerUrl(manager.DownloadUrl);

        var url = PathUtility.Combine(SystemModel.Instance.MasterRootHash, manager.GetMasterFileName<TMaster>());
        return downloader.Download(url, manager.GetFilePath(this), progress: null, cancelToken);
    }

    protected override Task PrepareLoad(string installPath, CancellationToken cancelToken) =>
        AndroidUtility.IsStreamingAssetsPath(installPath)
            ? AndroidUtility.CopyStreamingToTemporary(installPath, cancelToken)
            : Task.CompletedTask;

    protected override Task<byte[]> FileLoad(string filePath, CancellationToken cancelToken) =>
        base.FileLoad(AndroidUtility.ConvertStreamingAssetsLoadPath(filePath), cancelToken);

    private static MasterFileDownLoader CreateDownloader()
    {
        var downloader = new MasterFileDownLoader();
        downloader.Initialize(MasterUpdateManager.RetryCount, MasterUpdateManager.RetryDelaySeconds);
        downloader.SetMaxDownloadCount(MaxDownloadCount);
        return downloader;
    }
}
