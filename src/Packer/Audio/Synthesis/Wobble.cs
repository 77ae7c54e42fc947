namespace Packer.Audio.Synthesis;

/// <summary>A vibrato, whose depth is in cents, or a tremolo, whose depth is a share of the level.</summary>
internal readonly record struct Wobble(double Rate, double Depth)
{
    public double At(double time) => Depth == 0 ? 0 : Depth * Math.Sin(Math.Tau * Rate * time);
}
