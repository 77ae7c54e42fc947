namespace Orbelin.Client.Config;

/// <summary>The settings that ship with the game.</summary>
public sealed record AppConfig : IAsset<AppConfig>
{
    public const string AssetPath = "AppConfig";

    /// <summary>Null when the resource is missing.</summary>
    public static AppConfig? Instance => BuiltInResources.Load<AppConfig>(AssetPath);

    public float OriginScreenWidth { get; init; } = 1334;

    public float OriginScreenHeight { get; init; } = 750;

    public string ExternalAssetFolderName { get; init; } = "";

    public string ShareAssetFolderName { get; init; } = "";

    public string IOSAppIdentifier { get; init; } = "";

    public string AndroidAppIdentifier { get; init; } = "";

    public string TitleId { get; init; } = "";

    /// <summary>What the paths inside bundles begin with.</summary>
    public string ExternalAssetDirectory => $"Assets/{ExternalAssetFolderName}";

    /// <summary>The same for resource paths that begin with "Share:".</summary>
    public string ShareAssetDirectory => $"Assets/{ShareAssetFolderName}";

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

    public string? GetTitleId() => TitleId.Length > 0 ? TitleId : null;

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
