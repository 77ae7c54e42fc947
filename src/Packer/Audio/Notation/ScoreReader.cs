/*
 * Turns score lines into a Score in a single pass, looking up each name among those already
 * defined. A line is offered to LayerReader first, then to the keywords, and otherwise must begin
 * with a voice's name. The current instrument, section and meter carry over from line to line:
 * layers go to the open instrument, chords and phrases to the open section. Intro and loop lines
 * then join named sections into the score's two passages.
 */
using Packer.Audio.Synthesis;

namespace Packer.Audio.Notation;

/// <summary>Reads the score format of docs/audio.md, and stops at the first mistake.</summary>
internal sealed class ScoreReader
{
    private readonly Score score = new();
    private readonly Dictionary<string, Instrument> instruments = [];
    private readonly Dictionary<string, Voice> voices = [];
    private readonly Dictionary<string, Section> sections = [];
    private int meter = 4;
    private Instrument? instrument;
    private Section? section;

    /// <summary>Reads files in order as one score, so that a later one can use the instruments of an earlier.</summary>
    public static Score Read(params IEnumerable<(string File, string Text)> files)
    {
        var reader = new ScoreReader();
        foreach (var (file, text) in files)
        {
            // Without this, layers at the top of a file would join the last instrument of the file
            // before it instead of the score's own layers.
            reader.instrument = null;
            foreach (var line in ScoreLine.Split(file, text))
            {
                reader.Read(line);
                // Must follow Read, which takes the options it knows off the line.
                line.RefuseUnreadOptions();
            }
        }

        // Notes written without a section heading are in no dictionary, so no intro line can name
        // them; they are added here.
        if (reader.section is { Meter: null } freeNotes)
        {
            reader.score.Intro.Append(freeNotes);
        }

        return reader.score;
    }

    private static T Find<T>(Dictionary<string, T> known, string name, string kind, ScoreLine line) =>
        known.TryGetValue(name, out var found) ? found : throw line.Error($"There is no {kind} '{name}'.");

    private static T Define<T>(Dictionary<string, T> known, T value, ScoreLine line) =>
        line.Words is [var name, ..] && known.TryAdd(name, value)
            ? value
            : throw line.Error($"Each {line.Keyword} needs a name of its own.");

    private void Read(ScoreLine line)
    {
        if (LayerReader.Read(line) is { } layer)
        {
            (instrument ?? score.Layers).Add(layer);
            return;
        }

        // A line that is not a layer closes the instrument, so later layers belong to the score
        // until another instrument opens.
        instrument = null;
        switch (line.Keyword)
        {
            case "tempo":
                score.Tempo = line.Value(20, 600);
                break;
            case "meter":
                // 3.5 becomes 3. Only sections opened later take the new meter.
                meter = (int)line.Value(1, 16);
                break;
            case "loudness":
                score.Loudness = line.Value(-40, -8);
                break;
            case "reverb":
                score.ReverbSeconds = line.Value(0.1, 4);
                score.ReverbLevel = line.Number("level", -60, 6) ?? score.ReverbLevel;
                break;
            case "instrument":
                instrument = Define(instruments, new Instrument { IsEnsemble = line.Words is [_, "ensemble"] }, line);
                break;
            case "voice":
                // The last word names the instrument, so 'voice flute' alone plays the instrument
                // flute.
                var played = Find(instruments, line.Words.LastOrDefault(""), "instrument", line);
                Define(voices, new Voice(played, line), line);
                break;
            case "section":
                ReadHeading(line);
                break;
            case "chords":
                ReadChords(line);
                break;
            case "intro":
                Arrange(score.Intro, line);
                break;
            case "loop":
                Arrange(score.Loop, line);
                break;
            default:
                ReadPhrase(line);
                break;
        }
    }

    private void ReadHeading(ScoreLine line)
    {
        var model = line.Words switch
        {
            [_] => null,
            [_, "like", var name] => Find(sections, name, "section", line),
            _ => throw line.Error("Write 'section NAME' or 'section NAME like OTHER'."),
        };
        // The meter is the current one, not the model's.
        section = Define(sections, new Section(line, model) { Meter = meter }, line);
    }

    private void ReadChords(ScoreLine line)
    {
        if (section is not { Meter: { } beats })
        {
            throw line.Error("Chords belong in a section.");
        }

        foreach (var bar in PhraseReader.Bars(line))
        {
            foreach (var symbol in bar)
            {
                var chord = Chord.Parse(symbol) ?? throw line.Error($"'{symbol}' is not a chord.");
                // A bar's chords share it evenly: two in a bar of 4 get 2 beats each.
                section.AddChord(chord, (double)beats / bar.Length);
            }
        }
    }

    private void ReadPhrase(ScoreLine line)
    {
        section ??= new Section(line, model: null);
        // Needed even for 'off': on a voice's first line in the section, Write empties what came
        // from the model, and an empty phrase makes no notes.
        var phrase = section.Write(Find(voices, line.Keyword, "keyword or voice", line));
        if (line.Words is ["as", var other, .. var shift] && shift.Length < 2)
        {
            var semitones = (int)line.Parse(shift.FirstOrDefault("0"), -36, 36);
            var doubled = section.PhraseOf(Find(voices, other, "voice", line));
            // Collected before it is appended, because a voice may double itself and a list cannot
            // grow while it is enumerated. Lines that the other voice gets later are not included.
            phrase.AddRange([.. doubled.Select(step => step.Transposed(semitones))]);
        }
        else if (line.Words is not ["off"])
        {
            PhraseReader.Read(line, section.Meter, phrase);
        }
    }

    private void Arrange(Passage passage, ScoreLine line)
    {
        foreach (var name in line.Words)
        {
            passage.Append(Find(sections, name, "section", line));
        }
    }
}
