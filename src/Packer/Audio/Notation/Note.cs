namespace Packer.Audio.Notation;

/// <summary>A key that a voice sounds. Times are in beats.</summary>
internal readonly record struct Note(Voice Voice, int Key, double Start, double Length, double Gain);
