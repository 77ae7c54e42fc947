using Game.Testing;
using Launcher;

namespace Dev;

/// <summary>
/// Writes a profile that starts past the tutorial, made through the real models from the tables as they stand, so
/// that new content can be seen in the game at once. Its accounts come along as those of a profile that kept its own.
/// </summary>
internal static class ProfileTask
{
    private static readonly Dictionary<string, Player> Choices = new(StringComparer.OrdinalIgnoreCase)
    {
        ["after-tutorial"] = Players.AfterTutorial,
        ["mid-game"] = Players.MidGame,
        ["late-game"] = Players.LateGame,
    };

    public static Task<int> Run(string[] arguments)
    {
        var usage = $"Usage: ./dev profile FOLDER [{string.Join(" | ", Choices.Keys)}]";
        if (arguments is ["--help" or "-h"])
        {
            Console.WriteLine(usage);
            return Task.FromResult(0);
        }

        // An option is never taken for a folder's name: a folder that begins with a dash is written ./-name.
        if (arguments is not [var folder, ..] || folder.StartsWith('-') || arguments.Length > 2
            || Choose(arguments) is not { } player)
        {
            Console.Error.WriteLine(usage);
            return Task.FromResult(2);
        }

        var profile = Path.GetFullPath(folder);
        if (Directory.Exists(profile) && Directory.EnumerateFileSystemEntries(profile).Any())
        {
            Console.Error.WriteLine($"{profile} is not empty. Name a new folder.");
            return Task.FromResult(1);
        }

        using var written = new Engine.Testing.TemporaryFolder();
        player.WriteTo(written.Path);
        CopyFolder(written.Combine("profile"), profile);
        CopyFolder(written.Combine("server"), Path.Combine(profile, EmbeddedServer.FormerFolderName));
        Console.WriteLine($"Open it with: ./run --profile {profile}");
        return Task.FromResult(0);
    }

    private static Player? Choose(string[] arguments) =>
        arguments is [_, var name] ? Choices.GetValueOrDefault(name) : Players.MidGame;

    private static void CopyFolder(string source, string target)
    {
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
