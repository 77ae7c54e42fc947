/*
 * Selects the band that a filter keeps; Reverb asks for Highpass.
 */
namespace Packer.Audio.Synthesis;

internal enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
