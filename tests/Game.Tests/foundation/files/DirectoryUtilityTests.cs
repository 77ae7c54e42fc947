/*
 * Checks cleaning, cloning and listing of folders and the test for locked files, on real files.
 * Each test runs on its own instance of the class and so in its own TemporaryFolder, which Dispose
 * removes afterwards. Write fills the folder and Relative turns the resulting paths back into
 * short names with uniform separators.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class DirectoryUtilityTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Cleaning_keeps_only_a_locked_file()
    {
        Write("free", "locked", "inner/file");
        // Held open without sharing until the method ends, which is before Dispose has to delete
        // the folder.
        using var holder = File.Open(folder.Combine("locked"), FileMode.Open, FileAccess.Read, FileShare.None);

        DirectoryUtility.Clean(folder.Path);

        Assert.Equal(["locked"], Relative(Directory.GetFileSystemEntries(folder.Path)));
    }

    [Fact]
    public void Empty_folders_go_from_the_inside_out()
    {
        Write("kept/file", "a/b.meta");
        Directory.CreateDirectory(folder.Combine("a/b/c"));

        // A folder becomes empty only once those inside it are gone, hence the order. The file
        // a/b.meta does not keep "a" alive: it goes along with the folder b.
        Assert.Equal(["a/b/c", "a/b", "a"], Relative(DirectoryUtility.DeleteEmpty(folder.Path)));
        Assert.Equal(
            ["kept", "kept/file"],
            Relative(Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order()));
    }

    [Fact]
    public async Task A_missing_folder_is_named_in_its_error_and_a_missing_file_is_not_locked()
    {
        var missing = folder.Combine("missing");

        var error = await Assert.ThrowsAsync<DirectoryNotFoundException>(
            () => DirectoryUtility.GetAllFilesAsync(missing));

        Assert.Equal(missing, error.Message);
        Assert.False(FileUtility.IsFileLocked(folder.Combine("missing/file")));
        Assert.False(FileUtility.IsFileLocked(folder.Combine("file")));
    }

    [Fact]
    public async Task A_clone_takes_the_selected_files_and_can_spare_existing_ones()
    {
        Write("from/old.txt", "from/skipped.bin", "from/inner/new.txt", "to/old.txt");

        var made = DirectoryUtility.Clone(
            folder.Combine("from"),
            folder.Combine("to"),
            file => file.EndsWith(".txt"),
            attributes: true,
            overwrite: false);

        // Only what was newly made is returned, the new folder included. The spared to/old.txt is
        // missing from the list, as is the file the filter turned down.
        Assert.Equal(["to/inner", "to/inner/new.txt"], Relative(made));
        Assert.Equal(
            ["to/old.txt", "to/inner/new.txt"],
            Relative(await DirectoryUtility.GetAllFilesAsync(folder.Combine("to"))));
        // Written files contain their own names, so an overwritten one would hold "from/old.txt"
        // and have another checksum.
        Assert.Equal("to/old.txt".GetCRC(), FileUtility.GetCRC(folder.Combine("to/old.txt")));
    }

    /// <summary>
    /// Missing parent folders need no preparation here, as AtomicFile.Write makes them.
    /// </summary>
    private void Write(params string[] names)
    {
        foreach (var name in names)
        {
            AtomicFile.Write(folder.Combine(name), System.Text.Encoding.UTF8.GetBytes(name));
        }
    }

    private IEnumerable<string?> Relative(IEnumerable<string> paths) =>
        paths.Select(path => PathUtility.ConvertPathSeparator(Path.GetRelativePath(folder.Path, path)));
}
