namespace Extensions;

public static class DirectoryUtility
{
    /// <summary>Empties a folder, except for files directly in it that are locked or cannot be deleted.</summary>
    public static void Clean(string? path)
    {
        if (!Directory.Exists(path))
        {
            return;
        }

        Directory.GetFiles(path).Where(file => !FileUtility.IsFileLocked(file)).ForEach(TryDelete);
        Directory.GetDirectories(path).ForEach(folder => Directory.Delete(folder, recursive: true));
    }

    /// <summary>Removes the empty folders below the target and lists them, inner ones first.</summary>
    public static List<string> DeleteEmpty(string targetDir)
    {
        var removed = new List<string>();
        foreach (var folder in Directory.Exists(targetDir) ? Directory.GetDirectories(targetDir) : [])
        {
            removed.AddRange(DeleteEmpty(folder));
            if (Directory.EnumerateFileSystemEntries(folder).IsEmpty())
            {
                File.Delete(folder + ".meta");
                Directory.Delete(folder);
                removed.Add(folder);
            }
        }

        return removed;
    }

    /// <summary>Copies a tree, and lists the folders that were made and the files that were copied.</summary>
    /// <param name="check">Selects the files by their source path.</param>
    /// <param name="attributes">Whether new folders get the attributes of their sources.</param>
    public static List<string> Clone(
        string sourcePath,
        string copyPath,
        Func<string, bool>? check,
        bool attributes,
        bool overwrite)
    {
        var made = new List<string>();
        if (!Directory.Exists(copyPath))
        {
            var copy = Directory.CreateDirectory(copyPath);
            if (attributes)
            {
                copy.Attributes = File.GetAttributes(sourcePath);
            }

            made.Add(copyPath);
        }

        foreach (var file in Directory.GetFiles(sourcePath).Where(check ?? (_ => true)))
        {
            var destination = Destination(file);
            if (overwrite || !File.Exists(destination))
            {
                File.Copy(file, destination, overwrite);
                made.Add(destination);
            }
        }

        foreach (var folder in Directory.GetDirectories(sourcePath))
        {
            made.AddRange(Clone(folder, Destination(folder), check, attributes, overwrite));
        }

        return made;

        string Destination(string source) => PathUtility.Combine(copyPath, Path.GetFileName(source));
    }

    /// <summary>
    /// Every file of the tree, a folder's own first. A folder whose subfolders cannot be listed counts as empty.
    /// </summary>
    public static async Task<List<string>> GetAllFilesAsync(string path)
    {
        if (!Directory.Exists(path))
        {
            throw new DirectoryNotFoundException(path);
        }

        string[] folders;
        try
        {
            folders = Directory.GetDirectories(path);
        }
        catch (Exception)
        {
            return [];
        }

        if (folders.Length == 0)
        {
            return [.. Directory.GetFiles(path)];
        }

        var inner = await Task.WhenAll(folders.Select(GetAllFilesAsync)).ConfigureAwait(false);
        return [.. Directory.GetFiles(path), .. inner.SelectMany(files => files)];
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception)
        {
            // It stays, like a locked one.
        }
    }
}
