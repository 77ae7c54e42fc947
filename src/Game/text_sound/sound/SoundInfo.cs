namespace Orbelin.Client;

/// <summary>Names a sound, downloaded or built in. A path means the same with or without its folder.</summary>
public sealed record SoundInfo
{
    public const string SoundFolder = "Sound/";

    /// <summary>A sound of the downloaded bundles.</summary>
    public SoundInfo(string resourcePath)
        : this(resourcePath, external: true)
    {
    }

    public SoundInfo(string resourcePath, bool external)
    {
        var hasFolder = resourcePath.StartsWith(SoundFolder, StringComparison.Ordinal);
        ResourcePath = hasFolder ? resourcePath : SoundFolder + resourcePath;
        External = external;
    }

    public string ResourcePath { get; }

    public bool External { get; }
}
