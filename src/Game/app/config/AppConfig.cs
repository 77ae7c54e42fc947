/*
 * Holds the shipped settings as a record whose values are fixed once it is built. Read fills it
 * from a binary stream through the init accessors, Write puts the values back in the same order,
 * and Instance asks the built-in resources for the copy at AssetPath. UICanvas takes its reference
 * size from here and AppVersionDialog its store identifiers, while the two directory properties
 * are worked out from the folder names on each call.
 */
namespace Orbelin.Client.Config;

/// <summary>The settings that ship with the game.</summary>
public sealed record AppConfig : IAsset<AppConfig>
{
    public const string AssetPath = "AppConfig";

    private readonly float originScreenWidth = 1334;
    private readonly float originScreenHeight = 750;
    private readonly string externalAssetFolderName = "";
    private readonly string shareAssetFolderName = "";
    private readonly string iosAppIdentifier = "";
    private readonly string androidAppIdentifier = "";
    private readonly string titleId = "";

    /// <summary>Null when the resource is missing.</summary>
    public static AppConfig? Instance => BuiltInResources.Load<AppConfig>(AssetPath);

    public float OriginScreenWidth
    {
        get => originScreenWidth;
        init => originScreenWidth = value;
    }

    public float OriginScreenHeight
    {
        get => originScreenHeight;
        init => originScreenHeight = value;
    }

    public string ExternalAssetFolderName
    {
        get => externalAssetFolderName;
        init => externalAssetFolderName = value;
    }

    public string ShareAssetFolderName
    {
        get => shareAssetFolderName;
        init => shareAssetFolderName = value;
    }

    public string IOSAppIdentifier
    {
        get => iosAppIdentifier;
        init => iosAppIdentifier = value;
    }

    public string AndroidAppIdentifier
    {
        get => androidAppIdentifier;
        init => androidAppIdentifier = value;
    }

    internal string TitleId
    {
        get => titleId;
        init => titleId = value;
    }

    /// <summary>What the paths inside bundles begin with.</summary>
    internal string ExternalAssetDirectory => $"Assets/{externalAssetFolderName}";

    /// <summary>The same for resource paths that begin with "Share:".</summary>
    internal string ShareAssetDirectory => $"Assets/{shareAssetFolderName}";

    /// <summary>
    /// The stream has no field names, so the order is the format: two 4-byte floats, then five
    /// length-prefixed strings. An object initializer runs its assignments from top to bottom, so
    /// moving a line here changes which value it receives. Change Write in step.
    /// </summary>
    public static AppConfig Read(BinaryReader reader) => new()
    {
        OriginScreenWidth = reader.ReadSingle(),
        OriginScreenHeight = reader.ReadSingle(),
        ExternalAssetFolderName = reader.ReadString(),
        ShareAssetFolderName = reader.ReadString(),
        IOSAppIdentifier = reader.ReadString(),
        AndroidAppIdentifier = reader.ReadString(),
        TitleId = reader.ReadString(),
    };

    /// <summary>
    /// Turns an empty identifier into null, so a caller can test for a missing one with a null
    /// check.
    /// </summary>
    public string? GetTitleId() => titleId.Length > 0 ? titleId : null;

    /// <summary>
    /// Must mirror Read, field for field and type for type.
    /// </summary>
    public void Write(BinaryWriter writer)
    {
        writer.Write(OriginScreenWidth);
        writer.Write(OriginScreenHeight);
        writer.Write(ExternalAssetFolderName);
        writer.Write(ShareAssetFolderName);
        writer.Write(IOSAppIdentifier);
        writer.Write(AndroidAppIdentifier);
        writer.Write(TitleId);
    }
}
