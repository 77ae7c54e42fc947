namespace Packer.Audio.Notation;

/// <summary>A run of chords and what each voice plays over them. A shorter phrase repeats to fill it.</summary>
internal sealed class Section(ScoreLine heading, Section? model)
{
    /// <summary>Beats within which two times count as the same; thirds do not add up exactly.</summary>
    public const double Tolerance = 1e-6;

    private const double ShortNoteShare = 0.45;

    private readonly HashSet<Voice> written = [];
    private readonly Dictionary<Voice, List<Step>> phrases = new(model?.phrases ?? []);
    private readonly List<(Chord Chord, double End)> chords = [.. model?.chords ?? []];
    private bool hasOwnChords;

    /// <summary>Beats to a bar; none in an effect, whose notes run freely.</summary>
    public int? Meter { get; init; }

    public double Beats => chords.Count > 0 ? chords[^1].End : 0;

    public void AddChord(Chord chord, double beats)
    {
        if (!hasOwnChords)
        {
            hasOwnChords = true;
            chords.Clear();
        }

        var end = Beats + beats;
        if (chords.Count > 0 && chords[^1].Chord == chord && !IsBarLine(Beats))
        {
            chords.RemoveAt(chords.Count - 1);
        }

        chords.Add((chord, end));
    }

    /// <summary>The phrase to append to. A voice's first line replaces what the section took from its model.</summary>
    public List<Step> Write(Voice voice) => written.Add(voice) ? phrases[voice] = [] : phrases[voice];

    public IReadOnlyList<Step> PhraseOf(Voice voice) => phrases.GetValueOrDefault(voice) ?? [];

    public List<Note> Notes() =>
        [.. phrases.Where(pair => pair.Value.Count > 0).SelectMany(pair => NotesOf(pair.Key, pair.Value))];

    private bool IsBarLine(double beat) => Math.Abs(Math.IEEERemainder(beat, Meter ?? 1)) < Tolerance;

    private IEnumerable<Note> NotesOf(Voice voice, List<Step> phrase)
    {
        var start = 0.0;
        foreach (var step in Enumerable.Repeat(phrase, Repeats(phrase)).SelectMany(steps => steps))
        {
            foreach (var (chord, from, to) in Spans(step, start))
            {
                var length = (to - from) * (step.IsShort ? ShortNoteShare : 1);
                foreach (var tone in step.Tones)
                {
                    yield return new Note(voice, tone.KeyIn(chord, voice.Floor), from, length, step.Gain);
                }
            }

            start += step.Beats;
        }
    }

    private int Repeats(List<Step> phrase)
    {
        if (chords.Count == 0)
        {
            return Meter == null && !phrase.Any(step => step.FollowsChords)
                ? 1
                : throw heading.Error("The section has no chords.");
        }

        var length = phrase.Sum(step => step.Beats);
        var repeats = (int)Math.Round(Beats / length);
        return Math.Abs(repeats * length - Beats) < Tolerance
            ? repeats
            : throw heading.Error($"A phrase of {length:0} beats does not fit the section's {Beats:0}.");
    }

    // A step that follows the chords is struck again where the chord changes under it.
    private IEnumerable<(Chord? Chord, double From, double To)> Spans(Step step, double start)
    {
        var end = start + step.Beats;
        if (!step.FollowsChords)
        {
            yield return (null, start, end);
            yield break;
        }

        foreach (var (chord, chordEnd) in chords)
        {
            var to = Math.Min(chordEnd, end);
            if (to > start + Tolerance)
            {
                yield return (chord, start, to);
                start = to;
            }
        }
    }
}
