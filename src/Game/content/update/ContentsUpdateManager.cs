using Constants;
using Extensions;
using Modules.ExternalAssets;
using Modules.Master;
using Modules.TextData;
using Modules.TextData.Components;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Module.Download;

/// <summary>
/// Finds out which of the tables and the always-needed assets are outdated, and downloads them. Every other asset is
/// fetched when it is first loaded. Fetch, then build the lists, then ask for their size or start the update.
/// </summary>
public sealed partial class ContentsUpdateManager : Singleton<ContentsUpdateManager>
{
    public const string TextDataGroupName = "TextData";
    public const string SoundsGroupName = "Sounds";

    private const int FilterChunkSize = 250;

    // These are fetched by the update, and so are not left to the automatic download of a load.
    private readonly HashSet<string> IgnoreAutoDownloadGroups =
        [ExternalAsset.ShareGroupName, TextDataGroupName, SoundsGroupName];

    private static readonly string[] IgnoreTags = ["Ignore_ContentUpdate"];

    private int currentUpdateCount;
    private int requireUpdateCount;
    private AssetInfo[]? requireUpdateAssets;
    private IMaster[]? requireUpdateMasters;
    private CancellationTokenSource? updateContentCancel;
    private Subject<Unit>? onUpdateStart;
    private Subject<Unit>? onUpdateFinish;
    private Subject<float>? onUpdateProgress;

    private ContentsUpdateManager()
    {
    }

    private AssetInfo[] OutdatedAssets => requireUpdateAssets!;

    private IMaster[] OutdatedMasters => requireUpdateMasters!;

    /// <summary>Merges the downloadable texts of the current language over those that are loaded.</summary>
    public static async Task LoadExternalTextData()
    {
        var fileName = TextData.GetAssetFileName(LangageManager.Instance.GetLanguageIdentifier());
        var path = $"{TextData.DefaultAssetFolder}/{fileName}";
        var table = await ExternalAsset.LoadAsset<TextDataAsset>(path, autoUnload: true);
        if (table != null)
        {
            TextData.Instance.AddContents(table);
        }
    }

    /// <summary>Fetches the asset manifest and the list of master versions. False if either cannot be had.</summary>
    public async Task<bool> FetchInitalData()
    {
        ExternalAsset.Instance.SetUrl(Urls.AssetsUrl, SystemModel.Instance.AssetRootHash);
        var fetched = await Task.WhenAll(
            ExternalAsset.Instance.UpdateManifest(CancellationToken.None),
            MasterUpdateManager.Instance.UpdateMasterVersions());
        if (fetched.Contains(false))
        {
            return false;
        }

        await LoadExternalTextData();
        return true;
    }

    public async Task BuildRequireUpdateContents()
    {
        var versionTable = MasterUpdateManager.Instance.VersionTable;
        await MasterManager.Instance.LoadVersion();
        await Task.WhenAll(ListAssets(), ListMasters());

        async Task ListAssets() => requireUpdateAssets = await GetAutoUpdateAssetInfos();

        async Task ListMasters() =>
            requireUpdateMasters = await MasterManager.Instance.RequireUpdateMasters(versionTable);
    }

    public bool HasRequireUpdateContents() => OutdatedAssets.Length + OutdatedMasters.Length > 0;

    /// <summary>In bytes.</summary>
    public long CalcRequireUpdateFileSize() =>
        OutdatedAssets.Sum(info => info.Size)
        + OutdatedMasters.Sum(master => (long)MasterUpdateManager.Instance.FileSizeTable.GetValueOrDefault(master));

    private async Task<AssetInfo[]> GetAutoUpdateAssetInfos()
    {
        var outdated = await ExternalAsset.Instance.GetRequireUpdateAssetInfos(groupName: null);
        var listed = await outdated.WhereInChunks(
            FilterChunkSize,
            info => IgnoreAutoDownloadGroups.Contains(info.Group!) && !IgnoreTags.Intersect(info.Labels ?? []).Any());

        // One download to a file: the first asset listed under a file name stands for the others.
        return [.. listed.DistinctBy(info => info.FileName)];
    }
}
