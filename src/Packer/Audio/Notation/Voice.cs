using Packer.Audio.Synthesis;

namespace Packer.Audio.Notation;

/// <summary>One player: an instrument and its place in the mix.</summary>
internal sealed class Voice(Instrument instrument, ScoreLine line)
{
    public Instrument Instrument { get; } = instrument;

    /// <summary>How loud the voice is while it plays, in decibels against the others.</summary>
    public double Level { get; } = line.Number("level", -60, 20) ?? 0;

    public double Pan { get; } = line.Number("pan", -1, 1) ?? 0;

    /// <summary>How much of the room is heard, against the piece's usual amount.</summary>
    public double Reverb { get; } = line.Number("reverb", 0, 4) ?? 1;

    /// <summary>Seconds between the keys of a chord.</summary>
    public double Strum { get; } = line.Number("strum", 0, 0.2) ?? 0;

    /// <summary>The lowest key that chord members are taken from.</summary>
    public int Floor { get; } =
        Pitch.Parse(line.Option("from") ?? "c4") ?? throw line.Error("'from' takes a note such as g3.");
}
