using System.Globalization;
using Orbelin.Client;
using Services;
using static System.Environment;

namespace Launcher;

/// <summary>The command line of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>What ./run --help prints, which the script reads from the same file without building the game.
    /// </summary>
    public static string Usage { get; } = ReadUsage();

    private const int LargestSide = 16384;

    public string Profile { get; private init; } = InUserData("Orbelin");

    /// <summary>
    /// The folder of the database of the server inside the game: one for all of this user's profiles, so that a save
    /// can move from one to another.
    /// </summary>
    public static string ServerData => InUserData("OrbelinAccounts");

    /// <summary>The folder of the database of the server for several players, by default.</summary>
    public static string SharedServerData => InUserData("OrbelinServer");

    public Uri? Server { get; private init; }

    public (int Width, int Height) Size { get; private init; } = (1280, 720);

    public bool ShowsHelp { get; private init; }

    /// <summary>Plays the session of ./dev bench memory on the profile, with no one at the window.</summary>
    public bool PlaysBenchSession { get; private init; }

    /// <exception cref="UsageException">An option is unknown, or its value is wrong.</exception>
    public static LaunchOptions Parse(ReadOnlySpan<string> arguments) => arguments switch
    {
        [] => new LaunchOptions(),
        ["--help" or "-h", ..] => new LaunchOptions { ShowsHelp = true },
        ["--profile", { Length: > 0 } folder, .. var rest] => Parse(rest) with { Profile = folder },
        ["--server", var url, .. var rest] => Parse(rest) with { Server = ParseServer(url) },
        ["--size", var size, .. var rest] => Parse(rest) with { Size = ParseSize(size) },
        ["--bench-session", .. var rest] => Parse(rest) with { PlaysBenchSession = true },
        ["--profile" or "--server" or "--size", ..] => throw new UsageException($"{arguments[0]} needs a value."),
        [var unknown, ..] => throw new UsageException($"Unknown option '{unknown}'; --help lists the options."),
    };

    private static string InUserData(string name) =>
        Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), name);

    private static Uri ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var url) && BackendClient.Accepts(url)
            ? url
            : throw new UsageException($"--server takes an https address, or http on this machine, not '{text}'.");

    private static (int Width, int Height) ParseSize(string text)
    {
        if (text.Split('x') is not [var width, var height]
            || (ParseSide(width), ParseSide(height)) is not ( > 0, > 0) size)
        {
            throw new UsageException($"--size takes a width and a height such as 1280x720, not '{text}'.");
        }

        return size is ( >= SmallestScreen.Width, >= SmallestScreen.Height)
            ? size
            : throw new UsageException(
                $"--size takes {SmallestScreen.Width}x{SmallestScreen.Height} at least, the smallest window in which "
                + $"every text can be read, not '{text}'.");
    }

    private static int ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, null, out var side) && side <= LargestSide ? side : 0;

    private static string ReadUsage()
    {
        using var stream = typeof(LaunchOptions).Assembly.GetManifestResourceStream("Launcher.Usage.txt")!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().TrimEnd();
    }
}
