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

    /// <summary>Uploads the save file, unless that was done in the last five days. A failure is tried again.</summary>
    public static async Task BackupToPlayFab()
    {
        var playData = LocalDataManager.Get<PlayData>();
        if (IsBackupDue(playData) && LocalDataManager.FileExist<SaveData>() && await UploadBackup())
        {
            EngineConsole.Info("SaveData backup file uploaded.");
            playData.LastSaveDataBackupTime = SystemModel.Instance.LocalTime.ToUnixTime(UnixTimeConvert.Seconds);
            playData.Save();
        }
    }

    private static bool IsBackupDue(PlayData playData) =>
        playData.LastSaveDataBackupTime is not { } last
        || TimeUtility.ToLocalTime(last).AddDays(BackupIntervalDays) <= SystemModel.Instance.LocalTime;

    private static async Task<bool> UploadBackup()
    {
        // The backend names a file as it is named here, hence the copy.
        var savePath = LocalDataManager.Instance.GetFilePath<SaveData>();
        var backupPath = PathUtility.Combine(Path.GetDirectoryName(savePath), BackupFileName);
        try
        {
            File.Copy(savePath, backupPath, overwrite: true);
            return await PlayFabManager.Instance.UploadFile(backupPath);
        }
        finally
        {
            File.Delete(backupPath);
        }
    }
}
