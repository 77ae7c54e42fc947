using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine;

/// <summary>A typeface ready for shaping. It is immutable, so every game in the process shares it.</summary>
internal sealed class Face
{
    /// <summary>The size of an em in the positions that <see cref="Shaper"/> reports.</summary>
    public const int UnitsPerEm = 2048;

    public Face(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob ?? Blob.Empty, index);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public Font Shaper { get; }

    public bool Covers(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);
}
