using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>The glyphs of a laid-out text, gathered by colour. Its origin is the top left, with y down.</summary>
internal sealed class TextPicture : IDisposable
{
    private const float ItalicSkew = -0.2f;
    private const float RubyRise = 1.02f;
    private const float ZoomStepsPerDoubling = 24;

    private readonly List<ushort> ids = [];
    private readonly List<SKPoint> positions = [];
    private float lastScale;
    private SKRect ink = SKRect.Empty;

    /// <param name="alignment">Where a line lies in the width of the text: 0 left, 1 right.</param>
    public TextPicture(TextLayout layout, float alignment)
    {
        Layout = layout;
        Alignment = alignment;
        var text = layout.Text;
        var overhang = text.Format.Size * layout.Scale * (text.Readings.Length > 0 ? 2 : 0.15f);
        Bounds = new Rect(-overhang, 0, layout.Width + 2 * overhang, layout.Height);
        var pens = new Vector2[text.Length];
        foreach (var line in layout.Lines)
        {
            var pen = new Vector2((layout.Width - line.Width) * alignment, line.Baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                pens[i] = pen;
                pen.X += text.Advances[i] * layout.Scale;
                AddUnderline(text.Styled.Styles[i], pens[i], pen.X);
            }
        }

        AddGlyphs(text, pens, null);
        for (var i = 0; i < text.Readings.Length; i++)
        {
            AddReading(text.Styled.Rubies[i], text.Readings[i], pens);
        }
    }

    public TextLayout Layout { get; }

    public float Alignment { get; }

    /// <summary>With room for what leans out of its line.</summary>
    public Rect Bounds { get; }

    /// <summary>
    /// What the glyphs and underlines cover, before any outline and smoothing: lines' boxes overlap what lies close
    /// above and below them, which would keep the renderer from drawing those together.
    /// </summary>
    public Rect InkBounds => Rect.FromMinMax(new Vector2(ink.Left, ink.Top), new Vector2(ink.Right, ink.Bottom));

    public List<(SKTextBlob Blob, Color? Color)> Runs { get; } = [];

    public List<(SKRect Rect, Color? Color)> Underlines { get; } = [];

    /// <summary>
    /// Glyphs are rasterised anew for every size. While the text is zooming, this rounds its scale to steps too fine
    /// to see, so that those sizes recur; at rest the scale is exact.
    /// </summary>
    public Matrix3x2 Steady(Matrix3x2 toDevice)
    {
        var scale = MathF.Sqrt(Math.Abs(toDevice.GetDeterminant()));
        var isZooming = lastScale > 0 && scale > 0 && scale != lastScale;
        lastScale = scale;
        if (!isZooming)
        {
            return toDevice;
        }

        var step = float.Exp2(MathF.Round(MathF.Log2(scale) * ZoomStepsPerDoubling) / ZoomStepsPerDoubling);
        var stepped = toDevice * (step / scale);

        // Rounded, because a size that differs in its last bit is another size.
        (stepped.M11, stepped.M22) = (MathF.Round(stepped.M11, 3), MathF.Round(stepped.M22, 3));
        stepped.Translation += Vector2.Transform(Bounds.Center, toDevice) - Vector2.Transform(Bounds.Center, stepped);
        return stepped;
    }

    public void Dispose() => Runs.ForEach(run => run.Blob.Dispose());

    private void AddUnderline(TextStyle style, Vector2 pen, float right)
    {
        if (style.Underline)
        {
            var size = style.Size * Layout.Scale;
            var line = new SKRect(pen.X, pen.Y + size * 0.14f, right, pen.Y + size * 0.2f);
            Underlines.Add((line, style.Color));
            AddInk(line);
        }
    }

    private void AddInk(SKRect area)
    {
        if (!area.IsEmpty)
        {
            ink = ink.IsEmpty ? area : SKRect.Union(ink, area);
        }
    }

    private void AddReading(TextSpan ruby, ShapedText reading, Vector2[] basePens)
    {
        var style = Layout.Text.Styled.Styles[ruby.Start];
        var spare = Layout.WidthOf(ruby.Start, ruby.End) - reading.Advances.Sum() * Layout.Scale;
        var pen = basePens[ruby.Start] + new Vector2(spare / 2, -style.Size * Layout.Scale * RubyRise);
        var pens = new Vector2[reading.Length];
        for (var i = 0; i < pens.Length; i++)
        {
            pens[i] = pen;
            pen.X += reading.Advances[i] * Layout.Scale;
        }

        AddGlyphs(reading, pens, style.Color);
    }

    private void AddGlyphs(ShapedText text, Vector2[] pens, Color? color)
    {
        var (glyphs, styles) = (text.Glyphs, text.Styled.Styles);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var (glyph, style) = (glyphs[i], styles[glyphs[i].Character]);
            var position = pens[glyph.Character] + glyph.Offset * Layout.Scale;
            ids.Add(glyph.Id);
            positions.Add(new SKPoint(position.X, position.Y));
            if (i + 1 == glyphs.Count || glyphs[i + 1].Face != glyph.Face || styles[glyphs[i + 1].Character] != style)
            {
                FinishRun(glyph.Face, style, style.Color ?? color);
            }
        }
    }

    private void FinishRun(Face face, TextStyle style, Color? color)
    {
        // Unhinted and freely positioned, so that one layout holds at every window size.
        using var font = new SKFont(face.Typeface, style.Size * Layout.Scale, 1, style.Italic ? ItalicSkew : 0)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(positions));
        if (builder.Build() is { } blob)
        {
            Runs.Add((blob, color));
        }

        var glyphBounds = new SKRect[ids.Count];
        font.GetGlyphWidths(CollectionsMarshal.AsSpan(ids), [], glyphBounds);
        for (var i = 0; i < glyphBounds.Length; i++)
        {
            AddInk(SKRect.Create(positions[i].X + glyphBounds[i].Left, positions[i].Y + glyphBounds[i].Top,
                glyphBounds[i].Width, glyphBounds[i].Height));
        }

        ids.Clear();
        positions.Clear();
    }
}
