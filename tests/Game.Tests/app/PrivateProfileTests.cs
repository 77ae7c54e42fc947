/*
 * Checks on Unix systems that the game's profile and the server's data can be used by their owner
 * alone. It then opens the profile up by hand and expects a restart to close it again.
 */
using System.Runtime.Versioning;

namespace Game.Tests.App;

[UnsupportedOSPlatform("windows")]
public sealed class PrivateProfileTests
{
    /// <summary>
    /// Every permission bit of the group and of others. A mode that shares any bit with this mask
    /// counts as open.
    /// </summary>
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    [Fact]
    public void The_profile_and_the_server_data_are_the_players_alone_and_an_open_profile_is_closed_at_the_start()
    {
        // Comes first because the Unix file modes used below are not supported on Windows.
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps a user's folder to that user by itself.");
        using var game = TestGame.Start(Players.AfterTutorial);
        var profile = game.Host.Folders.Profile;
        Assert.True(File.Exists(game.Host.Folders.DeviceLoginFile));
        Assert.Empty(OpenTo(profile));
        Assert.Empty(OpenTo(game.Server.DataFolder!));

        // A profile of an earlier version, which every user of the machine could read.
        foreach (var entry in Entries(profile))
        {
            var isFolder = Directory.Exists(entry);
            // Folders get 755 and files 644 in octal, so OpenTo would list each of them if the
            // restart changed nothing.
            File.SetUnixFileMode(entry, (UnixFileMode)(isFolder ? 0b111_101_101 : 0b110_100_100));
        }

        game.Restart();

        Assert.Empty(OpenTo(profile));
    }

    /// <summary>
    /// The folder itself is put in front, as the enumeration gives only what lies inside it.
    /// </summary>
    private static IEnumerable<string> Entries(string folder) =>
        [folder, .. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)];

    /// <returns>Each file and folder that the group or others may use, with its mode.</returns>
    private static List<string> OpenTo(string folder) =>
        [.. Entries(folder).Where(entry => (File.GetUnixFileMode(entry) & Others) != 0)
            .Select(entry => $"{Path.GetRelativePath(folder, entry)} {File.GetUnixFileMode(entry)}")];
}
