using Constants;
using Engine.Testing;
using Game.Testing;
using Modules.LocalData;

namespace Dev.Faults;

/// <summary>
/// Truncates, empties and garbles one file of each kind in a profile in turn, and starts the game on it. A download
/// is fetched again; a record that cannot be read stops the game at the title with an error and is never written
/// over; an empty record starts from its defaults; and the game never waits behind the cover for good.
/// </summary>
internal sealed class DamagedFiles(int seed)
{
    private const string LoadFailure = "LocalData load failed.";

    private const string StaysOnTitle = "The game stays on the title";
    private const string Preferences = "preferences.json";

    private static readonly string[] Damages = ["truncated", "emptied", "garbled"];

    private readonly Random random = new(seed);
    private readonly FaultReport report = new("damaged files");
    private readonly Dictionary<string, int> outcomes = [];
    private readonly Dictionary<string, string> recordNames = [];

    public FaultReport Run()
    {
        try
        {
            OwnThread.Run(Play);
        }
        catch (Exception error)
        {
            report.Fault($"The run broke off: {error}");
        }

        report.Count($"{outcomes.Values.Sum()} files damaged and the game started on each: "
            + string.Join(", ", outcomes.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key} x {entry.Value}")));
        return report;
    }

    /// <summary>Every record, and of the downloads one of each folder and extension.</summary>
    private static List<string> Kinds(string profile) =>
    [
        .. Directory.EnumerateFiles(profile, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(profile, file))
            .Where(file => !file.StartsWith("Logs", StringComparison.Ordinal))
            .Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal))
            .GroupBy(file => file.StartsWith("Private", StringComparison.Ordinal)
                ? file
                : $"{Path.GetDirectoryName(file)?.Split('/').Take(2).Aggregate(Path.Combine)}|{Kind(file)}")
            .Select(group => group.Order(StringComparer.Ordinal).First())
            .Order(StringComparer.Ordinal),
    ];

    private static string Kind(string file) => Path.GetFileName(file) switch
    {
        "version" or "version.txt" => "version",
        var name when name.EndsWith('=') => "table",
        var name => Path.GetExtension(name) is { Length: > 0 } extension ? extension : name,
    };

    private static void CopyFolder(string source, string target)
    {
        if (Directory.Exists(target))
        {
            Directory.Delete(target, recursive: true);
        }

        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private void Play()
    {
        using var game = TestGame.Start(Players.MidGame);
        using var pristine = new TemporaryFolder();
        var profile = game.Host.Folders.Profile;
        game.Host.Enter();
        foreach (var type in typeof(LocalDataManager).Assembly.GetTypes().Where(IsRecord))
        {
            var path = (string)typeof(LocalDataManager).GetMethod(nameof(LocalDataManager.GetFilePath))!
                .MakeGenericMethod(type).Invoke(LocalDataManager.Instance, null)!;
            recordNames[Path.GetFileName(path)] = type.Name;
        }

        game.Host.Quit();
        CopyFolder(profile, pristine.Path);
        foreach (var file in Kinds(pristine.Path))
        {
            foreach (var damage in Damages)
            {
                CopyFolder(pristine.Path, profile);
                Try(game, file, damage);
            }
        }
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(ILocalData))
        && type.GetCustomAttributes(typeof(FileNameAttribute), inherit: false).Length > 0
        && type.GetConstructor(Type.EmptyTypes) is not null;

    private void Try(TestGame game, string path, string damage)
    {
        var file = recordNames.GetValueOrDefault(Path.GetFileName(path)) is { } record ? $"{path} ({record})" : path;
        path = Path.Combine(game.Host.Folders.Profile, path);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "emptied" => [],
            _ => Garbled(bytes),
        });
        var damaged = File.ReadAllBytes(path);
        var isRecord = file.StartsWith("Private", StringComparison.Ordinal) || file == Preferences;
        var known = game.Host.LogEntries.Count;
        game.Host.ToleratesErrors = true;
        game.Relaunch();
        var outcome = Attempt(game, file, damage);
        if (outcome != "played on" && outcome != "hung")
        {
            // As a player would: close the error, and tap the title again.
            outcome = $"{outcome}, then {Retry(game, file, damage)}";
        }

        game.Host.ToleratesErrors = true;
        game.Host.Quit();
        var logged = game.Host.LogEntries.Skip(known).Where(entry => entry.IsError).ToList();
        var name = Path.GetFileName(path);
        var unread = logged.Any(entry => entry.Message.Contains(LoadFailure) && entry.Message.Contains(name));
        var kind = isRecord ? $"record {recordNames.GetValueOrDefault(name, name)}" : "download";
        outcomes[$"{kind} {damage}: {outcome}"] = outcomes.GetValueOrDefault($"{kind} {damage}: {outcome}") + 1;

        if (outcome.Contains("stuck", StringComparison.Ordinal))
        {
            report.Fault($"{file} {damage}: the game stays on the title and shows no error");
        }

        if (unread && File.Exists(path) && !File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged))
        {
            report.Fault($"{file} {damage}: a record that could not be read was written over");
        }

        // The preferences hold the device's secret: without it only a transfer code leads back to the account.
        var playedOn = outcome.EndsWith("played on", StringComparison.Ordinal);
        if (isRecord && file != Preferences && damage == "emptied" && (unread || !playedOn))
        {
            report.Fault($"{file} emptied: the game did not start it from its defaults ({outcome})");
        }

        if (!isRecord && !playedOn)
        {
            report.Fault($"{file} {damage}: a download was not fetched again ({outcome})");
        }
    }

    private string Attempt(TestGame game, string file, string damage)
    {
        try
        {
            game.Host.ToleratesErrors = true;
            game.PassTitle();
            return "played on";
        }
        catch (TestFailure failure) when (failure.Message.StartsWith(StaysOnTitle, StringComparison.Ordinal))
        {
            return game.TopWindow is { } window
                ? $"stopped at the title with {window.GetType().Name} \"{string.Join(" / ", Last(game))}\""
                : "stuck";
        }
        catch (TestFailure failure)
        {
            report.Fault($"{file} {damage}: {failure.Message.Split('\n')[0]}");
            return "hung";
        }
    }

    private static IEnumerable<string> Last(TestGame game) => game.ShownTexts.TakeLast(3);

    private string Retry(TestGame game, string file, string damage)
    {
        try
        {
            if (game.TopWindow is { } window)
            {
                game.Click(game.FindAll<Engine.Control>(window).Last(control => game.Host.CanClick(control)));
            }
        }
        catch (Exception error) when (error is TestFailure or InvalidOperationException)
        {
            return "the error could not be closed";
        }

        return Attempt(game, file, damage);
    }

    private byte[] Garbled(byte[] bytes)
    {
        var copy = bytes.ToArray();
        for (var i = 0; i < Math.Min(16, copy.Length); i++)
        {
            copy[random.Next(copy.Length)] ^= (byte)random.Next(1, 256);
        }

        return copy;
    }
}
