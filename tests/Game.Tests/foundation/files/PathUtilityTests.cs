/*
 * Checks how paths are joined, shortened and made relative, and where the engine's folders and the
 * saved records lie. The string cases need no files, but relative paths are resolved against real
 * temporary folders, which the tests delete in their finally blocks. The last two tests take their
 * expected folders from a TestHost.
 */
using Extensions;
using Modules.LocalData;
using Orbelin.Client.LocalData;

namespace Game.Tests.Foundation;

public sealed class PathUtilityTests
{
    [Theory]
    [InlineData("a/b/c", "a/", "/b/", "c")]
    [InlineData("/x/y/z", "/x", null, "y\\z")]
    [InlineData("http://host/master/file", "http://host/master/", "", "file")]
    [InlineData("a/", "a", "/")]
    [InlineData("b", "/", "b")]
    [InlineData("", "", null)]
    public void Parts_are_joined_with_one_slash(string expected, params string?[] parts) =>
        Assert.Equal(expected, PathUtility.Combine(parts));

    /// <summary>
    /// Only a dot after the last separator counts, and a backslash is a separator too. In
    /// "x.txt/y.txt" the folder keeps its name, which a plain text replacement of ".txt" would not
    /// ensure.
    /// </summary>
    [Theory]
    [InlineData("x.txt/y.txt", "x.txt/y")]
    [InlineData("x.txt/y", "x.txt/y")]
    [InlineData("voice/line01.", "voice/line01")]
    [InlineData("x.y\\z", "x.y\\z")]
    [InlineData("", "")]
    public void Only_the_final_extension_is_removed(string path, string expected) =>
        Assert.Equal(expected, PathUtility.GetPathWithoutExtension(path));

    [Fact]
    public void A_relative_path_leads_back_to_its_target()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var folder = PathUtility.Combine(root, "from", "/");
            var target = PathUtility.Combine(root, "to", "a b.txt");
            Directory.CreateDirectory(folder);

            var relative = PathUtility.FullPathToRelativePath(folder, target);

            // The space has to come back as it is, since "a%20b.txt" would name a different file.
            Assert.Equal("../to/a b.txt", relative);
            Assert.Equal(target, PathUtility.RelativePathToFullPath(folder, relative));
            Assert.Throws<DirectoryNotFoundException>(() =>
                PathUtility.RelativePathToFullPath(PathUtility.Combine(root, "gone"), relative));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    // Threads that open relative paths meanwhile must not find themselves in the base folder.
    [Fact]
    public async Task Resolving_from_a_folder_leaves_the_current_folder_as_it_is_for_every_thread()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        var current = Directory.GetCurrentDirectory();
        var others = new List<string>();
        using var stop = new CancellationTokenSource();
        // The current folder belongs to the whole process, so a change made for a moment on one
        // thread is seen by all. The watcher polls without a pause to catch even a brief one, and
        // the many rounds below give it the chance.
        var watcher = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                if (Directory.GetCurrentDirectory() is var seen && seen != current)
                {
                    others.Add(seen);
                }
            }
        });
        try
        {
            for (var i = 0; i < 5000; i++)
            {
                Assert.Equal($"{root}/a.txt", PathUtility.RelativePathToFullPath(root, "a.txt"));
            }
        }
        finally
        {
            // The watcher has to end before the list is read: only it writes to the list, so no
            // lock is needed. Stopping it here ends it even when an assertion above fails.
            await stop.CancelAsync();
            await watcher;
            Directory.Delete(root);
        }

        Assert.Empty(others);
    }

    [Fact]
    public void The_engine_folders_are_none_until_they_are_set_up()
    {
        using var host = new TestHost();
        // EnginePathUtility is static and other tests initialise it, so this also shows that a new
        // host starts with the folders unset.
        Assert.False(EnginePathUtility.Initialized);
        Assert.Equal([null, null, null, null], Folders());

        EnginePathUtility.Initialize();

        Assert.True(EnginePathUtility.Initialized);
        Assert.Equal([host.Folders.Data, host.Folders.Persistent, host.Folders.Streaming, host.Folders.TemporaryCache],
            Folders());

        // Reads the properties anew at each call, in the order of the expected list.
        static string?[] Folders() => [
            EnginePathUtility.DataPath,
            EnginePathUtility.PersistentDataPath,
            EnginePathUtility.StreamingAssetsPath,
            EnginePathUtility.TemporaryCachePath,
        ];
    }

    [Fact]
    public void The_records_lie_in_the_private_folder_where_the_saves_of_earlier_versions_are()
    {
        using var host = new TestHost().WithStorage();

        // Saves are found by this path, so a change to the folder would leave existing ones
        // behind. The file name is left open.
        Assert.StartsWith(
            $"{host.Folders.Profile}/Private/LocalData/",
            LocalDataManager.Instance.GetFilePath<SaveData>());
    }
}
