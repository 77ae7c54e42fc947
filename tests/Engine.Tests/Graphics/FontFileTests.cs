/*
 * Checks that FontFile.ReleasePages drops the resident pages of a font file and leaves the bytes
 * of a font made in memory unchanged. MappedPath finds the file behind an address in
 * /proc/self/maps, and ResidentKilobytes reads from /proc/self/smaps how much of that mapping is
 * resident, so the first test needs Linux.
 */
using System.Globalization;
using System.IO.MemoryMappedFiles;
using SkiaSharp;

namespace Engine.Tests.Graphics;

// Alone: a label's change of language elsewhere in the process lets go of the same pages while this one counts them.
[Collection(nameof(FontFileTests))]
[CollectionDefinition(nameof(FontFileTests), DisableParallelization = true)]
public class FontFileTests
{
    [Fact]
    public void Letting_go_of_a_font_files_pages_drops_them_even_where_another_mapping_holds_them()
    {
        var file = FontFile.Of(Faces.Primary(FontFamily.Sans, TextLanguage.Japanese, false).Typeface)!.Value.File;
        var path = MappedPath(file.Data.Data)!;

        // A second mapping of the file, as another program on the desktop has, holds the same pages.
        using var other = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = other.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        var sum = 0L;
        // Reads one byte in each 4096 through both mappings, so that the pages are resident and
        // held twice.
        for (var offset = 0L; offset < file.Data.Size; offset += 4096)
        {
            sum += view.ReadByte(offset) + file.Data.AsSpan()[(int)offset];
        }

        var touched = ResidentKilobytes(file.Data.Data);
        FontFile.ReleasePages();
        var left = ResidentKilobytes(file.Data.Data);

        Assert.True(touched > file.Data.Size / 1024 / 2, $"{touched} kB of the file were resident after reading it.");
        Assert.True(left < touched / 10, $"{left} of {touched} kB stayed.");
        // Using the sum keeps the reads above from being dropped as dead code.
        Assert.NotEqual(0, sum);
    }

    [Fact]
    public void A_face_made_from_bytes_in_memory_keeps_them()
    {
        var mapped = FontFile.Of(Faces.Primary(FontFamily.Sans, TextLanguage.Latin, false).Typeface)!.Value.File;
        // Longer than the file by a page, so that it is not taken for the file itself.
        var bytes = new byte[mapped.Data.Size + 4096];
        mapped.Data.AsSpan().CopyTo(bytes);
        using var copy = SKData.CreateCopy(bytes);
        using var typeface = SKTypeface.FromData(copy);
        var file = FontFile.Of(typeface)!.Value.File;

        // These bytes have no file to be read from again, so dropping their pages would lose them.
        FontFile.ReleasePages();

        Assert.NotSame(mapped, file);
        Assert.True(file.Data.AsSpan().SequenceEqual(bytes), "The bytes of the face changed.");
    }

    /// <summary>
    /// A line has up to six fields with the path last, and the limit of 6 keeps a path with spaces
    /// whole. Memory without a path gives five fields and is passed over.
    /// </summary>
    private static string? MappedPath(nint address) =>
        File.ReadLines("/proc/self/maps").Select(line => line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries))
            .Where(fields => Contains(fields[0], address) && fields.Length == 6)
            .Select(fields => fields[5]).FirstOrDefault();

    private static long ResidentKilobytes(nint address)
    {
        var inside = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', 2);
            // A line that starts with a range such as 7f00-7f80 opens a mapping, and the lines up
            // to the next range describe it. Their keys end in a colon.
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                inside = Contains(fields[0], address);
            }
            else if (inside && fields[0] == "Rss:")
            {
                return long.Parse(fields[1].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }

        return 0;
    }

    private static bool Contains(string range, nint address)
    {
        // The end is exclusive: 1000-2000 holds 1fff but not 2000, where another mapping may
        // start.
        var ends = range.Split('-');
        return long.Parse(ends[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture) <= address
            && address < long.Parse(ends[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }
}
