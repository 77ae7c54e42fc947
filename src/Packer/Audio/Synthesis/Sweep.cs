namespace Packer.Audio.Synthesis;

/// <summary>A frequency that glides from point to point, evenly in pitch, and stays at the last.</summary>
internal sealed class Sweep(Sweep.Point[] points)
{
    public double At(double time, Tuning tuning)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (time < to.Time)
            {
                var progress = (time - from.Time) / (to.Time - from.Time);
                return from.Hertz(tuning) * Math.Pow(to.Hertz(tuning) / from.Hertz(tuning), progress);
            }
        }

        return points[^1].Hertz(tuning);
    }

    public double Highest(Tuning tuning) => points.Max(point => point.Hertz(tuning));

    /// <summary>In hertz or, when relative, in multiples of the note's frequency.</summary>
    public readonly record struct Point(double Time, double Amount, bool IsRelative)
    {
        public double Hertz(Tuning tuning) => Amount * tuning.Stray * (IsRelative ? tuning.Frequency : 1);
    }
}
