namespace Engine;

/// <summary>
/// A small file kept twice, each copy replaced whole by <see cref="AtomicFile"/>, so that damage to one leaves the
/// other to read. Reading mends a damaged or missing copy from the sound one.
/// </summary>
public static class MirroredFile
{
    public static string CopyOf(string path) => $"{path}.copy";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        AtomicFile.Write(path, bytes);
        AtomicFile.Write(CopyOf(path), bytes);
    }

    /// <param name="isSound">Whether the bytes of a copy are what was written, and not damage.</param>
    /// <returns>The bytes of the first sound copy, or null when there is none.</returns>
    public static byte[]? Read(string path, Func<byte[], bool> isSound)
    {
        string[] copies = [path, CopyOf(path)];
        var contents = copies.Select(ReadOrNull).ToArray();
        if (Array.FindIndex(contents, bytes => bytes is not null && isSound(bytes)) is not (>= 0 and var sound))
        {
            if (contents.Any(bytes => bytes is not null))
            {
                Log.Warning($"Neither {path} nor its copy could be read.");
            }

            return null;
        }

        var good = contents[sound]!;
        var mend = copies.Where((_, index) => contents[index] is not { } other || !other.AsSpan().SequenceEqual(good));
        foreach (var copy in mend)
        {
            Log.Warning($"{copy} was missing or damaged, and is written again from its other copy.");
            TryMend(copy, good);
        }

        return good;
    }

    private static byte[]? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryMend(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
        }
        catch (IOException exception)
        {
            Log.Warning($"{path} could not be mended: {exception.Message}");
        }
    }
}
