using System.Text;

namespace Extensions;

/// <summary>The list, kept beside downloaded files, of the version that each was downloaded for.</summary>
internal static class VersionFile
{
    public const string Name = "version";
    public const char Separator = '|';

    public static byte[] Format(IEnumerable<KeyValuePair<string, string>> versions) =>
        Encoding.UTF8.GetBytes(string.Concat(versions.Select(entry => $"{entry.Key}{Separator}{entry.Value}\n")));

    /// <summary>Skips the lines that lack a name or a version.</summary>
    public static IEnumerable<(string FileName, string Version)> Parse(byte[] bytes)
    {
        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\r', '\n'))
        {
            if (line.Split(Separator) is [not "" and var fileName, not "" and var version, ..])
            {
                yield return (fileName, version);
            }
        }
    }

    /// <summary>Deletes the file, which only costs downloads. A failure is logged.</summary>
    public static void Discard(string path)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file)
            {
                file.IsReadOnly = false;
                file.Delete();
            }
        }
        catch (Exception error)
        {
            Debug.LogException(error);
        }
    }
}
