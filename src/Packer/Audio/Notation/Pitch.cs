namespace Packer.Audio.Notation;

/// <summary>Note names and key numbers: c4 is middle C, key 60.</summary>
internal static class Pitch
{
    public const int MiddleC = 60;

    private const string Letters = "c d ef g a b";

    public static int? Parse(string name) =>
        name is [>= 'a' and <= 'g', .., >= '0' and <= '8'] && ParseClass(name[..^1]) is { } step
            ? (name[^1] - '0' + 1) * 12 + step
            : null;

    /// <summary>The semitones above C of a letter with an optional sharp or flat.</summary>
    public static int? ParseClass(string name)
    {
        int? accidental = name switch
        {
            [_] => 0,
            [_, '#'] => 1,
            [_, 'b'] => -1,
            _ => null,
        };
        return accidental != null && Letters.IndexOf(char.ToLowerInvariant(name[0])) is >= 0 and var step
            ? step + accidental
            : null;
    }

    public static double Frequency(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    /// <summary>The lowest key of a pitch class that is not below <paramref name="floor"/>.</summary>
    public static int AtOrAbove(int pitchClass, int floor) => floor + ((pitchClass - floor) % 12 + 12) % 12;
}
