namespace Packer.Audio.Synthesis;

/// <summary>Layers that sound together for each note.</summary>
internal sealed class Instrument
{
    private readonly List<Layer> layers = [];

    /// <summary>An ensemble plays a different take to each ear, which spreads it across the stage.</summary>
    public bool IsEnsemble { get; init; }

    /// <summary>That of the loudest layer.</summary>
    public double Level => layers.Select(layer => layer.Level).DefaultIfEmpty().Max();

    public void Add(Layer layer) => layers.Add(layer);

    /// <summary>One note. The same <paramref name="take"/> gives the same samples.</summary>
    public float[] Play(double frequency, double seconds, int take)
    {
        var random = new Random(take);
        var sound = new float[Signal.Samples(layers.Select(layer => layer.Length(seconds)).DefaultIfEmpty().Max())];
        foreach (var layer in layers)
        {
            layer.AddTo(sound, frequency, seconds, random);
        }

        return sound;
    }
}
