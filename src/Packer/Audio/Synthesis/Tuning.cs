namespace Packer.Audio.Synthesis;

/// <summary>The frequency of the note being played, and a factor by which one stroke strays from it.</summary>
internal readonly record struct Tuning(double Frequency, double Stray);
