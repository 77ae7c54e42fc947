using Packer.Audio.Notation;
using Packer.Audio.Synthesis;

namespace Packer.Audio;

/// <summary>A score as finished sound. Music repeats between the two loop points, which are in samples.</summary>
internal sealed record Rendering(Stereo Sound, int LoopStart, int LoopEnd)
{
    // The loop is played into its second round and its points are set this far in. By then the intro has died
    // away, so the sound is the same at both and what rings at the end of the loop carries over the seam.
    private const double SettlingSeconds = 4;
    private const double SecondsPastLoopEnd = 0.1;
    private const double LowestFrequency = 30;
    private const float TailThreshold = 0.001f;
    private const double TailFadeSeconds = 0.02;
    private const int StemsAtOnce = 4;

    /// <summary>None when the score makes no sound.</summary>
    public static Rendering? Of(Score score)
    {
        var introLength = Signal.Samples(score.Intro.Beats * 60 / score.Tempo);
        var loopLength = Signal.Samples(score.Loop.Beats * 60 / score.Tempo);
        var performers = Perform(score, introLength, loopLength);
        var layers = score.Layers.Play(Pitch.Frequency(Pitch.MiddleC), seconds: 0, take: 0);

        var loopStart = introLength + Signal.Samples(SettlingSeconds);
        var length = score.IsMusic
            ? loopStart + loopLength + Signal.Samples(SecondsPastLoopEnd)
            : performers.Select(p => p.End).Append(layers.Length).Max() + Signal.Samples(score.ReverbSeconds);
        var sound = Mix(score, performers, layers, length);

        var loudness = Measure(score, sound);
        if (loudness < -100)
        {
            return null;
        }

        Limiter.Amplify(sound, Signal.Gain(score.Loudness - loudness));
        return score.IsMusic ? new(sound, loopStart, loopStart + loopLength) : new(WithoutTail(sound), 0, 0);
    }

    // Each voice plays with its own seed, so the voices can play side by side and still sound the same every time.
    private static Performer[] Perform(Score score, int introLength, int loopLength)
    {
        var voices = score.Intro.Notes.Concat(score.Loop.Notes).Select(note => note.Voice).Distinct().ToArray();
        var performers = voices.Select((voice, seed) => new Performer(voice, score.Tempo, seed)).ToArray();
        Parallel.ForEach(performers, performer =>
        {
            performer.Play(score.Intro, 0);
            for (var at = 0; score.IsMusic && at <= loopLength + Signal.Samples(SettlingSeconds); at += loopLength)
            {
                performer.Play(score.Loop, introLength + at);
            }
        });
        return performers;
    }

    private static Stereo Mix(Score score, Performer[] performers, float[] layers, int length)
    {
        var (mix, sent) = (new Stereo(length), new Stereo(length));
        var layerStem = new Stereo(length);
        layerStem.Add(new Stereo(layers, layers), 1);
        MixStem(layerStem, Measure(score, layerStem), score.Layers.Level, reverb: 1);

        // The stems are made and measured side by side, a few at a time for the sake of memory, and added in the
        // voices' order, so that the sum is the same to the last bit.
        foreach (var batch in performers.Chunk(StemsAtOnce))
        {
            var stems = new (Stereo Sound, double Loudness)[batch.Length];
            Parallel.For(0, batch.Length, i =>
            {
                var stem = new Stereo(length);
                batch[i].AddTo(stem);
                stems[i] = (stem, Measure(score, stem));
            });
            foreach (var ((stem, loudness), performer) in stems.Zip(batch))
            {
                MixStem(stem, loudness, performer.Voice.Level, performer.Voice.Reverb);
            }
        }

        mix.Add(Reverb.Of(sent, score.ReverbSeconds), Signal.Gain(score.ReverbLevel));
        var rumble = Filter.Fixed(FilterKind.Highpass, LowestFrequency);
        rumble.Apply(mix.Left);
        rumble.Apply(mix.Right);
        return mix;

        void MixStem(Stereo stem, double loudness, double level, double reverb)
        {
            if (loudness > -100)
            {
                var gain = Signal.Gain(level - loudness);
                mix.Add(stem, gain);
                sent.Add(stem, gain * reverb);
            }
        }
    }

    private static double Measure(Score score, Stereo sound) =>
        score.IsMusic ? Loudness.Overall(sound) : Loudness.Loudest(sound);

    private static Stereo WithoutTail(Stereo sound)
    {
        var length = sound.Length;
        while (length > 1 && sound.PeakAt(length - 1) < TailThreshold)
        {
            length--;
        }

        var fade = Math.Min(length, Signal.Samples(TailFadeSeconds));
        for (var i = 0; i < fade; i++)
        {
            sound.ScaleAt(length - 1 - i, (float)i / fade);
        }

        return new Stereo(sound.Left[..length], sound.Right[..length]);
    }
}
