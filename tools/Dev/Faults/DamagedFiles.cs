using Engine.Testing;
using Game.Testing;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;

namespace Dev.Faults;

/// <summary>
/// Truncates, empties and garbles one file of each kind in a profile in turn, and in the data of the server inside
/// the game, and starts the game on it as a player would, closing any error and tapping the title again. A player whose
/// save is intact, or who has a good copy of it on the server, must reach it; an error names no connection when a file
/// is at fault; a record that cannot be read is kept, aside or in place; and a damaged save never becomes a new game
/// unasked.
/// </summary>
internal sealed partial class DamagedFiles(int seed)
{
    private const string LoadFailure = "LocalData load failed.";
    private const string StaysOnTitle = "The game stays on the title";
    private const string Profile = "profile";
    private const string Server = "server";
    private const int Tries = 3;

    private static readonly string[] Damages = ["truncated", "emptied", "garbled"];
    private static readonly string[] ConnectionWords = ["connection", "connect ", "network"];
    private static readonly string[] WaysBack = ["restore", "backup", "copy", "recover", "bring back"];

    private readonly Random random = new(seed);
    private readonly FaultReport report = new("damaged files");
    private readonly Dictionary<string, string> recordNames = [];
    private string saveFile = "";
    private string pristineContents = "";
    private string backupContents = "";
    private bool hasBackup;
    private int tried;
    private int kept;
    private int restored;
    private int stranded;

    public FaultReport Run()
    {
        var results = new List<string>();
        try
        {
            OwnThread.Run(() => Play(results));
        }
        catch (Exception error)
        {
            report.Fault($"The run broke off: {error}");
        }

        if (!OperatingSystem.IsWindows())
        {
            new OpenFiles(report).Run();
        }

        report.Count($"{tried} kinds of damage tried, {kept} saves kept, {restored} damaged saves replaced by the "
            + $"server's copy, {stranded} players stranded; the save held "
            + $"{pristineContents}, and the server's copy of it {(hasBackup ? backupContents : "none")}");
        results.ForEach(report.Count);
        return report;
    }

    private static string Contents() =>
        $"{UserResourceModel.Instance.Gold} gold, {UserResourceModel.Instance.Crystal} crystals, "
        + $"{UserCharacterModel.Instance.Characters.Count} characters, "
        + $"{UserEquipmentModel.Instance.GetAllEquipments().Length} pieces";

    /// <summary>
    /// Every file of the profile's records and settings, of the server's data, and of the downloads and logs one of
    /// each folder and extension.
    /// </summary>
    private static List<string> Kinds(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file))
            .Where(file => !file.EndsWith(".tmp", StringComparison.Ordinal))
            .GroupBy(file => IsOneOfAKind(file) ? file : $"{Top(file)}|{Kind(file)}")
            .Select(group => group.Order(StringComparer.Ordinal).First())
            .Order(StringComparer.Ordinal),
    ];

    private static bool IsOneOfAKind(string file) =>
        file.StartsWith($"{Profile}/Private/", StringComparison.Ordinal)
        || file.StartsWith($"{Server}/", StringComparison.Ordinal)
        || Path.GetDirectoryName(file) == Profile;

    private static string Top(string file) => string.Join('/', file.Split('/').SkipLast(1).Take(3));

    private static string Kind(string file) => Path.GetFileName(file) switch
    {
        "version" or "version.txt" => "version",
        var name when name.EndsWith('=') => "table",
        var name when name.Length >= 32 && name.All(char.IsAsciiHexDigitLower) => "hashed",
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

    private void Play(List<string> results)
    {
        using var pristine = new TemporaryFolder();
        using (var game = TestGame.Start(Players.MidGame))
        {
            game.Host.Enter();
            foreach (var type in typeof(LocalDataManager).Assembly.GetTypes().Where(IsRecord))
            {
                var path = (string)typeof(LocalDataManager).GetMethod(nameof(LocalDataManager.GetFilePath))!
                    .MakeGenericMethod(type).Invoke(LocalDataManager.Instance, null)!;
                recordNames[Path.GetFileName(path)] = type.Name;
            }

            saveFile = Path.GetFileName(LocalDataManager.Instance.GetFilePath<SaveData>());
            savePath = Path.GetRelativePath(
                Path.GetDirectoryName(game.Host.Folders.Profile)!,
                LocalDataManager.Instance.GetFilePath<SaveData>());
            // The server's copy is of the save as it now stands, and the save goes on past it, so that a restored save
            // can be told from the save itself and from a new game.
            game.Do(() => LocalDataManager.Get<PlayData>()!.LastSaveDataBackupTime = null);
            game.Host.Await(SaveDataManager.BackupToPlayFab());
            game.Do(() =>
            {
                UserResourceModel.Instance.Gold += 1000;
                SaveDataManager.Save();
            });
            pristineContents = Contents();
            hasBackup = LocalDataManager.Get<PlayData>()!.LastSaveDataBackupTime is not null;
            playerCode = UserModel.Instance.UserCode!;
            game.Host.Quit();
            game.Server.Stop();
            CopyFolder(Path.GetDirectoryName(game.Host.Folders.Profile)!, pristine.Path);
        }

        using var trial = new TemporaryFolder();
        backupContents = hasBackup ? ContentsOfBackup(pristine.Path, trial.Path) : "";
        foreach (var file in Kinds(pristine.Path))
        {
            foreach (var damage in Damages)
            {
                CopyFolder(pristine.Path, trial.Path);
                results.Add(Try(trial.Path, [file], damage));
            }
        }

        foreach (var damage in Damages)
        {
            CopyFolder(pristine.Path, trial.Path);
            results.Add(Try(trial.Path, [Database, DatabaseCopy], damage));
        }

        results.Add(TryKilledAfterMoreAccounts(pristine.Path, trial.Path));
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(ILocalData))
        && type.GetCustomAttributes(typeof(FileNameAttribute), inherit: false).Length > 0
        && type.GetConstructor(Type.EmptyTypes) is not null;

    private string Try(string folder, string[] files, string damage)
    {
        byte[] damaged = [];
        foreach (var file in files)
        {
            var path = Path.Combine(folder, file);
            damaged = Damaged(File.ReadAllBytes(path), damage);
            File.WriteAllBytes(path, damaged);
        }

        var name = string.Join(" and ", files.Select(file =>
            recordNames.GetValueOrDefault(Path.GetFileName(file)) is { } record ? $"{file} ({record})" : file));
        return PlayOn(folder, files[0], name, damage, damaged);
    }

    /// <summary>Starts the game on the folder as a player would, and judges what became of the save.</summary>
    private string PlayOn(string folder, string file, string name, string damage, byte[] damaged)
    {
        tried++;
        var isSave = Path.GetFileName(file) == saveFile;
        var isDownload = file.StartsWith($"{Profile}/Persistent/", StringComparison.Ordinal);
        var seen = new List<string>();
        string outcome;
        string contents = "";
        var lostAccounts = false;
        try
        {
            using var game = TestGame.LaunchFrom(folder);
            game.Host.ToleratesErrors = true;
            outcome = Attempt(game, seen);
            for (var again = 1; again < Tries && outcome is not "played on" && !IsHung(outcome); again++)
            {
                // As a player would: close the error, and tap the title again.
                outcome = Close(game) ?? Attempt(game, seen);
            }

            contents = outcome == "played on" ? Contents() : "";
            lostAccounts = HasLostAccounts(game.Server.DataFolder!);
            var unread = game.Host.LogEntries.Any(entry => entry.IsError && entry.Message.Contains(LoadFailure)
                && entry.Message.Contains(Path.GetFileName(file)));
            game.Host.ToleratesErrors = true;
            game.Host.Quit();
            if (unread && damaged.Length > 0 && !IsKept(game.Host.Folders.Profile, damaged))
            {
                report.Fault($"{name} {damage}: a record that could not be read was written over, and no copy kept");
            }
        }
        catch (Exception error)
        {
            outcome = $"the game did not start: {error.Message.Split('\n')[0]}";
        }

        var isKept = contents == pristineContents;

        // The server's copy of a damaged save is older than the save, but it is the player's own and not a new game:
        // it must hold what the save held when it was uploaded.
        var isRestored = isSave && !isKept && outcome == "played on" && hasBackup && contents == backupContents;
        var reachable = !isSave || hasBackup;
        kept += isKept ? 1 : 0;
        restored += isRestored ? 1 : 0;
        stranded += reachable && !isKept && !isRestored ? 1 : 0;
        var words = seen.Count > 0 ? string.Join(" then ", seen.Select(text => $"\"{text}\"")) : "no error";
        var held = isKept ? "save kept"
            : isRestored ? $"the server's copy restored, which holds {contents}"
            : outcome == "played on" ? $"save LOST, the game holds {contents}"
            : "save not reached";
        Judge(name, damage, outcome, seen, isSave, isDownload, isKept || isRestored, reachable);
        JudgeServerLoss(name, damage, seen, lostAccounts);
        return $"{name} {damage}: {outcome}; the player saw {words}; {held}";
    }

    private void Judge(string name, string damage, string outcome, List<string> seen, bool isSave, bool isDownload,
        bool isKept, bool reachable)
    {
        if (outcome.Contains("stuck", StringComparison.Ordinal))
        {
            report.Fault($"{name} {damage}: the game stays on the title and shows no error");
        }

        if (reachable && !isKept)
        {
            report.Fault($"{name} {damage}: the player is stranded: {outcome}"
                + (seen.Count > 0 ? $", after \"{seen[^1]}\"" : ""));
        }

        if (isSave && outcome == "played on" && !isKept && seen.Count == 0)
        {
            report.Fault($"{name} {damage}: the save became a new game without a word to the player");
        }

        if (!isDownload && seen.FirstOrDefault(BlamesTheConnection) is { } blame)
        {
            report.Fault($"{name} {damage}: the error blames the connection for a damaged file: \"{blame}\"");
        }
    }

    private static bool BlamesTheConnection(string words) =>
        ConnectionWords.Any(word => words.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the damaged bytes are still in the profile, where they were or in a copy beside them.</summary>
    private static bool IsKept(string profile, byte[] damaged) =>
        Directory.EnumerateFiles(profile, "*", SearchOption.AllDirectories)
            .Any(file => new FileInfo(file).Length == damaged.Length
                && File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged));

    private static string Attempt(TestGame game, List<string> seen)
    {
        try
        {
            game.Host.ToleratesErrors = true;
            game.PassTitle();
            return "played on";
        }
        catch (TestFailure failure) when (failure.Message.StartsWith(StaysOnTitle, StringComparison.Ordinal))
        {
            if (game.TopWindow is not { } window)
            {
                return "stuck";
            }

            var words = string.Join(" / ", game.FindAll<Label>(window).Select(label => label.VisibleText)
                .Where(text => text.Length > 0)).Replace('\n', ' ');
            seen.Add(words);
            return $"stopped at the title with {window.GetType().Name}";
        }
        catch (TestFailure failure)
        {
            return $"hung: {failure.Message.Split('\n')[0]}";
        }
    }

    /// <summary>Takes the way back to the save where the window offers one, and otherwise its last button.</summary>
    private static string? Close(TestGame game)
    {
        try
        {
            if (game.TopWindow is { } window)
            {
                var buttons = game.FindAll<Engine.Control>(window).Where(game.Host.CanClick).ToList();
                game.Click(buttons.FirstOrDefault(button => game.FindAll<Label>(button).Any(IsWayBack)) ?? buttons[^1]);
            }

            return null;
        }
        catch (Exception error) when (error is TestFailure or InvalidOperationException)
        {
            return "the error could not be closed";
        }
    }

    private static bool IsHung(string outcome) => outcome.StartsWith("hung", StringComparison.Ordinal);

    private static bool IsWayBack(Label label) =>
        WaysBack.Any(way => label.VisibleText.Contains(way, StringComparison.OrdinalIgnoreCase));

    private byte[] Damaged(byte[] bytes, string damage) => damage switch
    {
        "truncated" => bytes[..(bytes.Length / 2)],
        "emptied" => [],
        _ => Garbled(bytes),
    };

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
