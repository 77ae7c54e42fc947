using HarfBuzzSharp;
using SkiaSharp;

namespace Engine;

/// <summary>A typeface ready for shaping. It is immutable, so every game in the process shares it.</summary>
internal sealed class Face
{
    /// <summary>The size of an em in the positions that <see cref="Shaper"/> reports.</summary>
    public const int UnitsPerEm = 2048;

    public Face(SKTypeface typeface)
    {
        Typeface = typeface;
        var found = FontFile.Of(typeface);
        using var face = found is { } at
            ? new HarfBuzzSharp.Face(at.File.Blob, at.Index)
            : new HarfBuzzSharp.Face(Blob.Empty, 0);

        // Drawn from the shared file too, unless the system makes the style up, as a bold from a regular file.
        if (found is { } shared
            && SKTypeface.FromData(shared.File.Data, shared.Index) is { } fromFile
            && fromFile.FontWeight == typeface.FontWeight
            && fromFile.FamilyName == typeface.FamilyName)
        {
            Typeface = fromFile;
        }

        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public SKTypeface Typeface { get; }

    public Font Shaper { get; }

    public bool Covers(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);
}
