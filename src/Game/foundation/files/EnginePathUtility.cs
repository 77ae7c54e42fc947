/*
 * Copies the engine's folder paths out of Application.Folders and hands them out as static
 * properties. Initialize fills the four public paths together and must run before they are read;
 * once all four are set, further calls return at once. GetPrivateDataPath does not depend on it
 * and fetches its own folder on first use.
 */
namespace Extensions;

/// <summary>The engine's folders, with '/' separators and none at the end. They are none until set up.</summary>
public static class EnginePathUtility
{
    public const string AssetsFolder = "Assets";
    public const string ResourcesFolder = "Resources";
    public const string LibraryFolder = "Library";

    private static readonly RunLocal<string> privateDataPath = new(() => "");
    private static readonly RunLocal<string> dataPath = new();
    private static readonly RunLocal<string> persistentDataPath = new();
    private static readonly RunLocal<string> streamingAssetsPath = new();
    private static readonly RunLocal<string> temporaryCachePath = new();

    public static string DataPath { get => dataPath.Value; private set => dataPath.Value = value; }

    public static string PersistentDataPath
    {
        get => persistentDataPath.Value;
        private set => persistentDataPath.Value = value;
    }

    public static string StreamingAssetsPath
    {
        get => streamingAssetsPath.Value;
        private set => streamingAssetsPath.Value = value;
    }

    public static string TemporaryCachePath
    {
        get => temporaryCachePath.Value;
        private set => temporaryCachePath.Value = value;
    }

    /// <summary>
    /// A single missing path is enough to make this false, and Initialize then reads all four
    /// again.
    /// </summary>
    public static bool Initialized =>
        !(DataPath.IsNullOrEmpty()
            || PersistentDataPath.IsNullOrEmpty()
            || StreamingAssetsPath.IsNullOrEmpty()
            || TemporaryCachePath.IsNullOrEmpty());

    public static void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        var folders = Application.Folders;
        // ConvertPathSeparator turns a backslash path such as C:\Game\Data into C:/Game/Data, but
        // gives null for an empty one. The '!' only quiets the compiler: a null is stored,
        // Initialized stays false and the next call to Initialize tries again.
        DataPath = PathUtility.ConvertPathSeparator(folders.Data)!;
        PersistentDataPath = PathUtility.ConvertPathSeparator(folders.Persistent)!;
        StreamingAssetsPath = PathUtility.ConvertPathSeparator(folders.Streaming)!;
        TemporaryCachePath = PathUtility.ConvertPathSeparator(folders.TemporaryCache)!;
    }

    /// <summary>
    /// The folder of the player's records, which no clean-up of downloads touches, and where the saves of every
    /// earlier version lie.
    /// </summary>
    public static string GetPrivateDataPath()
    {
        // An empty answer is not taken as final, so the engine is asked again on the next call.
        if (privateDataPath.Value.IsNullOrEmpty())
        {
            privateDataPath.Value = Application.Folders.Private;
        }

        return privateDataPath.Value;
    }
}
