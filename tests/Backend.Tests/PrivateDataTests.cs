/*
 * Checks, on systems with Unix file modes, that starting a server on an existing data folder takes
 * group and other access off the folder and the server's files, while a file that the operator put
 * there keeps its mode.
 */
using System.Runtime.Versioning;

namespace Backend.Tests;

[UnsupportedOSPlatform("windows")]
public sealed class PrivateDataTests : ServerTest
{
    private const UnixFileMode OpenFile = (UnixFileMode)0b110_100_100;

    [Fact]
    public async Task The_servers_files_are_closed_to_other_users_and_the_operators_own_are_left()
    {
        await (await NewPlayer()).Upload("a save");
        await Server.DisposeAsync();
        var notes = Path.Combine(DataFolder, "notes.txt");
        File.WriteAllText(notes, "the operator's");
        // The modes are loosened while the server is down, so the closed ones asserted below must
        // come from the second start or later.
        foreach (var file in Directory.GetFiles(DataFolder))
        {
            File.SetUnixFileMode(file, OpenFile);
        }

        File.SetUnixFileMode(DataFolder, (UnixFileMode)0b111_101_101);

        Server = await Start(DataFolder);
        await (await NewPlayer()).Upload("another save");

        Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(DataFolder));
        Assert.Equal(OpenFile, File.GetUnixFileMode(notes));
        var modes = Directory.GetFiles(DataFolder, "backend*")
            .Select(file => (Path.GetFileName(file), File.GetUnixFileMode(file))).ToList();
        // Assert.All passes on an empty list, so this makes sure that there were files to check.
        Assert.Contains(modes, file => file.Item1 == "backend.db-wal");
        Assert.All(modes, file => Assert.Equal((file.Item1, (UnixFileMode)0b110_000_000), file));
    }
}
