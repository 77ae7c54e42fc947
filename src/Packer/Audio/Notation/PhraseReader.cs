/*
 * Turns a voice's line into steps, bar by bar. A word in brackets is a grid of strokes, and any
 * other word is a note, chord, rest or tie; both readers append to the phrase and return the beats
 * they filled, which Read checks against the meter.
 */
namespace Packer.Audio.Notation;

/// <summary>Reads the notes of a voice's line.</summary>
internal static class PhraseReader
{
    private const double Accent = 1.4;
    private const double Soft = 0.55;

    /// <summary>Appends the line's bars to <paramref name="phrase"/>; with a meter, each bar has to be full.</summary>
    public static void Read(ScoreLine line, int? meter, List<Step> phrase)
    {
        // A length holds for the following words, across bars, until another is given: in "c4:0.5
        // d4" both last half a beat. Each line starts again at 1.
        var beats = 1.0;
        foreach (var (index, bar) in Bars(line).Index())
        {
            var filled = 0.0;
            foreach (var word in bar)
            {
                filled += word is ['[', _, .., ']']
                    ? ReadGrid(line, word[1..^1], meter ?? 1, phrase)
                    : ReadStep(line, word, ref beats, phrase);
            }

            // The tolerance allows for rounding, since lengths such as thirds do not add up
            // exactly.
            if (meter != null && Math.Abs(filled - meter.Value) > Section.Tolerance)
            {
                throw line.Error(FormattableString.Invariant($"Bar {index + 1} has {filled:0.##} beats, not {meter}."));
            }
        }
    }

    /// <summary>
    /// Empty bars are dropped, so a bar line at either end of the line adds nothing.
    /// </summary>
    public static IEnumerable<string[]> Bars(ScoreLine line) =>
        string.Join(' ', line.Words)
            .Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(bar => bar.Split(' '));

    private static double ReadStep(ScoreLine line, string word, ref double beats, List<Step> phrase)
    {
        var parts = word.Split(':', 2);
        if (parts is [_, var length])
        {
            beats = line.Parse(length, 0.01, 64);
        }

        var pitches = parts[0].TrimEnd('!', '?', '.');
        var marks = parts[0][pitches.Length..];
        if (pitches == "_")
        {
            // The phrase outlasts the line, so a tie may lengthen a note from an earlier bar or
            // line. Its beats still count towards the bar it stands in.
            var held = phrase.LastOrDefault() ?? throw line.Error("A tie needs a note before it.");
            phrase[^1] = held with { Beats = held.Beats + beats };
        }
        else
        {
            // An accent wins if both marks are there.
            var gain = marks.Contains('!') ? Accent : marks.Contains('?') ? Soft : 1;
            phrase.Add(new Step(ReadTones(line, pitches), beats, gain, marks.Contains('.')));
        }

        return beats;
    }

    /// <summary>
    /// A rest is a step without tones, so it still takes up its time.
    /// </summary>
    private static Tone[] ReadTones(ScoreLine line, string text) =>
        text == "r"
            ? []
            : [.. text.Split('+').Select(name => Tone.Parse(name) ?? throw line.Error($"'{name}' is not a note."))];

    private static double ReadGrid(ScoreLine line, string cells, int beats, List<Step> phrase)
    {
        foreach (var cell in cells)
        {
            var gain = cell switch
            {
                'X' => Accent,
                'x' or '.' => 1,
                'o' => Soft,
                _ => throw line.Error($"'{cell}' is not a stroke: use X, x, o or a dot."),
            };
            // The cells share the beats equally: four cells in a meter of 4 last one beat each,
            // three last 4/3. A dot becomes a rest and each stroke the tone "x".
            phrase.Add(new Step(ReadTones(line, cell == '.' ? "r" : "x"), (double)beats / cells.Length, gain));
        }

        return beats;
    }
}
