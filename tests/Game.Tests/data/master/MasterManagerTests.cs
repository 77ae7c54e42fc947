/*
 * Checks how master tables are downloaded, versioned and loaded, using two small tables whose
 * served bytes, delays and failures each test sets. UpdateMaster installs files and records their
 * versions, LoadMaster reads the tables and then sets them up, and Required reads the version file
 * back to show what is still missing. StartUp must run again after host.Restart, which ends one
 * run of the game and begins another. The errors and progress values gather in lists that belong
 * to the test and so outlast a restart.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using Extensions;
using Game.Tests.Formatters;
using Modules.Devkit.Console;
using Modules.Master;
using Packer.Tables;

namespace Game.Tests.Data;

public sealed class MasterManagerTests : IDisposable, IProgress<float>
{
    private readonly TestHost host = new(new() { IsDebugBuild = true });
    private readonly AesCryptoKey key = new("the master key");
    private readonly List<Exception> errors = [];
    /// <summary>
    /// Holds the reports of all updates in a test, so expected values must count earlier updates
    /// too.
    /// </summary>
    private readonly List<float> progress = [];

    public MasterManagerTests()
    {
        StartUp();
    }

    private static MasterManager Manager => MasterManager.Instance;

    private static FirstMaster First => FirstMaster.Instance;

    private static SecondMaster Second => SecondMaster.Instance;

    private static string VersionFile => Path.Combine(Manager.InstallDirectory, "version");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The test is its own listener, so values are noted in the very order of the calls;
    /// Progress&lt;T&gt; would post them and they could arrive later.
    /// </summary>
    void IProgress<float>.Report(float value) => progress.Add(value);

    [Fact]
    public void Installed_files_load_after_a_restart_and_only_changed_or_missing_ones_are_required()
    {
        var installs = Manager.OnUpdateMasterAsObservable().ToLiveList();
        Assert.Equal([First, Second], Required("1"));
        Assert.True(Update());
        // 0 at the start, a half for each of the two tables, and a closing 1.
        Assert.Equal([0, 0.5f, 1, 1], progress);
        Assert.Equal(2, installs.Count);

        host.Restart();
        StartUp();
        var loads = Manager.OnLoadFinishAsObservable().ToLiveList();

        Assert.True(host.Await(Manager.LoadMaster(CancellationToken.None)));
        // The order is that of the file, where Id 2 comes before Id 1; loading does not sort.
        Assert.Equal(["b", "a"], First.GetAllRecords().Select(tip => tip.Text));
        Assert.Equal((1, 1), (First.Setups, loads.Count));
        Assert.Empty(Required("1"));
        Assert.Equal([First, Second], Required("2"));
        // The version file still lists this table at version 1, so a matching version is not
        // enough: the file must exist as well.
        File.Delete(Second.Path);
        Assert.Equal([Second], Required("1"));
    }

    [Fact]
    public void A_download_that_leaves_no_file_fails_the_update_and_spares_the_other_tables()
    {
        First.Served = null;

        Assert.False(Update());
        host.StepSeconds(1.1);

        var fileName = Manager.GetMasterFileName<FirstMaster>();
        var error = Assert.Single(errors);
        Assert.Equal(
            $"Update master failed.\nClass : {typeof(FirstMaster).FullName}\nFile : {fileName}", error.Message);
        // IsType wants the exact type, so a derived exception would not pass.
        Assert.IsType<Exception>(error);
        // The second table is not asked for again: it was installed although the update as a whole
        // failed.
        Assert.Equal([First], Required("1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_table_fails_the_update_at_once_while_the_others_go_on_until_cancelled(bool cancel)
    {
        First.Served = null;
        // Thirty frames keep this download going well past the five steps below, so an update that
        // is complete by then did not wait for it.
        Second.DownloadFrames = 30;

        var update = Manager.UpdateMaster(Versions("1"), this, CancellationToken.None);
        host.Step(5);
        Assert.True(update.IsCompleted);
        Assert.False(host.Await(update));
        if (cancel)
        {
            Manager.CancelAll();
        }

        host.Step(30);
        host.StepSeconds(1.1);
        Assert.Single(errors);
        // Left alone, the second download ends within the further steps and only the first table
        // is missing; cancelled, it installs nothing and both are.
        Assert.Equal(cancel ? [First, Second] : [First], Required("1"));
    }

    [Fact]
    public void A_cancelled_update_is_neither_a_success_nor_an_error_and_does_not_hinder_the_next()
    {
        Second.DownloadFrames = 30;
        var update = Manager.UpdateMaster(Versions("1"), this, CancellationToken.None);
        host.Step(5);

        Manager.CancelAll();

        Assert.False(host.Await(update));
        // The first table was through within five steps, which gives the half; the closing 1 is
        // never reported.
        Assert.Equal([0, 0.5f], progress);
        Assert.Empty(errors);
        Assert.Equal([Second], Required("1"));
        // The second download still takes its thirty frames, so it has to start over and run to
        // its end.
        Assert.True(Update());
    }

    /// <summary>
    /// The cases are an empty file, bytes that were never encrypted, and encrypted files that hold
    /// nil, a key in the wrong case, a text as Id, or the same Id twice.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("01 02 03", false)]
    [InlineData("C0", true)]
    [InlineData("81 'Records' 90", true)]
    [InlineData("81 'records' 91 81 'Id' 'one'", true)]
    [InlineData("81 'records' 92 81 'Id' 01 81 'Id' 01", true)]
    public void A_bad_file_fails_the_load_and_is_fetched_again(string contents, bool encrypted)
    {
        var sound = First.Served;
        First.Served = encrypted ? Wire.Bytes(contents).Encrypt(key) : Wire.Bytes(contents);
        // Installing does not look inside a file: the single error expected below comes from the
        // load.
        Update();

        host.ExpectErrors(() => Assert.False(host.Await(Manager.LoadMaster(CancellationToken.None))));

        Assert.Equal("Load master failed: FirstMaster", Assert.Single(errors).Message);
        // The second file is sound, yet its table is not set up, since setup begins only when all
        // the tables have been read.
        Assert.Equal(0, Second.Setups);
        // Deleting the bad file is what makes the next start download it again; otherwise its
        // version would still match.
        Assert.False(File.Exists(First.Path));
        Assert.Equal([First], Required("1"));
        First.Served = sound;
        Assert.True(Update() && host.Await(Manager.LoadMaster(CancellationToken.None)));
    }

    [Fact]
    public void A_failed_load_that_nobody_listens_for_is_logged_with_its_cause()
    {
        First.Served = Wire.Bytes("01 02 03");
        Update();
        // The constructor has already subscribed to the errors of this run, so a new run is needed
        // to have no listener.
        host.Restart();
        StartUp(listen: false);

        var logged = host.ExpectErrors(() => Assert.False(host.Await(Manager.LoadMaster(CancellationToken.None))));

        Assert.Contains(logged, entry => entry.Exception?.Message == "Load master failed: FirstMaster");
    }

    [Theory]
    [InlineData("C0")]
    [InlineData("81 'Records' 90")]
    public void A_file_without_its_records_fails_on_the_missing_array(string contents)
    {
        First.Served = Wire.Bytes(contents).Encrypt(key);
        Update();

        var logged = host.ExpectErrors(() => Assert.False(host.Await(Manager.LoadMaster(CancellationToken.None))));

        // Both contents decode well but give no array under the exact name "records", so the
        // failure comes from using the null array.
        Assert.Contains(
            logged,
            entry => entry.Message.StartsWith("Load master failed.", StringComparison.Ordinal)
                && entry.Message.Contains(typeof(NullReferenceException).FullName!, StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_deleted_still_fails_the_load_and_is_fetched_again()
    {
        First.Served = Wire.Bytes("01 02 03").Encrypt(key);
        Update();
        // The immutable flag stops even the file's owner from deleting it. Where it cannot be set,
        // the test is skipped.
        Assert.SkipUnless(Chattr("+i", First.Path), "Needs a file system that can make a file undeletable.");
        try
        {
            var logged = host.ExpectErrors(() => Assert.False(host.Await(Manager.LoadMaster(CancellationToken.None))));

            // The file is still there and the version asked for is the same, so the table can be
            // required only because its recorded version was dropped.
            Assert.Equal([First], Required("1"));
            Assert.Contains(logged, entry => entry.Exception is UnauthorizedAccessException or IOException);
        }
        finally
        {
            // The flag must come off even when an assertion fails, or the file could not be
            // removed later.
            Chattr("-i", First.Path);
        }
    }

    [Fact]
    public void A_file_of_another_encoder_loads_without_its_nil_records()
    {
        // The envelope has an unknown field, and its records are a nil and a map with the fields
        // in another order, an unknown one among them, and Id 7 in a longer form than needed. The
        // map must still be found under key 7.
        First.Served = Wire.Bytes("82 'v' 02 'records' 92 C0 83 'Text' 'a' 'New' 90 'Id' D2 00000007").Encrypt(key);
        Update();

        Assert.True(host.Await(Manager.LoadMaster(CancellationToken.None)));
        Assert.Equal("a", Assert.Single(First.Records, entry => entry.Key == 7).Value.Text);
    }

    [Fact]
    public void A_failed_setup_fails_the_load_and_keeps_the_file()
    {
        Update();
        Second.FailsSetup = true;

        host.ExpectErrors(() => Assert.False(host.Await(Manager.LoadMaster(CancellationToken.None))));

        Assert.Equal("Setup master failed: SecondMaster", Assert.Single(errors).Message);
        // The file itself was read without trouble, so downloading it again would not help and
        // nothing is required.
        Assert.Empty(Required("1"));
    }

    // The tables came through: a log line that cannot be written is its listener's failure, not a failed download.
    [Fact]
    public void A_report_that_a_log_listener_refuses_reaches_the_caller_of_a_load_that_came_through()
    {
        Update();
        var loads = Manager.OnLoadFinishAsObservable().ToLiveList();
        using var listener = Modules.Devkit.Log.DebugLog.OnLogReceivedAsObservable().Subscribe(text =>
        {
            if (text?.Contains("Master Load : (", StringComparison.Ordinal) == true)
            {
                throw new InvalidOperationException("The viewer is full.");
            }
        });

        var error = Assert.Throws<InvalidOperationException>(() =>
            host.Await(Manager.LoadMaster(CancellationToken.None)));

        Assert.Equal("The viewer is full.", error.Message);
        Assert.Empty(errors);
        // The report is written before the finish event goes out, so the listener's exception
        // keeps that event from being raised.
        Assert.Empty(loads);
        Assert.Equal(1, First.Setups);
    }

    // Once the tables are being set up they have all been read: a cancellation fails the load but takes nothing away.
    [Fact]
    public void A_load_cancelled_while_its_tables_are_set_up_fails_and_leaves_them_loaded()
    {
        Update();
        using var cancellation = new CancellationTokenSource();
        First.DuringSetup = cancellation.Cancel;

        Assert.False(host.Await(Manager.LoadMaster(cancellation.Token)));
        Assert.IsType<OperationCanceledException>(Assert.Single(errors));
        // The cancellation comes from the setup of the first table and does not keep the second
        // from being set up.
        Assert.Equal(1, Second.Setups);
        Assert.NotEmpty(First.GetAllRecords());
    }

    // The log tells of a table as it fails, not once the slowest of the others has come through.
    [Fact]
    public void A_table_that_fails_to_load_is_told_of_while_another_still_waits_for_its_file()
    {
        Update();
        File.WriteAllBytes(Second.Path, [1, 2, 3]);
        // Opened without sharing, the first file cannot be read until the writer is disposed,
        // while the second fails on its broken bytes.
        var writer = File.Open(First.Path, FileMode.Open, FileAccess.Write, FileShare.None);
        var told = $"Load master failed.\nClass : {typeof(SecondMaster).FullName}\nFile : ";

        host.ExpectErrors(() =>
        {
            var load = Manager.LoadMaster(CancellationToken.None);
            host.StepUntil(
                () => host.LogEntries.Any(entry => entry.Message.StartsWith(told, StringComparison.Ordinal)),
                description: "the failed table to be told of");
            // The message is in the log while the load still waits. The writer is released only
            // after this check, and must be, or the load would not end.
            Assert.False(load.IsCompleted);
            writer.Dispose();
            Assert.False(host.Await(load));
        });
    }

    [Fact]
    public void A_load_waits_for_a_file_that_is_being_written_and_can_be_cancelled_meanwhile()
    {
        Update();
        using var cancellation = new CancellationTokenSource();
        using var writer = File.Open(First.Path, FileMode.Open, FileAccess.Write, FileShare.None);
        var load = Manager.LoadMaster(cancellation.Token);

        // Without this wait the load could be incomplete merely because it had not reached its
        // files yet, and the next check would prove nothing.
        host.StepUntil(() => First.Reading && Second.Reading, description: "both loads to reach their files");
        host.Step(10);
        Assert.False(load.IsCompleted);

        writer.Dispose();
        // No step lies between the release and the cancellation, so the waiting load, which looks
        // on the frame loop, meets both at once and must count itself as cancelled.
        cancellation.Cancel();

        var logged = host.ExpectErrors(() => Assert.False(host.Await(load)));
        // A table cancelled before it was read is reported as a failed load that names it, not as
        // the OperationCanceledException that a cancellation during setup gives.
        var error = Assert.IsType<InvalidDataException>(Assert.Single(errors));
        Assert.Contains(nameof(FirstMaster), error.Message, StringComparison.Ordinal);
        Assert.Contains(
            logged,
            entry => entry.Message.StartsWith(
                $"Load master failed.\nClass : {typeof(FirstMaster).FullName}\nFile : ", StringComparison.Ordinal));
    }

    // The wait for the writer is checked on the frame loop; the read and what follows it stay off the main thread.
    [Fact]
    public void A_file_waited_for_is_still_read_and_unpacked_off_the_main_thread()
    {
        Update();
        var writer = File.Open(First.Path, FileMode.Open, FileAccess.Write, FileShare.None);
        // Stays null if the read is never reached, and Assert.False refuses null, so the test
        // cannot pass without a read.
        bool? readOnMainThread = null;
        First.AfterReading = () => readOnMainThread = Frame.IsMainThread;
        var load = First.Load(key, cleanOnError: false, configureAwait: true, CancellationToken.None);
        host.StepUntil(() => First.Reading, description: "the load to reach its file");
        // Two frames make the load really wait on the frame loop, so that what follows has to
        // leave the main thread again.
        host.Step(2);
        Assert.False(load.IsCompleted);

        writer.Dispose();

        Assert.True(host.Await(load).Success);
        Assert.False(readOnMainThread);
    }

    // Nothing guards a table's records: a load that went on after it had reported could write them while the next
    // load of the table fills them too.
    [Fact]
    public void A_cancelled_load_has_stopped_when_it_reports_and_leaves_the_records_as_they_were()
    {
        Update();
        using var cancellation = new CancellationTokenSource();
        var writer = File.Open(First.Path, FileMode.Open, FileAccess.Write, FileShare.None);
        var load = First.Load(key, cleanOnError: false, configureAwait: true, cancellation.Token);
        host.StepUntil(() => First.Reading, description: "the load to reach its file");

        cancellation.Cancel();
        Assert.False(host.Await(load).Success);
        // The file is freed only after the load has reported. Had it gone on in secret, the ten
        // steps would give it time to read the file and fill the records.
        writer.Dispose();
        host.Step(10);

        Assert.Empty(First.GetAllRecords());
        var again = First.Load(key, cleanOnError: false, configureAwait: true, CancellationToken.None);
        Assert.True(host.Await(again).Success);
        Assert.Equal(["b", "a"], First.GetAllRecords().Select(tip => tip.Text));
    }

    // Past the read nothing in a load looks at its token, so the load itself must count the cancellation.
    [Fact]
    public void A_load_cancelled_after_its_file_was_read_fails_and_its_file_is_cleaned_away()
    {
        Update();
        using var cancellation = new CancellationTokenSource();
        First.AfterReading = cancellation.Cancel;

        // With cleanOnError a failed load deletes its file, here even a sound one; the test above
        // passes false and can load the same file again.
        var load = First.Load(key, cleanOnError: true, configureAwait: true, cancellation.Token);

        Assert.False(host.Await(load).Success);
        Assert.False(File.Exists(First.Path));
        Assert.Equal([First], Required("1"));
    }

    [Fact]
    public void Files_are_named_after_their_table_or_its_attribute_and_no_type_has_none()
    {
        // The name is the class name without "Master" unless the attribute gives another, and it
        // is encrypted only when there is a key.
        Assert.Equal("First.master", Manager.GetMasterFileName<FirstMaster>().Decrypt(key, escape: true));
        Assert.Equal("Stock.master", MasterFileFormat.GetFileName(typeof(SecondMaster), cryptoKey: null));
        Assert.Null(Manager.GetMasterFileName(null));
    }

    [Fact]
    public void The_version_file_is_inverted_text_in_which_broken_lines_are_skipped()
    {
        Update();
        var (first, second) = (Path.GetFileName(First.Path), Path.GetFileName(Second.Path));
        Assert.Equal(Inverted($"{first}|1\n{second}|1\n"), File.ReadAllBytes(VersionFile));

        // The first table gets 1, then 2 from its later line, whose third field is ignored; the
        // line without a name and the one with an empty version change nothing. The second has no
        // version, so asking for 2 requires it alone, although its file exists.
        File.WriteAllBytes(VersionFile, Inverted($"{first}|1\r\n|9\r{first}|2|x\n{first}|\n{second}\n"));

        Assert.Equal([Second], Required("2"));

        // Inverting twice gives the text back, so the same step serves for writing and for
        // reading.
        static byte[] Inverted(string text) => [.. Encoding.UTF8.GetBytes(text).Select(value => (byte)~value)];
    }

    [Fact]
    public void Clearing_the_cache_uninstalls_everything()
    {
        Update();
        // A read-only version file must not be left behind by the clearing.
        new FileInfo(VersionFile).IsReadOnly = true;

        Manager.ClearMasterCache();

        Assert.Empty(Directory.GetFiles(Manager.InstallDirectory));
    }

    /// <summary>
    /// Prepares one run of the game, once from the constructor and again after each restart.
    /// Without listen nobody hears the manager's errors.
    /// </summary>
    private void StartUp(bool listen = true)
    {
        EngineConsole.Initialize();
        EnginePathUtility.Initialize();
        // The tables register in this order, which the results of Required follow, so the first
        // must be created first.
        FirstMaster.Create();
        SecondMaster.Create();
        Manager.SetCryptoKey(key);
        if (listen)
        {
            Manager.OnErrorAsObservable().Subscribe(errors.Add);
        }

        // The Ids run backwards so that a test can tell the order of the file from a sorted one.
        TipsMaster.Record[] tips = [new(2, "b"), new(1, "a")];
        First.Served = Second.Served = new MasterTable(typeof(TipsMaster)).Write(tips, key);
    }

    /// <summary>
    /// Gives false where the tool is missing, which Process.Start reports as a Win32Exception, and
    /// where the file system refuses the flag.
    /// </summary>
    private static bool Chattr(string change, string path)
    {
        try
        {
            using var chattr = Process.Start("chattr", [change, path]);
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private static Dictionary<IMaster, string> Versions(string version) =>
        Manager.Masters.ToDictionary(master => master, _ => version);

    /// <summary>
    /// Installs version 1, so Required("1") afterwards names what failed to arrive and
    /// Required("2") treats installed tables as outdated.
    /// </summary>
    private bool Update() => host.Await(Manager.UpdateMaster(Versions("1"), this, CancellationToken.None));

    /// <summary>What the next start would download, going by the version file, in the order of registration.</summary>
    private IMaster[] Required(string version)
    {
        // Reads the versions from disk first, so the answer rests on what was written and not on
        // what the manager remembers.
        host.Await(Manager.LoadVersion());
        var required = host.Await(Manager.RequireUpdateMasters(Versions(version)));
        return [.. Manager.Masters.Where(required.Contains)];
    }

    private sealed class FirstMaster : ServedTable<FirstMaster>;

    /// <summary>
    /// Gives a file name that differs from the class name, so both ways of naming are covered.
    /// </summary>
    [FileName("Stock")]
    private sealed class SecondMaster : ServedTable<SecondMaster>;
}
