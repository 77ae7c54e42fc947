/*
 * Checks how local records are loaded, saved and deleted as encrypted MessagePack files. A save
 * only marks the record; the end of the frame packs it, and the pool then writes it to a temporary
 * file that replaces the real one. Most tests change the ServiceData record through Accept, run a
 * frame with StepAndWrite, and read the file back through StoredVersion. Symbolic links and named
 * pipes in place of the temporary file stand for a full or a slow disk.
 */
using Extensions;
using Modules.LocalData;
using Orbelin.Client.Core;
using Orbelin.Client.LocalData;

namespace Game.Tests.Data;

public sealed class LocalDataManagerTests
{
    private static string FilePath => LocalDataManager.Instance.GetFilePath<ServiceData>();

    private static AesCryptoKey Key => TestStorage.Keys.Get(KeyFileManager.KeyType.LocalData);

    /// <summary>
    /// Reads the file itself and not the record held in memory, so it shows what really reached the
    /// disk. It is null when there is no record or no version in it.
    /// </summary>
    private static uint? StoredVersion =>
        MessagePackFileUtility.Read<ServiceData>(FilePath, Key)?.ServiceConfirmVersion;

    [Fact]
    public void Five_saves_in_a_frame_write_once_at_its_end()
    {
        using var host = new TestHost().WithStorage();
        var writes = 0;
        LocalDataManager.Instance.OnSaveAsObservable().Subscribe(_ => writes++);

        for (var version = 1u; version <= 5; version++)
        {
            Accept(version);
        }

        // Five saves have been asked for, but no frame has ended, so there is no file yet.
        Assert.False(LocalDataManager.FileExist<ServiceData>());
        // Three frames are run to show that the later ones do not write again: one write, holding
        // the last version, 5.
        host.Step(3);
        Assert.Equal((1, 5u), (writes, StoredVersion));
    }

    [Fact]
    public void A_save_asked_for_while_the_record_is_filled_is_part_of_that_write()
    {
        using var host = new TestHost().WithStorage();
        var writes = 0;
        LocalDataManager.Instance.OnSaveAsObservable().Subscribe(record =>
        {
            // The subscriber asks for a save during the write. If that counted as a new request,
            // each of the three frames below would write once more.
            writes++;
            ((ServiceData)record).Save();
        });

        Accept(1);
        StepAndWrite(host);
        StepAndWrite(host);
        StepAndWrite(host);

        Assert.Equal((1, 1u), (writes, StoredVersion));
        // The save swallowed during the write must not block later ones: a new change brings the
        // count to two.
        Accept(2);
        StepAndWrite(host);
        Assert.Equal((2, 2u), (writes, StoredVersion));
    }

    [Fact]
    public void A_change_made_as_the_window_closes_is_kept()
    {
        using var host = new TestHost().WithStorage();
        // The change comes while the restart is shutting the game down, after the last ordinary
        // frame, so quitting itself has to write it.
        Application.Quitting += () => Accept(9);

        host.Restart();
        host.WithStorage();

        Assert.Equal(9u, LocalDataManager.Get<ServiceData>().ServiceConfirmVersion);
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_and_later_saves_work()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "Needs a device that is always full.");
        using var host = new TestHost().WithStorage();
        Accept(1);
        StepAndWrite(host);
        // A save writes to this temporary path first, and the link sends it to a device that
        // reports no space. The link is made a second time below, which throws if the path still
        // exists, so a failed save also has to clear its temporary file.
        File.CreateSymbolicLink($"{FilePath}.tmp", "/dev/full");

        Accept(2);
        // A save at the end of a frame has no caller to throw to, so its error is logged, once.
        var error = Assert.Single(host.ExpectErrors(() => StepAndWrite(host))).Exception!;

        Assert.StartsWith($"LocalData save failed.\nClass:{typeof(ServiceData)}\nFilePath:{FilePath}", error.Message);
        Assert.Equal(1u, StoredVersion);

        // A save made at once goes the same way.
        File.CreateSymbolicLink($"{FilePath}.tmp", "/dev/full");
        // An immediate save throws to its caller instead of logging.
        Assert.Throws<IOException>(() => LocalDataManager.Save(LocalDataManager.Get<ServiceData>(), immediate: true));
        Assert.Equal(1u, StoredVersion);

        // Succeeds only if the second failure has removed the link as well.
        Accept(3);
        StepAndWrite(host);
        Assert.Equal(3u, StoredVersion);
    }

    [Fact]
    public void A_frame_does_not_wait_for_the_disk()
    {
        using var host = new TestHost().WithStorage();
        Accept(1);
        StepAndWrite(host);
        // The path is taken before the next save is asked for, because asking for it waits for a
        // save on its way.
        var pipe = $"{FilePath}.tmp";
        Assert.SkipUnless(MakePipe(pipe), "Needs named pipes.");

        // The pipe holds the write until somebody reads it, as a slow disk would.
        using var disk = new ManualResetEventSlim();
        // Waits for the signal, then empties the pipe. It gives back whether the signal came in
        // time and the bytes that were written.
        var written = Task.Run(() =>
        {
            // A frame that writes the save itself never lets the test go on; this wait ends that.
            var freed = disk.Wait(TimeSpan.FromSeconds(30));

            // Read by another program, which takes no lock that the writer's would meet.
            using var cat = System.Diagnostics.Process.Start(
                new System.Diagnostics.ProcessStartInfo("cat", [pipe]) { RedirectStandardOutput = true })!;
            using var bytes = new MemoryStream();
            cat.StandardOutput.BaseStream.CopyTo(bytes);
            cat.WaitForExit();
            return (freed, bytes.ToArray());
        });
        Accept(2);
        host.Step();
        // Reached only when the frame has returned. Had the frame done the writing, it would have
        // hung on the pipe until the 30 seconds ran out, and freed would be false.
        disk.Set();
        host.Runtime.AwaitOutsideWork(host.Patience);

        // The reader is another program, which the game's clock does not wait for.
        var read = SpinWait.SpinUntil(() => written.IsCompleted, TimeSpan.FromSeconds(60));
        Assert.True(read, "The disk was never read.");
        var (freed, bytes) = host.Await(written);
        Assert.True(freed, "The frame waited for the disk to take the save.");
        // The save went into the pipe, so its bytes are decrypted and unpacked directly instead of
        // being read from the record's file.
        var record = MessagePackFileUtility.Deserialize<ServiceData>(bytes, Key);
        Assert.Equal(2u, record!.ServiceConfirmVersion);
    }

    // Whoever asks for the path uploads the file or writes another over it: a save still on its way to a slow disk
    // must have landed first, or the upload misses it and the save then lands over the new file.
    [Fact]
    public void The_path_of_a_record_is_given_once_the_save_on_its_way_to_the_disk_has_landed()
    {
        using var host = new TestHost().WithStorage();
        var landed = SaveOnItsWayToASlowDisk(host);
        // The frame starts the write, which now hangs on the pipe; the next call must block until
        // it is through.
        host.Step();

        LocalDataManager.Instance.GetFilePath<ServiceData>();

        landed("The path was given while the save was still on its way.");
    }

    // The last frame's saves reach the disk from the pool: the game must not end before they have landed.
    [Fact]
    public void A_save_on_its_way_to_the_disk_lands_before_the_game_ends()
    {
        using var host = new TestHost().WithStorage();
        var landed = SaveOnItsWayToASlowDisk(host);

        // No frame was run since the save was asked for, so quitting has to start the write and
        // also wait for it.
        host.Quit();

        landed("The game ended while the save was still on its way.");
    }

    [Fact]
    public void A_record_that_cannot_be_packed_fails_its_save_with_its_name_and_path_in_either_form()
    {
        using var host = new TestHost().WithStorage();
        var path = LocalDataManager.Instance.GetFilePath<UnpackableRecord>();
        // Both forms of save must open their message with the class and path; the cause follows
        // after the blank line and is not compared.
        var expected = $"LocalData save failed.\nClass:{typeof(UnpackableRecord)}\nFilePath:{path}\n\n";

        // The immediate form throws here, while the same failure at the end of a frame is picked
        // up from the log below.
        var now = Assert.Throws<IOException>(() => LocalDataManager.Save(new UnpackableRecord(), immediate: true));
        var record = new UnpackableRecord();
        record.Save();
        var atFrameEnd = Assert.Single(host.ExpectErrors(() => StepAndWrite(host))).Exception!;

        Assert.All([now, atFrameEnd], error => Assert.StartsWith(expected, error.Message));
        Assert.False(File.Exists(path));

        // The failed save is over: the record's next save is written.
        record.Mend();
        record.Save();
        StepAndWrite(host);
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// The plain cases fail at decryption: five bytes are no whole block, and sixteen are one block
    /// that does not decrypt properly. The encrypted cases decrypt well and fail only when the
    /// record is unpacked.
    /// </summary>
    [Theory]
    [InlineData("0102030405", false)]
    [InlineData("00000000000000000000000000000000", false)]
    [InlineData("82A16101", true)]
    [InlineData("92D46240C600000002FFFF", true)]
    public void A_damaged_file_fails_the_load_and_is_left_as_it_was(string hex, bool encrypted)
    {
        using var host = new TestHost().WithStorage();
        var bytes = encrypted ? Convert.FromHexString(hex).Encrypt(Key)! : Convert.FromHexString(hex);
        File.WriteAllBytes(FilePath, bytes);
        var announced = 0;
        LocalDataManager.Instance.OnLoadAsObservable().Subscribe(_ => announced++);

        var error = Assert.Throws<IOException>(LocalDataManager.Get<ServiceData>);
        // A second attempt fails too, so the first has not left an empty record behind that a
        // later save could write over the file.
        Assert.Throws<IOException>(LocalDataManager.Get<ServiceData>);
        // Gives any save wrongly left pending the chance to run before the file is compared.
        host.Step();

        Assert.Equal(
            $"LocalData load failed.\nClass:{typeof(ServiceData)}\nFilePath:{FilePath}\n\n"
                + error.InnerException!.Message,
            error.Message);
        Assert.Equal(0, announced);
        Assert.Equal(bytes, File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_file_of_another_encoder_loads()
    {
        using var host = new TestHost().WithStorage();
        // A map of three entries written in longer forms than needed, such as an eight-byte
        // integer for 7. The reader must accept these forms, take the entries in any order and
        // skip the unknown name together with its nested value.
        byte[] map =
        [
            0xDE, 0, 3,
            0xD9, 8, .. "LockDown"u8, 0xC3,
            0xA7, .. "Unknown"u8, 0x92, 0x80, 0xC0,
            0xAC, .. "NextUniqueId"u8, 0xD3, 0, 0, 0, 0, 0, 0, 0, 7,
        ];
        File.WriteAllBytes(LocalDataManager.Instance.GetFilePath<SaveData>(), map.Encrypt(Key)!);

        var record = LocalDataManager.Get<SaveData>();

        Assert.Equal((7ul, true), (record.NextUniqueId, record.LockDown));
        // The map has no entry for User, and the record still ends up with one.
        Assert.NotNull(record.User);
    }

    [Fact]
    public void Deleting_everything_also_drops_a_pending_save()
    {
        using var host = new TestHost().WithStorage();
        Accept(1);
        // Only the frame is run and the pool is not awaited, so the first save may still be on its
        // way when everything is deleted.
        host.Step();
        Accept(2);

        LocalDataManager.DeleteAll();
        // A save that outlived the deletion would create the file again in this frame.
        host.Step();

        Assert.Null(LocalDataManager.Get<ServiceData>().ServiceConfirmVersion);
        Assert.Empty(Directory.GetFiles(LocalDataManager.Instance.FileDirectory));
    }

    [Fact]
    public void Deleting_one_record_drops_its_pending_save_and_leaves_the_others()
    {
        using var host = new TestHost().WithStorage();
        Accept(1);
        StepAndWrite(host);
        Accept(2);
        // A second record is waiting in the same frame, to show that the deletion drops one save
        // and not the whole queue.
        LocalDataManager.Get<PlayData>().Save();

        LocalDataManager.Delete<ServiceData>();
        StepAndWrite(host);

        Assert.False(LocalDataManager.FileExist<ServiceData>());
        Assert.True(LocalDataManager.FileExist<PlayData>());
        // The record in memory is gone as well: a fresh one without a version is handed out, not
        // the changed one.
        Assert.Null(LocalDataManager.Get<ServiceData>().ServiceConfirmVersion);
    }

    [Fact]
    public void A_load_that_a_subscriber_fails_leaves_the_file_as_it_was()
    {
        using var host = new TestHost().WithStorage();
        Accept(1);
        StepAndWrite(host);
        // Leaves a save pending that would write version 2 unless the failed load drops it.
        Accept(2);
        using var refusing = LocalDataManager.Instance.OnLoadAsObservable()
            .Subscribe(_ => throw new InvalidDataException("The record was refused."));

        Assert.Throws<InvalidDataException>(LocalDataManager.Load<ServiceData>);
        StepAndWrite(host);

        // The subscribers took part of the record before one failed: a save now would write that mixture.
        Assert.Equal(1u, StoredVersion);
    }

    [Fact]
    public void A_save_that_a_subscriber_fails_writes_nothing_and_the_next_save_is_written()
    {
        using var host = new TestHost().WithStorage();
        var refusals = 1;
        using var refusing = LocalDataManager.Instance.OnSaveAsObservable().Subscribe(_ =>
        {
            // Refuses the first save only: the count goes from 1 to 0, and later calls pass.
            if (refusals-- > 0)
            {
                throw new InvalidDataException("The record was refused.");
            }
        });

        Accept(1);
        Assert.Single(host.ExpectErrors(() => StepAndWrite(host)));
        // Subscribers run before anything is written, so a refusal leaves no file at all.
        Assert.False(LocalDataManager.FileExist<ServiceData>());

        Accept(2);
        StepAndWrite(host);
        Assert.Equal(2u, StoredVersion);
    }

    [Fact]
    public void A_type_that_is_no_named_record_has_no_path()
    {
        using var host = new TestHost().WithStorage();

        // The compiler accepts both types, so they are refused at run time: a class that is no
        // record, and the interface that records implement.
        Assert.Throws<ArgumentException>(LocalDataManager.Instance.GetFilePath<string>);
        Assert.Throws<InvalidOperationException>(LocalDataManager.Instance.GetFilePath<ILocalData>);
    }

    [Fact]
    public void A_shipped_record_is_read_through_its_temporary_copy()
    {
        using var host = new TestHost();
        EnginePathUtility.Initialize();
        var path = $"{host.Folders.Streaming}/Records/terms";
        // Writes the record where shipped files lie, at a path relative to the streaming folder
        // that reappears below the temporary cache.
        host.Await(MessagePackFileUtility.WriteAsync(path, new ServiceData { ServiceConfirmVersion = 4 }, Key));

        var record = host.Await(MessagePackFileUtility.ReadAsync<ServiceData>(path, Key));

        Assert.Equal(4u, record!.ServiceConfirmVersion);
        Assert.True(File.Exists($"{host.Folders.TemporaryCache}/Embedded/Records/terms"));
    }

    [Fact]
    public void A_record_written_where_there_is_no_folder_makes_the_folder_its_path_names()
    {
        using var host = new TestHost();
        // A relative path makes sure the folder is created where the path points from the working
        // directory, and not only for absolute paths.
        var folder = Path.GetRelativePath(Environment.CurrentDirectory, $"{host.Folders.TemporaryCache}/New/Records");
        var path = $"{folder}/terms";

        MessagePackFileUtility.Write(path, new ServiceData { ServiceConfirmVersion = 4 }, Key);

        Assert.Equal(4u, MessagePackFileUtility.Read<ServiceData>(path, Key)!.ServiceConfirmVersion);
        // The folder comes back just as the path names it, still relative, also when it already
        // exists.
        Assert.Equal(folder, MessagePackFileUtility.CreateDirectory(path));
    }

    /// <summary>
    /// Makes a named pipe with the system's mkfifo and tells whether that worked. A system without
    /// the program gives false instead of an exception, so the calling test is skipped.
    /// </summary>
    private static bool MakePipe(string path)
    {
        try
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
            return mkfifo.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// A record written once and then saved again, the second time to a disk that takes the write only a second later:
    /// the pipe holds it until another program reads it. The action given back fails with the message unless the
    /// game waited for the disk, and waits for the read to end.
    /// </summary>
    private static Action<string> SaveOnItsWayToASlowDisk(TestHost host)
    {
        Accept(1);
        StepAndWrite(host);
        var pipe = $"{FilePath}.tmp";
        Assert.SkipUnless(MakePipe(pipe), "Needs named pipes.");
        var started = 0;
        var drained = Task.Run(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // Set before the reader starts. The write cannot finish without a reader, so a caller
            // that really waited for the disk is bound to find 1 here.
            Volatile.Write(ref started, 1);
            using var cat = System.Diagnostics.Process.Start(
                new System.Diagnostics.ProcessStartInfo("cat", [pipe]) { RedirectStandardOutput = true })!;
            cat.StandardOutput.BaseStream.CopyTo(Stream.Null);
            cat.WaitForExit();
        });
        // Only asks for the save; the calling test decides whether a frame or the end of the game
        // starts the write.
        Accept(2);
        return message =>
        {
            Assert.True(Volatile.Read(ref started) == 1, message);
            Assert.True(SpinWait.SpinUntil(() => drained.IsCompleted, TimeSpan.FromSeconds(60)), "Never read.");
        };
    }

    /// <summary>A frame, and the pool's writing of what it saved.</summary>
    private static void StepAndWrite(TestHost host)
    {
        // The frame comes first because it hands the write to the pool; waiting beforehand would
        // find nothing to wait for.
        host.Step();
        host.Runtime.AwaitOutsideWork(host.Patience);
    }

    /// <summary>
    /// Changes the record that the manager holds and asks for a save; nothing reaches the disk
    /// until a frame ends or the game quits.
    /// </summary>
    private static void Accept(uint version)
    {
        var record = LocalDataManager.Get<ServiceData>();
        record.ServiceConfirmVersion = version;
        record.Save();
    }
}
