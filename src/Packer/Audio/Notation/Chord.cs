/*
 * Splits a chord symbol into root, quality and bass, and lists the keys that belong to it.
 * KeysFrom never ends, so callers have to stop it themselves; it keeps a key whose distance above
 * the root, modulo 12, is an interval. For G, root 7, key 71 gives 184 % 12 = 4, the major third.
 */
using System.Text.RegularExpressions;

namespace Packer.Audio.Notation;

/// <summary>A chord symbol such as <c>F#m7</c> or <c>G/B</c>. Root and bass are semitones above C.</summary>
internal sealed partial record Chord(int Root, int Bass, int[] Intervals)
{
    /// <summary>
    /// Chords of one quality share the same array, so it must not be changed.
    /// </summary>
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
    };

    public static Chord? Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        if (!match.Success || !Qualities.TryGetValue(match.Groups["quality"].Value, out var intervals))
        {
            return null;
        }

        var root = Pitch.ParseClass(match.Groups["root"].Value)!.Value;
        // Without a slash the bass falls back to the root.
        return new Chord(root, Pitch.ParseClass(match.Groups["bass"].Value) ?? root, intervals);
    }

    /// <summary>The chord's keys from <paramref name="floor"/> upwards, without end.</summary>
    public IEnumerable<int> KeysFrom(int floor) =>
        Enumerable.InfiniteSequence(floor, 1).Where(key => Intervals.Contains((key - Root + 120) % 12));

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<quality>[^/]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
