using Extensions;
using Modules.Devkit.Console;
using Modules.LocalData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Utility;
using PlayFabExtensions;

namespace Orbelin.Client;

public sealed partial class SaveDataManager
{
    private const string BackupFileName = "SaveData.backup";
    private const int BackupIntervalDays = 5;

    /// <summary>
    /// Uploads the save file, unless that was done in the last five days. A failure is tried again. A save that has
    /// not been read in this run may be damaged, and never goes over the good copy on the server.
    /// </summary>
    public static async Task BackupToPlayFab()
    {
        var playData = LocalDataManager.Get<PlayData>();
        if (Instance.IsLoaded
            && IsBackupDue(playData)
            && LocalDataManager.FileExist<SaveData>()
            && await UploadBackup())
        {
            EngineConsole.Info("SaveData backup file uploaded.");
            playData.LastSaveDataBackupTime = SystemModel.Instance.LocalTime.ToUnixTime(UnixTimeConvert.Seconds);
            playData.Save();
        }
    }

    /// <summary>Fetches the server's copy of the logged-in account's save in place of a damaged one.</summary>
    /// <returns>False when the server has none, or it could not be fetched; the damaged file then stays.</returns>
    internal static async Task<bool> RestoreBackup()
    {
        var savePath = LocalDataManager.Instance.GetFilePath<SaveData>();
        var fetched = $"{savePath}.restored";
        if (!await PlayFabManager.Instance.DownloadFile(fetched, BackupFileName))
        {
            return false;
        }

        SetAsideDamaged();
        File.Move(fetched, savePath);
        return true;
    }

    /// <summary>Moves a save file that cannot be read out of the game's way, next to it and under a new name.</summary>
    internal static void SetAsideDamaged()
    {
        var savePath = LocalDataManager.Instance.GetFilePath<SaveData>();
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => number == 1 ? $"{savePath}.damaged" : $"{savePath}.damaged-{number}")
            .First(path => !File.Exists(path));
        File.Move(savePath, aside);
        Log.Warning($"The save could not be read and was set aside, as {aside}.");
    }

    private static bool IsBackupDue(PlayData playData) =>
        playData.LastSaveDataBackupTime is not { } last
        || TimeUtility.ToLocalTime(last).AddDays(BackupIntervalDays) <= SystemModel.Instance.LocalTime;

    private static async Task<bool> UploadBackup()
    {
        // The backend names a file as it is named here, hence the copy.
        var savePath = LocalDataManager.Instance.GetFilePath<SaveData>();
        var backupPath = PathUtility.Combine(Path.GetDirectoryName(savePath), BackupFileName);
        File.Copy(savePath, backupPath, overwrite: true);
        var uploaded = await PlayFabManager.Instance.UploadFile(backupPath);
        File.Delete(backupPath);
        return uploaded;
    }
}
