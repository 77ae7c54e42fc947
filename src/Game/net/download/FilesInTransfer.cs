namespace Modules.Net.WebDownload;

/// <summary>
/// The files that transfers under way write, or keep their parts in, so that a sweep of a folder can leave them alone.
/// A transfer takes hold of its files before it touches them and lets go after its last touch.
/// </summary>
internal static class FilesInTransfer
{
    private static readonly Dictionary<string, int> Holds = [];

    public static void Hold(IEnumerable<string> paths)
    {
        lock (Holds)
        {
            foreach (var path in paths.Select(Path.GetFullPath))
            {
                Holds[path] = Holds.GetValueOrDefault(path) + 1;
            }
        }
    }

    public static void Release(IEnumerable<string> paths)
    {
        lock (Holds)
        {
            foreach (var path in paths.Select(Path.GetFullPath))
            {
                if (Holds.GetValueOrDefault(path) > 1)
                {
                    Holds[path]--;
                }
                else
                {
                    Holds.Remove(path);
                }
            }
        }
    }

    /// <summary>Deletes the file unless a transfer holds it; no transfer takes hold of it meanwhile.</summary>
    /// <returns>What the deletion gave, or false when the file was left alone.</returns>
    public static bool DeleteUnlessHeld(string path, Func<string, bool> delete)
    {
        lock (Holds)
        {
            return !Holds.ContainsKey(Path.GetFullPath(path)) && delete(path);
        }
    }
}
