namespace Modules.ExternalAssets;

/// <summary>File names come from the downloaded manifest, so none is trusted to stay in the install folder.</summary>
internal static class InstallFolder
{
    /// <exception cref="InvalidDataException">The path leads elsewhere.</exception>
    public static void RequireInside(string installPath, string filePath)
    {
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(installPath)) + Path.DirectorySeparatorChar;
        if (!Path.GetFullPath(filePath).StartsWith(folder, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"The manifest names a file outside the install folder: {filePath}");
        }
    }
}
