namespace Packer.Audio;

/// <summary>What a rendered score measures, for whoever balances the sounds against each other.</summary>
/// <param name="Loudness">In LUFS: music over its whole length, an effect at its loudest fifth of a second.</param>
/// <param name="Peak">The highest sample, in dB under full scale.</param>
/// <param name="Seconds">The length; for music, of its loop.</param>
/// <param name="Crossings">How often a second the left channel crosses zero: the higher, the brighter.</param>
/// <param name="SeamStep">For music, the largest difference between the two ends of the loop; 0 for an effect.</param>
public sealed record SoundMeasure(double Loudness, double Peak, double Seconds, double Crossings, double SeamStep);
