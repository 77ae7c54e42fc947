using System.Globalization;
using Constants;
using Extensions;
using Modules.Devkit.Console;
using Modules.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Download;

namespace Orbelin.Client.Master;

/// <summary>The version and the size of each table's file, as the server lists them.</summary>
public sealed class MasterUpdateManager : Singleton<MasterUpdateManager>
{
    public const string VersionFileName = "version.txt";

    internal const int RetryCount = 3;
    internal const float RetryDelaySeconds = 2;

    private MasterUpdateManager()
    {
    }

    public Dictionary<IMaster, string> VersionTable { get; set; } = [];

    /// <summary>In bytes.</summary>
    public Dictionary<IMaster, int> FileSizeTable { get; set; } = [];

    /// <summary>Fetches and reads the list. False if it cannot be fetched; the tables then stay as they were.</summary>
    public async Task<bool> UpdateMasterVersions()
    {
        var installDirectory = MasterManager.Instance.InstallDirectory;
        var downloader = new MasterVersionFileDownloader();
        downloader.Initialize(RetryCount, RetryDelaySeconds);
        var url = PathUtility.Combine(Urls.MasterUrl, SystemModel.Instance.MasterRootHash, VersionFileName);
        await downloader.Download(installDirectory, url, progress: null, token: CancellationToken.None);

        var filePath = PathUtility.Combine(installDirectory, VersionFileName);
        if (!File.Exists(filePath))
        {
            return false;
        }

        BuildMasterInfo(await Frame.Track(File.ReadAllTextAsync(filePath)));
        return true;
    }

    /// <summary>Reads a header line and then a line of "file name,version,size" for each table.</summary>
    public void BuildMasterInfo(string text)
    {
        var mastersByFileName = MasterDefinition.GetAllMasters()
            .ToDictionary(master => MasterManager.Instance.GetMasterFileName(master.GetType()));
        VersionTable = [];
        FileSizeTable = [];

        foreach (var line in text.FixLineEnd()!.Split('\n').Skip(1))
        {
            var fields = line.Split(',');
            if (mastersByFileName.TryGetValue(fields[0], out var master))
            {
                // The size first: a line whose size cannot be read leaves neither table holding it.
                FileSizeTable[master] = int.Parse(fields.ElementAtOrDefault(2)!, CultureInfo.InvariantCulture);
                VersionTable[master] = fields[1];
            }
        }

        EngineConsole.Info("Load master version info.");
    }
}
