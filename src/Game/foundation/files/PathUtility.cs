using System.Text;

namespace Extensions;

/// <summary>Paths and relative URLs, always written with '/'.</summary>
public static class PathUtility
{
    public const char PathSeparator = '/';

    public enum FilePathType
    {
        NotFound,
        File,
        Directory,
    }

    /// <summary>The path with '/' separators; null for an empty one.</summary>
    public static string? ConvertPathSeparator(string? path) => path.IsNullOrEmpty() ? null : WithSlashes(path);

    /// <summary>Joins the parts with one '/' between them, skipping empty ones.</summary>
    public static string Combine(params string?[]? parts)
    {
        var path = new StringBuilder();
        foreach (var part in (parts ?? []).Select(ConvertPathSeparator).OfType<string>())
        {
            if (path.Length == 0)
            {
                path.Append(part.TrimEnd(PathSeparator));
            }
            else
            {
                path.Append(PathSeparator).Append(part.Trim(PathSeparator));
            }
        }

        return path.ToString();
    }

    public static FilePathType GetFilePathType(string? path)
    {
        if (File.Exists(path))
        {
            return FilePathType.File;
        }

        return Directory.Exists(path) ? FilePathType.Directory : FilePathType.NotFound;
    }

    public static bool IsFile(string? path) => GetFilePathType(path) == FilePathType.File;

    public static bool IsFolder(string? path) => GetFilePathType(path) == FilePathType.Directory;

    /// <summary>The path without the text from the last '.' of its last name, a bare '.' included.</summary>
    public static string GetPathWithoutExtension(string path)
    {
        var nameStart = path.LastIndexOfAny(['/', '\\']) + 1;
        var point = path.LastIndexOf('.', path.Length - 1, path.Length - nameStart);
        return point < 0 ? path : path[..point];
    }

    /// <summary>A base that does not end in '/' counts as a file.</summary>
    public static string FullPathToRelativePath(string basePath, string targetPath) =>
        Uri.UnescapeDataString(new Uri(basePath).MakeRelativeUri(new Uri(targetPath)).ToString());

    /// <summary>
    /// The target read from the base folder, as if that were the current folder: a base that is no folder is an error.
    /// The process's own current folder is left alone, as other threads resolve against it.
    /// </summary>
    public static string RelativePathToFullPath(string basePath, string targetPath)
    {
        var folder = Path.GetFullPath(basePath);
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"Could not find a part of the path '{folder}'.");
        }

        return WithSlashes(Path.GetFullPath(targetPath, folder));
    }

    internal static string WithSlashes(string path) => path.Replace('\\', PathSeparator);
}
