namespace Engine;

/// <summary>Where a game's files lie. Every path is absolute, with "/" between its names and none at its end.</summary>
/// <param name="profile">The folder of one player's device: saves, preferences, downloads and logs.</param>
/// <param name="data">The read-only files that ship with the game.</param>
public sealed class Folders(string profile, string data)
{
    public const string StreamingName = "Streaming";
    public const string ResourcesName = "Resources";

    public string Profile { get; } = Canonical(profile);

    public string Data { get; } = Canonical(data);

    /// <summary>Shipped files that the game reads as they are.</summary>
    public string Streaming => $"{Data}/{StreamingName}";

    /// <summary>Shipped assets; see <see cref="BuiltInResources"/>.</summary>
    public string Resources => $"{Data}/{ResourcesName}";

    /// <summary>Downloads.</summary>
    public string Persistent => $"{Profile}/Persistent";

    /// <summary>The player's records.</summary>
    public string Private => $"{Profile}/Private";

    public string TemporaryCache => $"{Profile}/Temporary";

    public string Logs => $"{Profile}/Logs";

    public string PreferencesFile => PreferencesFileOf(Profile);

    /// <summary>What lets this device log in to its account, kept apart from the preferences.</summary>
    public string DeviceLoginFile => $"{Private}/device-login";

    /// <summary>Creates the profile's folders, all of them for this user alone.</summary>
    public void CreateProfile()
    {
        PrivateFiles.Keep(Profile);
        foreach (var folder in new[] { Persistent, Private, TemporaryCache, Logs })
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>The preferences of the profile in that folder.</summary>
    public static string PreferencesFileOf(string profile) => $"{Canonical(profile)}/preferences.json";

    private static string Canonical(string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)).Replace(Path.DirectorySeparatorChar, '/');
}
