/*
 * Builds a layer from one score line: the keyword picks the generator, and the line's options fill
 * in the envelope, filters and modulation. Options that are absent take the default beside them.
 * Pitches and filter cutoffs both go through ReadSweep, so both accept a fixed value or one that
 * moves over time.
 */
using Packer.Audio.Synthesis;

namespace Packer.Audio.Notation;

/// <summary>Reads the lines that instruments and effects are built from.</summary>
internal static class LayerReader
{
    private const int MostHarmonics = 64;

    /// <summary>None when the line's keyword is not a kind of layer.</summary>
    public static Layer? Read(ScoreLine line)
    {
        // The keyword is checked before anything else, so a line of another kind gives null and
        // not an error about its words.
        if (ReadGenerator(line) is not { } generator)
        {
            return null;
        }

        if (line.Words is [var stray, ..])
        {
            throw line.Error($"'{stray}' is not of the form name=value.");
        }

        return new Layer(generator, ReadEnvelope(line))
        {
            Level = line.Number("level", -60, 20) ?? 0,
            Delay = line.Number("at", 0, 10) ?? 0,
            Drive = line.Number("drive", 0, 20) ?? 0,
            Filters = ReadFilters(line),
            Tremolo = ReadWobble(line, "tremolo"),
            Repeats = (int)(line.Number("repeat", 1, 64) ?? 1),
            Interval = line.Number("every", 0, 2) ?? 0.1,
            Scatter = line.Number("scatter", 0, 24) ?? 0,
            Fade = line.Number("fade", -20, 20) ?? 0,
        };
    }

    private static IGenerator? ReadGenerator(ScoreLine line) => line.Keyword switch
    {
        "sine" => ReadWave(line, [1]),
        "saw" => ReadWave(line, Series(line, _ => 1)),
        "square" => ReadWave(line, Series(line, harmonic => harmonic % 2)),
        "wave" => ReadWave(line, line.Numbers("harmonics", 0, 1) ?? throw line.Error("A wave needs harmonics.")),
        "modes" => ReadModes(line),
        "string" => ReadString(line),
        "noise" => new Noise(line.Number("crackle", 1, 10_000)),
        _ => null,
    };

    /// <summary>
    /// Harmonic k gets its weight divided by k to the power of the rolloff. At the default of 1, a
    /// saw has 1, 1/2, 1/3 and a square 1, 0, 1/3.
    /// </summary>
    private static double[] Series(ScoreLine line, Func<int, double> weight)
    {
        var rolloff = line.Number("rolloff", 0, 4) ?? 1;
        return [.. Enumerable.Range(1, MostHarmonics).Select(k => weight(k) / Math.Pow(k, rolloff))];
    }

    private static Wave ReadWave(ScoreLine line, double[] harmonics) => new(harmonics, ReadPitch(line))
    {
        Formants = line.Numbers("formants", 50, 12_000) ?? [],
        Unison = (int)(line.Number("unison", 1, 8) ?? 1),
        Detune = line.Number("detune", 0, 200) ?? 0,
        Vibrato = ReadWobble(line, "vibrato"),
    };

    private static Partials ReadModes(ScoreLine line)
    {
        var ratios = line.Numbers("ratios", 0.1, 100) ?? throw line.Error("Modes need ratios.");
        // The number of ratios is passed as the count, since gains pair with ratios by position.
        // Without gains every mode gets 1.
        var gains = line.Numbers("gains", 0, 1, ratios.Length) ?? [.. ratios.Select(_ => 1.0)];
        return ReadPartials(line, ratios, gains);
    }

    // A string lacks the harmonics that have a node where it is plucked, and a stiff one stretches the rest.
    private static Partials ReadString(ScoreLine line)
    {
        var position = line.Number("position", 0.01, 0.5) ?? 0.2;
        var stiffness = line.Number("stiffness", 0, 0.1) ?? 0;
        // At position 0.5 the even harmonics come out as good as silent, and at the default 0.2
        // every fifth one. Gains can be negative, which flips the phase.
        var gains = Series(line, harmonic => Math.Sin(Math.PI * harmonic * position));
        // With stiffness 0.001 the tenth harmonic lies at 10 * sqrt(1.1), about 10.49 times the
        // pitch, while stiffness 0 leaves whole multiples.
        var ratios = Enumerable.Range(1, gains.Length).Select(k => k * Math.Sqrt(1 + stiffness * k * k));
        return ReadPartials(line, [.. ratios], gains);
    }

    private static Partials ReadPartials(ScoreLine line, double[] ratios, double[] gains) =>
        new(ratios, gains, ReadPitch(line), line.Number("damping", 0, 500) ?? 1);

    private static Envelope ReadEnvelope(ScoreLine line)
    {
        // Decay, release and hold stay null when absent, so that the check below can tell a
        // missing time from a given one.
        var envelope = new Envelope(
            line.Number("attack", 0.0002, 10) ?? 0.002,
            line.Number("decay", 0.005, 10),
            line.Number("sustain", 0, 1) ?? 0,
            line.Number("release", 0.005, 4),
            line.Number("hold", 0, 10));
        return envelope is { Decay: null, Release: null }
            ? throw line.Error("A layer needs a decay or a release, or it would never end.")
            : envelope;
    }

    private static List<Filter> ReadFilters(ScoreLine line)
    {
        var resonance = line.Number("q", 0.3, 60) ?? 0.7;
        var filters = new List<Filter>();
        // Filters come in the order of the enum, not of the line, and share one resonance. The
        // lower-case name of each kind is its option, so a new member becomes an option by itself.
        foreach (var kind in Enum.GetValues<FilterKind>())
        {
            if (line.Option(kind.ToString().ToLowerInvariant()) is { } cutoff)
            {
                filters.Add(new Filter(kind, ReadSweep(line, cutoff), resonance));
            }
        }

        return filters;
    }

    /// <summary>
    /// The first number is the rate and the second the depth; without the option the wobble is the
    /// default value.
    /// </summary>
    private static Wobble ReadWobble(ScoreLine line, string name) =>
        line.Numbers(name, 0, 1200, count: 2) is [var rate, var depth] ? new Wobble(rate, depth) : default;

    private static Sweep ReadPitch(ScoreLine line) => ReadSweep(line, line.Option("pitch") ?? "x1");

    private static Sweep ReadSweep(ScoreLine line, string text)
    {
        var points = new List<Sweep.Point>();
        foreach (var point in text.Split('>'))
        {
            var (value, time) = (point.Split('@'), points) switch
            {
                ([var first], []) => (first, 0),
                ([var next, var at], [.., var last]) => (next, line.Parse(at, last.Time + 0.001, 10)),
                _ => throw line.Error($"'{text}' is not a sweep such as 800>200@0.3."),
            };
            // A leading x marks a factor, as in x2. Otherwise a note name is tried first, and only
            // then a plain frequency from 10 to 20,000.
            var isRelative = value.StartsWith('x');
            var amount = isRelative ? line.Parse(value[1..], 0.01, 100)
                : Pitch.Parse(value) is { } key ? Pitch.Frequency(key)
                : line.Parse(value, 10, 20_000);
            points.Add(new Sweep.Point(time, amount, isRelative));
        }

        return new Sweep([.. points]);
    }
}
