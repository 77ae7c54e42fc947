using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine;

/// <summary>
/// One font file, read once for the whole process and shared by every face in it. A collection holds a face for
/// each language and the glyphs that they have in common: each face that opened the file for itself would map it
/// again, and touch the same glyphs again in its own copy of the pages.
/// </summary>
internal sealed class FontFile
{
    private const int HeaderBytes = 4096;
    // Drops this process's hold on the pages and leaves them to the system's cache, whoever else maps the file. Paging
    // them out instead skips every page that another program also maps, and a desktop's own programs map these fonts.
    private const int DontNeedAdvice = 4;
    private const long PageMask = 4095;

    private static readonly ConcurrentDictionary<(long Length, int Header), FontFile> Files = new();

    private readonly SKStreamAsset? stream;

    /// <summary>Whether the bytes are the pages of a file mapped read only, which the system can read again.</summary>
    private readonly bool isMappedFile;

    private FontFile(SKStreamAsset stream)
    {
        var memory = stream.GetMemoryBase();
        if (memory == 0)
        {
            Data = SKData.Create(stream);
            stream.Dispose();
        }
        else
        {
            this.stream = stream;
            Data = SKData.Create(memory, (int)stream.Length);
            isMappedFile = IsReadOnlyFileMapping(memory, stream.Length);
        }

        Blob = new Blob(Data.Data, (int)Data.Size, MemoryMode.ReadOnly);
        Blob.MakeImmutable();
    }

    public SKData Data { get; }

    public Blob Blob { get; }

    /// <summary>The file that holds the typeface, and the typeface's place in it; null if it cannot be read.</summary>
    public static (FontFile File, int Index)? Of(SKTypeface typeface)
    {
        if (typeface.OpenStream(out var index) is not { } opened)
        {
            return null;
        }

        var key = (opened.Length, Header(opened));
        var file = Files.GetOrAdd(key, static (_, stream) => new FontFile(stream), opened);
        if (file.stream != opened)
        {
            opened.Dispose();
        }

        return (file, index);
    }

    /// <summary>
    /// Lets the system take back the pages of the font files that are read where they lie, as the faces of one
    /// language touched them: each regional face of a collection has glyphs of its own, and a game that changes its
    /// language would hold the pages of all of them. What is shaped or drawn next reads its pages from the file again.
    /// </summary>
    public static void ReleasePages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var file in Files.Values.Where(file => file.isMappedFile))
        {
            // The mapping is the file's, read only, and never written: what is read after this is the file again.
            var start = file.Data.Data & ~(nint)PageMask;
            _ = Advise(start, (nuint)(file.Data.Data - start + (nint)file.Data.Size), DontNeedAdvice);
        }
    }

    /// <summary>
    /// A typeface made from bytes in memory streams them from there too, and the system would give back zeros for
    /// pages of that memory let go.
    /// </summary>
    private static bool IsReadOnlyFileMapping(nint start, long length)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        // A line of the process's map: "start-end perms offset device inode path".
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            var (from, to) = (Convert.ToInt64(range[0], 16), Convert.ToInt64(range[1], 16));
            if (from <= start && start < to)
            {
                var isWritable = fields[1][1] == 'w';
                return start + length <= to && !isWritable && fields.Length == 6 && fields[5].StartsWith('/');
            }
        }

        return false;
    }

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Advise(nint start, nuint length, int advice);

    /// <summary>Files of the same length are told apart by their tables' directory, which lies at the start.</summary>
    private static int Header(SKStreamAsset stream)
    {
        var bytes = new byte[Math.Min(HeaderBytes, stream.Length)];
        var read = stream.Read(bytes, bytes.Length);
        stream.Rewind();
        var hash = new HashCode();
        hash.AddBytes(bytes.AsSpan(0, read));
        return hash.ToHashCode();
    }
}
