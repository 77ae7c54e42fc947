/*
 * Turns the rows of settings/app.csv into the game's config, its version and the crash reporter's
 * key. The constructor asks for one setting after another by name. Each request ends in Matching,
 * which finds the row, holds its value against a pattern and notes a problem instead of throwing.
 * The collected problems are thrown together at the end, so one run reports them all.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orbelin.Client.Config;
using Packer.Csv;
using Version = Orbelin.Core.Version;

namespace Packer.Packing;

/// <summary>What settings/app.csv describes: two built-in assets and the crash reporter's key.</summary>
internal sealed class AppSettings
{
    private const string FileName = "settings/app.csv";
    private const string NameColumn = "Setting";
    private const string ValueColumn = "Value";
    private const string VersionPattern = @"[0-9]{1,9}(\.[0-9]{1,9}){2}";

    private readonly CsvFile file;
    private readonly List<ContentProblem> problems = [];

    private AppSettings(CsvFile file)
    {
        // Must be set before the first setting is read, since Matching searches this field.
        this.file = file.Require(NameColumn, ValueColumn);
        Config = new AppConfig
        {
            OriginScreenWidth = Number("ScreenWidth"),
            OriginScreenHeight = Number("ScreenHeight"),
            ExternalAssetFolderName = FolderName("ExternalAssetFolder"),
            ShareAssetFolderName = FolderName("ShareAssetFolder"),
            IOSAppIdentifier = Text("IOSAppIdentifier"),
            AndroidAppIdentifier = Text("AndroidAppIdentifier"),
            TitleId = Text("TitleId"),
        };
        Version = new Version
        {
            AndroidAppVersion = Matching("AppVersion", VersionPattern, "three numbers, as in 1.4.0") ?? "",
            BuildNumber = Number("BuildNumber"),
            BranchName = Text("BranchName"),
            ServiceConfirmVersion = (uint)Number("ServiceConfirmVersion"),
        };
        CrashReportKey = Text(nameof(CrashReportKey));
        // Must stay last: until here a bad setting stands as "" or 0, and this throw keeps such an
        // object from its caller.
        ContentException.ThrowIfAny(problems);
    }

    public AppConfig Config { get; }

    public Version Version { get; }

    /// <summary>Empty switches crash reports off.</summary>
    public string CrashReportKey { get; }

    public static AppSettings Read(string contentFolder) => new(CsvFile.Read(contentFolder, FileName));

    /// <summary>
    /// An empty value passes, since the pattern also matches nothing; a missing row is still a
    /// problem.
    /// </summary>
    private string Text(string name) => Matching(name, ".*", "one line") ?? "";

    private string FolderName(string name) => Matching(name, @"\w+", "one word") ?? "";

    /// <summary>
    /// Nine digits at most, so the largest value, 999999999, overflows neither int nor the cast to
    /// uint. The 0 marks a setting with a problem, as the pattern itself refuses it.
    /// </summary>
    private int Number(string name) =>
        int.Parse(Matching(name, "[1-9][0-9]{0,8}", "a whole number above 0") ?? "0", CultureInfo.InvariantCulture);

    private string? Matching(string name, string pattern, string description)
    {
        if (file.Rows.Where(row => row[NameColumn] == name).ToArray() is not [var only])
        {
            problems.Add(new(file.Name, null, NameColumn, $"{name} needs exactly one row."));
            return null;
        }

        // The anchors refuse a value that merely contains a match, such as 1.4.0-beta for the
        // version. A pattern with alternatives at its top level would need parentheses of its own.
        if (!Regex.IsMatch(only[ValueColumn], $"^{pattern}$"))
        {
            problems.Add(only.Problem(ValueColumn, $"{name} must be {description}."));
            return null;
        }

        return only[ValueColumn];
    }
}
