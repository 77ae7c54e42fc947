namespace Packer.Audio.Synthesis;

/// <summary>The raw sound of a layer, before its filters and envelope.</summary>
internal interface IGenerator
{
    void Fill(Span<float> samples, Tuning tuning, Random random);
}
