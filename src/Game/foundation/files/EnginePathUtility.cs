namespace Extensions;

/// <summary>The engine's folders, with '/' separators and none at the end.</summary>
public static class EnginePathUtility
{
    private static readonly RunLocal<Folders?> Captured = new();

    public static bool Initialized => Captured.Value != null;

    public static string DataPath => Folders.Data;

    public static string PersistentDataPath => Folders.Persistent;

    public static string StreamingAssetsPath => Folders.Streaming;

    public static string TemporaryCachePath => Folders.TemporaryCache;

    private static Folders Folders => Captured.Value ?? Application.Folders;

    public static void Initialize() => Captured.Value ??= Application.Folders;

    /// <summary>The folder of the player's records, which no clean-up of downloads touches.</summary>
    public static string GetPrivateDataPath() => Folders.Private;
}
