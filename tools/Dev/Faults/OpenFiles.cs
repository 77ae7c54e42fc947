using System.Runtime.Versioning;
using Game.Testing;

namespace Dev.Faults;

/// <summary>
/// Whether another user of the machine could read a player's files: a new profile and its server's data, and a
/// profile of an earlier version that left its files open to all, started again.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class OpenFiles(FaultReport report)
{
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    public void Run() => OwnThread.Run(() =>
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        string[] folders = [game.Host.Folders.Profile, game.Server.DataFolder!];
        var fresh = folders.SelectMany(Open).ToList();
        var loosened = Entries(game.Host.Folders.Profile).Count(Loosen);
        game.Host.Quit();
        game.Relaunch();
        game.PassTitle();
        var kept = folders.SelectMany(Open).ToList();

        report.Count($"{fresh.Count} files and folders of a new profile and its server's data were open to other "
            + $"users; of {loosened} opened to all by an earlier version, {kept.Count} stayed open after a start");
        foreach (var entry in fresh.Concat(kept).Distinct().Take(10))
        {
            report.Fault($"Other users of the machine may read {entry}");
        }
    });

    private static IEnumerable<string> Entries(string folder) =>
        [folder, .. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)];

    private static IEnumerable<string> Open(string folder) =>
        Entries(folder).Where(entry => (File.GetUnixFileMode(entry) & Others) != 0)
            .Select(entry => $"{entry} ({File.GetUnixFileMode(entry)})");

    /// <summary>Gives the group and others the rights that an ordinary file mask leaves them.</summary>
    private static bool Loosen(string entry)
    {
        var folder = Directory.Exists(entry);
        File.SetUnixFileMode(entry, (UnixFileMode)(folder ? 0b111_101_101 : 0b110_100_100));
        return true;
    }
}
