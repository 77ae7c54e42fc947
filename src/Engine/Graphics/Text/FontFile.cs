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
    private const int PageOutAdvice = 21;
    private const long PageMask = 4095;

    private static readonly ConcurrentDictionary<(long Length, int Header), FontFile> Files = new();

    private readonly SKStreamAsset? stream;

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

        foreach (var file in Files.Values.Where(file => file.stream is not null))
        {
            // Only a hint: memory that is no file's stays as it is where there is nowhere to put it.
            var start = file.Data.Data & ~(nint)PageMask;
            _ = Advise(start, (nuint)(file.Data.Data - start + (nint)file.Data.Size), PageOutAdvice);
        }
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
