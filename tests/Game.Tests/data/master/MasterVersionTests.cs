/*
 * Checks how the master manager keeps the version file, which records the installed version of
 * each table: when it is written, what it holds, and what happens when it cannot be read, written
 * or deleted. The constructor starts each test with two created tables whose files are empty. A
 * test then records versions with UpdateVersion, lets time pass through the host or forces a
 * SaveVersion, and compares the bytes on disk or the answer of CheckVersion. The manager is
 * reached through a static instance, so its folder and handler are state that a test changes for
 * whatever runs after it.
 */
using System.Text;
using Extensions;
using Modules.Devkit.Console;
using Modules.Master;

namespace Game.Tests.Data;

public sealed class MasterVersionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is already up when the
    /// engine parts and tables are set up.
    /// </summary>
    private readonly TestHost host = new(new() { IsDebugBuild = true });

    public MasterVersionTests()
    {
        EngineConsole.Initialize();
        EnginePathUtility.Initialize();
        // Both tables have to be created before their Instance is used for a path, and the folder
        // has to exist before a file can be written into it.
        FirstMaster.Create();
        SecondMaster.Create();
        // Without a handler the version file is plain text, which the comparisons with Written
        // rely on.
        Manager.SetVersionFileHandler(null);
        Directory.CreateDirectory(Manager.InstallDirectory);
        // An empty file is enough, because CheckVersion is asked here about presence and recorded
        // version, not about content.
        File.WriteAllBytes(FirstMaster.Instance.Path, []);
        File.WriteAllBytes(SecondMaster.Instance.Path, []);
    }

    private static MasterManager Manager => MasterManager.Instance;

    private static string VersionFile => Path.Combine(Manager.InstallDirectory, "version");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Installs_within_a_second_are_written_together_and_a_later_one_a_second_after_it()
    {
        // The second update comes at 0.5 s and the check at 1.1 s finds both versions. The wait is
        // thus counted from the first update and not restarted by the second, which would have put
        // the write at 1.5 s.
        Manager.UpdateVersion(FirstMaster.Instance, "1");
        host.StepSeconds(0.5);
        Manager.UpdateVersion(SecondMaster.Instance, "1");
        Assert.False(File.Exists(VersionFile));

        host.StepSeconds(0.6);
        Assert.Equal($"{Name<FirstMaster>()}|1\n{Name<SecondMaster>()}|1\n", Written());

        // A long idle time does not make the next write immediate: version 2 is still missing 0.9
        // s after its update and present after 1.1 s.
        host.StepSeconds(2);
        Manager.UpdateVersion(FirstMaster.Instance, "2");
        host.StepSeconds(0.9);
        Assert.StartsWith($"{Name<FirstMaster>()}|1\n", Written(), StringComparison.Ordinal);
        host.StepSeconds(0.2);
        Assert.StartsWith($"{Name<FirstMaster>()}|2\n", Written(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_without_a_recorded_version_is_installed_only_when_none_is_asked_for()
    {
        // Null asks only whether the table's file is there, so deleting that file turns the answer
        // to false. A named version must also have been recorded.
        Assert.True(Manager.CheckVersion(FirstMaster.Instance, version: null));
        Assert.False(Manager.CheckVersion(FirstMaster.Instance, "1"));

        File.Delete(FirstMaster.Instance.Path);
        Assert.False(Manager.CheckVersion(FirstMaster.Instance, version: null));
    }

    [Fact]
    public void A_version_file_that_cannot_be_read_is_deleted_without_a_word()
    {
        // Written by hand as a valid line, so that the load can fail only through the handler's
        // Decode.
        File.WriteAllText(VersionFile, $"{Name<FirstMaster>()}|1\n");
        Manager.SetVersionFileHandler(new Unreadable());

        host.Await(Manager.LoadVersion());

        Assert.False(File.Exists(VersionFile));
        // The file did name version 1, so false shows that nothing of it was taken over.
        Assert.False(Manager.CheckVersion(FirstMaster.Instance, "1"));
    }

    [Fact]
    public void A_version_file_that_fails_to_be_written_is_reported_and_deleted_and_the_next_save_writes_it_whole()
    {
        // A good file has to exist first, otherwise its absence after the failed save would prove
        // nothing.
        Manager.UpdateVersion(FirstMaster.Instance, "1");
        host.Await(Manager.SaveVersion());
        Manager.SetVersionFileHandler(new Unwritable());

        var errors = host.ExpectErrors(() => host.Await(Manager.SaveVersion()));

        Assert.Contains(errors, error => error.Message.Contains("Unwritable.", StringComparison.Ordinal));
        Assert.False(File.Exists(VersionFile));
        Manager.SetVersionFileHandler(null);
        // No UpdateVersion comes before this save. The line can be written again because the
        // failed save dropped the file but not the versions held in memory.
        host.Await(Manager.SaveVersion());
        Assert.Equal($"{Name<FirstMaster>()}|1\n", Written());
    }

    [Fact]
    public void A_save_into_an_install_folder_that_is_gone_is_reported_and_makes_no_folder()
    {
        // InstallDirectory follows this call, so the version file's path now lies in a folder that
        // nobody has made.
        Manager.SetInstallDirectory(Path.Combine(Path.GetDirectoryName(Manager.InstallDirectory)!, "gone"));
        Manager.UpdateVersion(FirstMaster.Instance, "1");

        var errors = host.ExpectErrors(() => host.Await(Manager.SaveVersion()));

        Assert.Contains(
            errors, error => error.Message.Contains("Could not find a part of the path", StringComparison.Ordinal));
        Assert.False(Directory.Exists(Manager.InstallDirectory));
    }

    [Fact]
    public void The_versions_of_tables_that_ship_with_the_game_are_never_written()
    {
        Manager.SetInstallDirectory(EnginePathUtility.StreamingAssetsPath);

        Manager.UpdateVersion(FirstMaster.Instance, "1");
        // The explicit save and the step past one second cover both ways to a write: the direct
        // one and the delayed one that UpdateVersion starts.
        host.Await(Manager.SaveVersion());
        host.StepSeconds(1.1);

        Assert.False(File.Exists(VersionFile));
    }

    [Fact]
    public void The_version_file_is_whole_at_every_moment_of_its_rewriting()
    {
        Manager.UpdateVersion(FirstMaster.Instance, "1");
        Manager.UpdateVersion(SecondMaster.Instance, "1");
        host.Await(Manager.SaveVersion());
        // Every save below writes the same two versions, so any text that differs from this one is
        // a half-written file.
        var whole = Written();

        // What another reader finds at any moment is what a game that ended at that moment leaves behind.
        using var stop = new CancellationTokenSource();
        var seen = Task.Run(() =>
        {
            // The set belongs to the task until it is returned, so it needs no lock.
            var torn = new HashSet<string>();
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    if (Written() is var text && text != whole)
                    {
                        torn.Add(text);
                    }
                }
                catch (EndOfStreamException)
                {
                    // ReadAllBytes throws this when the file turns out shorter than the length it
                    // took at the start. Other exceptions, such as a missing file, are not caught
                    // and fault the task.
                    torn.Add("(cut short while read)");
                }
            }

            return torn;
        });
        for (var i = 0; i < 300; i++)
        {
            host.Await(Manager.SaveVersion());
        }

        // The reader needs no frames, only its own thread, which a busy machine may leave waiting.
        stop.Cancel();
        Assert.True(SpinWait.SpinUntil(() => seen.IsCompleted, host.Patience), "The reader never stopped.");
        Assert.Empty(host.Await(seen));
    }

    [Fact]
    public void A_version_file_that_cannot_be_deleted_is_reported_and_the_versions_are_forgotten()
    {
        var installed = Path.GetDirectoryName(Manager.InstallDirectory)!;
        Manager.UpdateVersion(FirstMaster.Instance, "1");
        host.Await(Manager.SaveVersion());
        // A null character is not allowed in a path, so the delete throws before it reaches the
        // disk.
        Manager.SetInstallDirectory("no\0where");

        var errors = host.ExpectErrors(Manager.DeleteVersionFile);

        Assert.Contains(errors, error => error.Message.Contains("Null character", StringComparison.Ordinal));
        Manager.SetInstallDirectory(installed);
        Assert.False(Manager.CheckVersion(FirstMaster.Instance, "1"));
    }

    private static string Name<T>()
        where T : IMaster => Manager.GetMasterFileName<T>();

    /// <summary>
    /// Decodes the raw bytes, since File.ReadAllText would silently drop a byte order mark and hide
    /// it from the comparisons.
    /// </summary>
    private static string Written() => Encoding.UTF8.GetString(File.ReadAllBytes(VersionFile));

    /// <summary>
    /// Encodes normally and fails on Decode, so only loading breaks. Unwritable is its mirror
    /// image, for saving.
    /// </summary>
    private sealed class Unreadable : IVersionFileHandler
    {
        public byte[] Encode(byte[] bytes) => bytes;

        public byte[] Decode(byte[] bytes) => throw new InvalidDataException("Unreadable.");
    }

    private sealed class Unwritable : IVersionFileHandler
    {
        public byte[] Encode(byte[] bytes) => throw new IOException("Unwritable.");

        public byte[] Decode(byte[] bytes) => bytes;
    }

    /// <summary>
    /// Two separate types, because each table type has its own Instance and its own file name, and
    /// the tests need two lines in one version file.
    /// </summary>
    private sealed class FirstMaster : ServedTable<FirstMaster>;

    private sealed class SecondMaster : ServedTable<SecondMaster>;
}
