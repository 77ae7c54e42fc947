using System.Globalization;
using Launcher;

namespace Dev.Bench;

/// <summary>
/// What the game says of its own memory at a stage of the session, in megabytes: its managed heap as the last
/// collection left it, and Skia's textures and glyphs.
/// </summary>
internal sealed record GameReport(
    string Stage,
    double ManagedHeap,
    double ManagedCommitted,
    double Textures,
    double Glyphs)
{
    private const double Mega = 1e6;

    public string Breakdown =>
        $"managed heap {ManagedHeap:0} of {ManagedCommitted:0} committed, Skia's textures {Textures:0}, " +
        $"glyphs {Glyphs:0.0}";

    /// <summary>The line that the session writes, or null for any other line.</summary>
    public static GameReport? Parse(string line)
    {
        if (!line.StartsWith(BenchSession.StageLine, StringComparison.Ordinal))
        {
            return null;
        }

        var fields = line[BenchSession.StageLine.Length..].Split('\t');
        double Megabytes(int index) => long.Parse(fields[index], CultureInfo.InvariantCulture) / Mega;
        return new GameReport(fields[0], Megabytes(1), Megabytes(2), Megabytes(3), Megabytes(4));
    }
}
