namespace Packer;

/// <summary>How far a pack has come, and the resource that it started last.</summary>
/// <param name="Making">A resource path, or empty before the first and after the last.</param>
public sealed record PackProgress(int Done, int Total, string Making)
{
    /// <summary>From 0 to 1; it reaches 1 only once everything is written.</summary>
    public double Fraction => Total == 0 ? 0 : (double)Done / Total;
}
