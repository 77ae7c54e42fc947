using System.Globalization;

namespace Dev.Bench;

/// <summary>
/// A process's resident memory at one moment, in megabytes, read from outside: the whole of it, the part that is no
/// file's, and the resident parts of the mapped files.
/// </summary>
internal sealed record Resident(double Total, double Anonymous, double Fonts, double Mesa, double OtherFiles)
{
    private const double Mega = 1e6;

    private static readonly string[] FontEndings = [".ttc", ".otf", ".ttf"];

    // The software renderer, its compiler of shaders, and the driver that loads it.
    private static readonly string[] MesaParts = ["gallium", "libLLVM", "_dri.so"];

    public static Resident Of(int process)
    {
        var status = File.ReadAllLines($"/proc/{process}/status");
        var (fonts, mesa, otherFiles) = Mappings(process);
        return new Resident(Field(status, "VmRSS"), Field(status, "RssAnon"), fonts, mesa, otherFiles);
    }

    public string Breakdown =>
        $"{Total:0} MB: anonymous {Anonymous:0}, fonts {Fonts:0}, Mesa {Mesa:0}, other files {OtherFiles:0}";

    private static double Field(string[] status, string name)
    {
        var line = status.First(line => line.StartsWith(name + ":", StringComparison.Ordinal));
        var kilobytes = line[(name.Length + 1)..].Trim().Split(' ')[0];
        return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024 / Mega;
    }

    /// <summary>The resident part of the mapped files: the fonts, the software renderer, and the rest.</summary>
    private static (double Fonts, double Mesa, double Other) Mappings(int process)
    {
        var (fonts, mesa, other) = (0L, 0L, 0L);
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
            }
        }

        return (fonts / Mega, mesa / Mega, other / Mega);
    }
}
