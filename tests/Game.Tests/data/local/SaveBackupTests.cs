/*
 * Checks when the save file is uploaded to the server's storage and what a failed upload leaves
 * behind. The constructor gives each test an account, a fetched server time and a save file
 * already on disk, because the upload is made from that file. The tests then run BackupToPlayFab
 * and judge it by the PUT requests the server counted, the log lines, the copy on disk and
 * LastSaveDataBackupTime in PlayData.
 */
using Game.Tests.Net;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.LocalData;

namespace Game.Tests.Data;

public sealed class SaveBackupTests : BackendTest
{
    private readonly string userCode;

    public SaveBackupTests()
    {
        Host.WithStorage();
        userCode = CreateAccount();
        Host.Await(SystemModel.Instance.GetTime());
        LocalDataManager.Save(SaveDataManager.Get(), immediate: true);
    }

    private static string BackupPath => Path.Combine(LocalDataManager.Instance.FileDirectory, "SaveData.backup");

    private int Uploads => Server.Requests("PUT /storage").Count;

    private int Announcements => Host.LogEntries.Count(entry => entry.Message.EndsWith("backup file uploaded."));

    [Fact]
    public void The_save_file_is_uploaded_every_five_days_whatever_copy_was_left_behind()
    {
        File.WriteAllText(BackupPath, "left by a crash");

        Host.Await(SaveDataManager.BackupToPlayFab());
        Host.Step();

        // The copy has to be gone here, so that the bytes compared below can only be those
        // DownloadFile brought back to the same path.
        Assert.False(File.Exists(BackupPath));
        Assert.NotNull(LocalDataManager.Load<PlayData>().LastSaveDataBackupTime);
        Assert.True(Host.Await(Manager.DownloadFile(BackupPath)));
        Assert.Equal(
            File.ReadAllBytes(LocalDataManager.Instance.GetFilePath<SaveData>()), File.ReadAllBytes(BackupPath));

        // 119 hours is one short of five days, so the count stays at 1; the further hour makes 120
        // and brings the second upload.
        Assert.Equal(1, UploadsAfter(TimeSpan.FromHours(119)));
        Assert.Equal(2, UploadsAfter(TimeSpan.FromHours(1)));
    }

    [Fact]
    public void A_failed_upload_is_not_announced_and_is_tried_again()
    {
        using (Server.Answer("Initiate", 503))
        {
            Host.ExpectErrors(() => Host.Await(SaveDataManager.BackupToPlayFab()));
        }

        Assert.Equal((0, false), (Announcements, File.Exists(BackupPath)));

        Host.Await(SaveDataManager.BackupToPlayFab());

        // Uploads counts both attempts, so a total of 1 shows that the refused one ended before it
        // sent its bytes.
        Assert.Equal((1, 1), (Announcements, Uploads));
    }

    // A link to the storage lasts ten minutes: a clock moved on while the bytes are on their way, as the machine
    // sleeps, ends it, and the server refuses to finish an upload that never arrived (409).
    [Fact]
    public void A_backup_whose_link_ends_on_the_way_is_refused_told_and_tried_again_at_the_next_login()
    {
        Task backup;
        var patience = Host.Patience;
        using (Server.Hold("PUT /storage"))
        {
            Host.Patience = TimeSpan.FromMilliseconds(20);
            backup = SaveDataManager.BackupToPlayFab();
            Host.StepUntil(() => Uploads > 0, description: "the bytes on their way");
            // This has to happen while the PUT is still held: once the block ends the bytes go on,
            // and they would arrive within the ten minutes.
            Host.Clock.Advance(TimeSpan.FromMinutes(11));
        }

        Host.Patience = patience;

        var errors = Host.ExpectErrors(() => Host.Await(backup));

        var failure = Assert.Single(errors, entry => entry.Message.Contains("FileUpload failed."));
        Assert.Contains("SaveData.backup never arrived.", failure.Message);
        Assert.Contains("409", failure.Message);
        Assert.Equal((0, false), (Announcements, File.Exists(BackupPath)));
        Assert.Null(LocalDataManager.Get<PlayData>().LastSaveDataBackupTime);
        // The 2 is the refused PUT and its repeat. No backup time was recorded, so one minute away
        // is enough and the five days do not apply.
        Assert.Equal(2, UploadsAfter(TimeSpan.FromMinutes(1)));
        Assert.Equal(1, Announcements);
    }

    [Fact]
    public void A_save_that_could_not_be_read_in_this_run_never_goes_over_the_server_s_copy()
    {
        File.WriteAllBytes(LocalDataManager.Instance.GetFilePath<SaveData>(), [1, 2, 3]);
        // Drops the record in memory, so that the three broken bytes are what the next read meets.
        SaveDataManager.Flash();

        Host.Await(SaveDataManager.BackupToPlayFab());

        Assert.Equal(0, Uploads);
        Assert.Null(LocalDataManager.Get<PlayData>().LastSaveDataBackupTime);
    }

    /// <summary>
    /// Gives the total since the test began, not the new uploads, so expected numbers build on
    /// earlier calls.
    /// </summary>
    private int UploadsAfter(TimeSpan away)
    {
        Host.Suspend(away);
        Host.Await(Manager.Login(userCode));
        Host.Await(SaveDataManager.BackupToPlayFab());
        return Uploads;
    }
}
