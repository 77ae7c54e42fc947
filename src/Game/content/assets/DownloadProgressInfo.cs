namespace Modules.ExternalAssets;

/// <summary>How far the download of an asset has come, from 0 to 1.</summary>
public sealed class DownloadProgressInfo(AssetInfo assetInfo)
{
    public AssetInfo AssetInfo { get; set; } = assetInfo;

    public float Progress { get; set; }

    public void SetProgress(float progress) => Progress = progress;

    /// <summary>Passes a request's fractions on to the receiver, always in the same record.</summary>
    internal static IProgress<float>? Relay(AssetInfo assetInfo, IProgress<DownloadProgressInfo>? receiver) =>
        receiver is null ? null : new FractionRelay(new DownloadProgressInfo(assetInfo), receiver);

    private sealed class FractionRelay(DownloadProgressInfo info, IProgress<DownloadProgressInfo> receiver)
        : IProgress<float>
    {
        public void Report(float value)
        {
            info.SetProgress(value);
            receiver.Report(info);
        }
    }
}
