/*
 * Holds the day interval and the file names of save backups.
 */
namespace Constants;

public static class SaveDataConstants
{
    public const int BackupDaysInterval = 5;
    public const string LocalBackupFileNameFormat = "SaveData_v{0}";
    public const string PlayFabBackupFileName = "SaveData.backup";
}
