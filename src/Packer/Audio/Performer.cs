/*
 * Turns a voice's notes into strokes, each a start sample, a gain and a rendered buffer per
 * channel, and mixes them into a stereo stem. Play comes first and may be called for several
 * passages; End and AddTo then read the strokes it gathered. Buffers are cached by key, length and
 * take, so repeated notes share them and nothing may alter them.
 */
using Packer.Audio.Notation;
using Packer.Audio.Synthesis;

namespace Packer.Audio;

/// <summary>Plays one voice's notes, a little unevenly as a person would, and always the same way.</summary>
internal sealed class Performer(Voice voice, double tempo, int seed)
{
    private const int Takes = 2;
    private const double MostLateness = 0.007;
    private const double GainVariation = 0.09;

    private readonly Dictionary<(int Key, int Length, int Take), float[]> takes = [];
    private readonly List<(int Start, float[] Left, float[] Right, double Gain)> strokes = [];

    public Voice Voice => voice;

    /// <summary>The sample at which the last note has died away.</summary>
    public int End => strokes.Select(stroke => stroke.Start + stroke.Left.Length).DefaultIfEmpty().Max();

    /// <summary>Plays the voice's share of a passage from the given sample on.</summary>
    public void Play(Passage passage, int offset)
    {
        // Starting over from the seed makes each round of a loop identical, which lets the sound
        // match at both loop points.
        var random = new Random(seed);
        foreach (var chord in passage.Notes.Where(note => note.Voice == voice).GroupBy(note => note.Start))
        {
            var start = Seconds(chord.Key) + random.NextDouble() * MostLateness;
            foreach (var (index, note) in chord.Index())
            {
                var take = random.Next(Takes);
                strokes.Add((
                    offset + Signal.Samples(start + index * voice.Strum),
                    Take(note, take),
                    Take(note, voice.Instrument.IsEnsemble ? (take + 1) % Takes : take),
                    note.Gain * (1 + GainVariation * random.NextSigned())));
            }
        }
    }

    public void AddTo(Stereo stem)
    {
        // Pan -1 gives left 1 and right 0; pan 0 gives both about 0.71, so the total power stays
        // the same.
        var (right, left) = Math.SinCos((voice.Pan + 1) * Math.PI / 4);
        foreach (var stroke in strokes)
        {
            stem.Left.Add(stroke.Left, stroke.Start, stroke.Gain * left);
            stem.Right.Add(stroke.Right, stroke.Start, stroke.Gain * right);
        }
    }

    private double Seconds(double beats) => beats * 60 / tempo;

    private float[] Take(Note note, int take)
    {
        var seconds = Seconds(note.Length);
        var key = (note.Key, Signal.Samples(seconds), take);
        if (!takes.TryGetValue(key, out var samples))
        {
            // Keys from 0 to 130 give each voice, key and take a seed of its own: voice seed 1,
            // key 60, take 1 gives 383.
            var takeSeed = (seed * 131 + note.Key) * Takes + take;
            takes[key] = samples = voice.Instrument.Play(Pitch.Frequency(note.Key), seconds, takeSeed);
        }

        return samples;
    }
}
