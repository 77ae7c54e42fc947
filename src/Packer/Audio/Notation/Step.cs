namespace Packer.Audio.Notation;

/// <summary>One written note, chord or (with no tones) rest.</summary>
internal sealed record Step(Tone[] Tones, double Beats, double Gain = 1, bool IsShort = false)
{
    public bool FollowsChords => Tones.Any(tone => tone.Member != null);

    public Step Transposed(int semitones) =>
        this with { Tones = [.. Tones.Select(tone => tone with { Semitones = tone.Semitones + semitones })] };
}
