using Packer.Audio.Synthesis;

namespace Packer.Audio.Notation;

/// <summary>A piece of music, which has a loop, or an effect, which has none.</summary>
internal sealed class Score
{
    public double Tempo { get; set; } = 60;

    /// <summary>In LUFS: of the whole for music, of the loudest moment for an effect.</summary>
    public double Loudness { get; set; } = -16;

    public double ReverbSeconds { get; set; } = 1;

    /// <summary>The room's level against the direct sound, in decibels.</summary>
    public double ReverbLevel { get; set; } = -18;

    /// <summary>An effect's own layers, which sound once from its start.</summary>
    public Instrument Layers { get; } = new();

    public Passage Intro { get; } = new();

    public Passage Loop { get; } = new();

    public bool IsMusic => Loop.Beats > 0;
}
