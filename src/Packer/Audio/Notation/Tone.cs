/*
 * Reads one written pitch and works out its key once the chord is known. Semitones is the whole
 * key when Member is null, and otherwise a shift added to the chord member's key.
 */
namespace Packer.Audio.Notation;

/// <summary>A written pitch: a fixed key, or a member of whichever chord sounds at the time.</summary>
internal readonly record struct Tone(char? Member, int Semitones)
{
    public static Tone? Parse(string text)
    {
        if (text == "x")
        {
            return new Tone(null, Pitch.MiddleC);
        }

        if (Pitch.Parse(text) is { } key)
        {
            return new Tone(null, key);
        }

        // 3'', has two marks up and one down, so it is member 3 raised by 12.
        return text.TrimEnd('\'', ',') is ['R' or 'T' or 'F' or (>= '1' and <= '9')]
            ? new Tone(text[0], 12 * (text.Count('\'') - text.Count(',')))
            : null;
    }

    public int KeyIn(Chord? chord, int floor)
    {
        if (Member is not { } member)
        {
            return Semitones;
        }

        ArgumentNullException.ThrowIfNull(chord);
        // With bass class 0 and floor 55 this is 60.
        var bass = Pitch.AtOrAbove(chord.Bass, floor);
        return Semitones + member switch
        {
            'R' => bass,
            'T' => Pitch.AtOrAbove(chord.Root + chord.Intervals[1], bass),
            'F' => Pitch.AtOrAbove(chord.Root + chord.Intervals[2], bass),
            _ => chord.KeysFrom(floor).ElementAt(member - '1'),
        };
    }
}
