namespace Extensions;

/// <summary>The engine's folders, with '/' separators and none at the end. They are empty until set up.</summary>
public static class EnginePathUtility
{
    public const string AssetsFolder = "Assets";
    public const string ResourcesFolder = "Resources";
    public const string LibraryFolder = "Library";

    private static readonly RunLocal<Folders?> Captured = new();
    private static readonly RunLocal<string?> privateDataPath = new();

    public static bool Initialized =>
        !(DataPath.IsNullOrEmpty()
            || PersistentDataPath.IsNullOrEmpty()
            || StreamingAssetsPath.IsNullOrEmpty()
            || TemporaryCachePath.IsNullOrEmpty());

    public static string DataPath => Captured.Value?.Data ?? "";

    public static string PersistentDataPath => Captured.Value?.Persistent ?? "";

    public static string StreamingAssetsPath => Captured.Value?.Streaming ?? "";

    public static string TemporaryCachePath => Captured.Value?.TemporaryCache ?? "";

    public static void Initialize()
    {
        if (!Initialized)
        {
            Captured.Value = Application.Folders;
        }
    }

    /// <summary>
    /// The folder of the player's records, which no clean-up of downloads touches, and where the saves of every
    /// earlier version lie.
    /// </summary>
    public static string GetPrivateDataPath() => privateDataPath.Value ??= Application.Folders.Private;
}
