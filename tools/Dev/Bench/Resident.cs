using System.Globalization;
using SkiaSharp;

namespace Dev.Bench;

/// <summary>The process's resident memory at one moment, in megabytes, and what it is made of.</summary>
internal sealed record Resident(
    double Total,
    double Anonymous,
    double Fonts,
    double Mesa,
    double OtherFiles,
    double BenchFiles,
    double ManagedHeap,
    double ManagedCommitted,
    double GlyphCache,
    double GraphicsCache,
    double Database)
{
    private const double Mega = 1e6;

    private static readonly string[] FontEndings = [".ttc", ".otf", ".ttf"];

    // The software renderer, its compiler of shaders, and the driver that loads it.
    private static readonly string[] MesaParts = ["gallium", "libLLVM", "_dri.so"];

    // What the bench's process loads and the game's does not: the test host, the player builder, the bench itself.
    private static readonly string[] BenchParts =
        ["/tools/Dev/", "xunit", "Microsoft.Testing", "BenchmarkDotNet", ".Testing.dll", ".Tests.dll"];

    public static Resident Measure(long graphicsCacheBytes)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var status = File.ReadAllLines("/proc/self/status");
        var (fonts, mesa, otherFiles, benchFiles) = Mappings("self");
        var managed = GC.GetGCMemoryInfo();
        return new Resident(
            Field(status, "VmRSS"),
            Field(status, "RssAnon"),
            fonts,
            mesa,
            otherFiles,
            benchFiles,
            managed.HeapSizeBytes / Mega,
            managed.TotalCommittedBytes / Mega,
            SKGraphics.GetFontCacheUsed() / Mega,
            graphicsCacheBytes / Mega,
            SQLitePCL.raw.sqlite3_memory_used() / Mega);
    }

    /// <summary>Another process, seen from outside, which tells nothing of its managed heap or its caches.</summary>
    public static Resident Of(int process)
    {
        var status = File.ReadAllLines($"/proc/{process}/status");
        var (fonts, mesa, otherFiles, benchFiles) = Mappings($"{process}");
        return new Resident(
            Field(status, "VmRSS"), Field(status, "RssAnon"), fonts, mesa, otherFiles, benchFiles, 0, 0, 0, 0, 0);
    }

    public string Breakdown =>
        $"{Total:0} MB: anonymous {Anonymous:0} (managed heap {ManagedHeap:0} of {ManagedCommitted:0} committed, " +
        $"Skia's textures {GraphicsCache:0}, glyphs {GlyphCache:0.0}, SQLite {Database:0.0}), fonts {Fonts:0}, " +
        $"Mesa {Mesa:0}, other files {OtherFiles:0}, of which the bench's own {BenchFiles:0}";

    public string OutsideBreakdown =>
        $"{Total:0} MB: anonymous {Anonymous:0}, fonts {Fonts:0}, Mesa {Mesa:0}, other files {OtherFiles:0}";

    private static double Field(string[] status, string name)
    {
        var line = status.First(line => line.StartsWith(name + ":", StringComparison.Ordinal));
        var kilobytes = line[(name.Length + 1)..].Trim().Split(' ')[0];
        return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024 / Mega;
    }

    /// <summary>
    /// The resident part of the mapped files: the fonts, the software renderer, and the rest, with the bench's own
    /// among the rest.
    /// </summary>
    private static (double Fonts, double Mesa, double Other, double Bench) Mappings(string process)
    {
        var (fonts, mesa, other, bench) = (0L, 0L, 0L, 0L);
        var path = "";
        foreach (var line in File.ReadLines($"/proc/{process}/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
            {
                var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                path = fields.Length == 6 ? fields[5] : "";
                continue;
            }

            if (!line.StartsWith("Rss:", StringComparison.Ordinal) || !path.StartsWith('/'))
            {
                continue;
            }

            var bytes = long.Parse(line[4..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
            if (FontEndings.Any(ending => path.EndsWith(ending, StringComparison.Ordinal)))
            {
                fonts += bytes;
            }
            else if (MesaParts.Any(part => path.Contains(part, StringComparison.Ordinal)))
            {
                mesa += bytes;
            }
            else
            {
                other += bytes;
                bench += BenchParts.Any(part => path.Contains(part, StringComparison.Ordinal)) ? bytes : 0;
            }
        }

        return (fonts / Mega, mesa / Mega, other / Mega, bench / Mega);
    }
}
