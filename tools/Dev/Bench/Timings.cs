/*
 * Sorts the times once, so that each percentile is a single lookup.
 */
namespace Dev.Bench;

/// <summary>A run of measured times, in milliseconds.</summary>
internal sealed class Timings(IEnumerable<double> milliseconds)
{
    private readonly double[] sorted = [.. milliseconds.Order()];

    public int Count => sorted.Length;

    public double Median => Percentile(50);

    /// <summary>
    /// Takes the nearest rank, without interpolation: the median of five is ceil(2.5) - 1, index 2.
    /// The percent must be above 0.
    /// </summary>
    public double Percentile(double percent) =>
        sorted.Length == 0 ? double.NaN : sorted[(int)Math.Ceiling(percent / 100 * sorted.Length) - 1];

    public override string ToString() =>
        $"median {Median:0.00} ms, 99th {Percentile(99):0.00} ms, worst {sorted[^1]:0.00} ms of {Count}";
}
