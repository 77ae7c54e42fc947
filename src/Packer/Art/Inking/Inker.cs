/*
 * Ink first turns brush strokes into filled paths, then walks the tree with the matrix accumulated
 * so far and the tones of the enclosing cel. Each cel goes through InkCel, which rebuilds its
 * group from shadows, line, shape, details and shading. Finished cels collect in one list in
 * painting order, which later cels cast shadows on and contours are drawn from, so the walk must
 * follow document order. Outlines are kept in drawing coordinates, and Shape converts them back to
 * those of the place where they are inserted. Gradients and clips go into the drawing's defs
 * element, which must exist and is itself not walked.
 */
using System.Globalization;
using System.Xml.Linq;
using Packer.Art.Markup;
using SkiaSharp;

namespace Packer.Art.Inking;

/// <summary>
/// Rewrites the <c>art:</c> attributes of a flattened drawing as plain SVG: brush strokes, outlines, shading and cast
/// shadows. It works in the coordinates of the whole drawing, so a part that is turned, mirrored or scaled keeps the
/// same light and weight of line as the rest.
/// </summary>
internal sealed class Inker(XElement definitions)
{
    private const string DefaultLine = "3";
    private const string EvenOdd = "fill-rule:evenodd;clip-rule:evenodd";
    private const string NonZero = "fill-rule:nonzero;clip-rule:nonzero";

    /// <summary>
    /// Points right and down, away from a light at the upper left. Its length is close to 1, so
    /// distances along it stay nearly true.
    /// </summary>
    private static readonly SKPoint LightDirection = new(0.72f, 0.69f);
    private static readonly SKPoint CastDirection = new(0.35f, 1);

    /// <summary>
    /// Back to front, as painted. Visit remembers a position in it to find the cels of one element,
    /// so entries must keep their order.
    /// </summary>
    private readonly List<Cel> cels = [];
    private int definitionCount;

    public static void Ink(XElement drawing)
    {
        // Strokes are swept before the walk because a cel may use one as its shape, and its
        // outline must then be the swept one.
        foreach (var stroke in drawing.Descendants().Where(element => element.Attribute(Names.Brush) != null))
        {
            Sweep(stroke);
        }

        new Inker(drawing.Element(Names.Defs)!).VisitChildren(drawing, SKMatrix.Identity, null);
    }

    /// <summary>
    /// Works in the stroke's own coordinates, so its transform still applies to the result. The
    /// element is renamed because its geometry now lives in the d attribute, whatever shape it was.
    /// </summary>
    private static void Sweep(XElement stroke)
    {
        var widths = stroke.Numbers(Names.Brush);
        stroke.SetAttributeValue("d", Brush.Sweep(Geometry.PathOf(stroke), widths).ToSvgPathData());
        stroke.Name = Names.Path;
    }

    private static SKPoint Along(SKPoint direction, float distance) =>
        new(direction.X * distance, direction.Y * distance);

    /// <summary>
    /// The hex colour holds no alpha, so that goes into a separate opacity: an alpha of 128 becomes
    /// about 0.5.
    /// </summary>
    private static XAttribute[] Paint(string property, SKColor colour) =>
    [
        new(property, $"#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}"),
        new($"{property}-opacity", colour.Alpha / 255f),
    ];

    /// <summary>A path element for a place whose transform is <paramref name="matrix"/>.</summary>
    private static XElement Shape(SKPath outline, SKMatrix matrix, params object[] attributes) => new(
        Names.Path,
        new XAttribute("d", outline.Transformed(matrix.Invert()).ToSvgPathData()),
        new XAttribute("style", outline.FillType == SKPathFillType.EvenOdd ? EvenOdd : NonZero),
        attributes);

    /// <summary>A line round the outside of a shape, heavier away from the light.</summary>
    private static XElement? Line(SKPath outline, SKMatrix matrix, SKColor ink, float width)
    {
        // The square root of the determinant is the matrix's mean scale. Dividing by it undoes the
        // scaling the stroke will undergo: a width of 3 under a scale of 2 is written as 6 / 2 = 3
        // and appears as 6. The shape painted over it hides the inner half, and the offset of 0.9
        // leaves about 2.1 visible towards the light and 3.9 away from it.
        var scale = MathF.Sqrt(Math.Abs((matrix.ScaleX * matrix.ScaleY) - (matrix.SkewX * matrix.SkewY)));
        return width <= 0 ? null : Shape(
            outline.Shifted(Along(LightDirection, width * 0.3f)),
            matrix,
            new XAttribute("fill", "none"),
            Paint("stroke", ink),
            new XAttribute("stroke-width", 2 * width / scale),
            new XAttribute("stroke-linejoin", "round"));
    }

    /// <summary>The strip of a shape that is left bare when the shape moves by <paramref name="shift"/>.</summary>
    private static XElement? Crescent(SKPath outline, SKMatrix matrix, SKPoint shift, SKColor glaze) =>
        shift.IsEmpty
            ? null
            : Shape(outline.Combined(SKPathOp.Difference, outline.Shifted(shift)), matrix, Paint("fill", glaze));

    private void VisitChildren(XElement parent, SKMatrix matrix, Tones? tones)
    {
        // The list is copied first, since visiting a child may replace it in the tree.
        foreach (var child in parent.Elements().Where(child => child != definitions).ToList())
        {
            Visit(child, matrix.PreConcat(Geometry.TransformOf(child)), tones);
        }
    }

    private void Visit(XElement element, SKMatrix matrix, Tones? tones)
    {
        if ((string?)element.Attribute(Names.Tone) is { } tone)
        {
            var colour = tones?.Named(tone) ?? throw new FormatException("art:tone is only known inside a cel.");
            // The old fill has to go first, because an element cannot hold two attributes of the
            // same name.
            element.Attributes("fill").Remove();
            element.Add(Paint("fill", colour));
        }

        var firstCel = cels.Count;
        if (element.Attribute(Names.Cel) != null)
        {
            // The matrix still fits after wrapping, since the shape's transform moves to the new
            // group.
            InkCel(element.Name == Names.Group ? element : Wrap(element), matrix);
            return;
        }

        VisitChildren(element, matrix, tones);
        if (element.Number(Names.Contour) is > 0 and var width)
        {
            // Cels added since firstCel lie inside this element. Their lines go before its other
            // children, so they show only round the outside of the joined figure and not where its
            // parts overlap.
            element.AddFirst(cels.Skip(firstCel).Select(cel => Line(cel.Outline, matrix, cel.Tones.Ink, width)));
        }
    }

    /// <summary>
    /// Moves what must affect the whole cel, such as its transform, opacity and clip, to a new
    /// group, so that line and shading follow it too. Paint such as the fill stays on the shape.
    /// </summary>
    private static XElement Wrap(XElement shape)
    {
        var moved = shape.Attributes()
            .Where(attribute => attribute.Name.Namespace == Names.Art
                || attribute.Name.LocalName is "transform" or "opacity" or "clip-path" or "mask" or "filter")
            .ToList();
        moved.Remove();
        var group = new XElement(Names.Group, moved, new XElement(shape));
        shape.ReplaceWith(group);
        return group;
    }

    /// <summary>Inks a group whose first child is the shape and whose other children are painted inside it.</summary>
    private void InkCel(XElement group, SKMatrix matrix)
    {
        var shape = group.Elements().FirstOrDefault() ?? throw new FormatException("A cel has no shape.");
        var path = Geometry.PathOf(shape);
        path.FillType = shape.Inherited("fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        var outline = path.Transformed(matrix.PreConcat(Geometry.TransformOf(shape)));
        // Tones must be read before Fade replaces the fill: from the two stops of the new
        // gradient, TonesOf would pick the bottom colour.
        var tones = TonesOf(shape);
        // Runs before this cel joins the list, so that the shape casts no shadow on itself.
        var shadows = CastShadows(outline, matrix, group.Number(Names.Cast));
        Fade(shape, (string?)group.Attribute(Names.Fade));
        var details = InkDetails(shape, outline, matrix, tones);
        cels.Add(new Cel(outline, tones));

        var line = float.Parse(group.Inherited(Names.Line) ?? DefaultLine, CultureInfo.InvariantCulture);
        // The order is that of painting: the line covers the shadows, the shape hides the inner
        // half of the line, and shade and light lie over the details. The shade moves the outline
        // against the light's direction, which bares the lower right; the light moves it the other
        // way and bares the upper left. Parts that are null are left out.
        group.ReplaceNodes(
            shadows,
            Line(outline, matrix, tones.Ink, line),
            shape,
            details,
            Crescent(outline, matrix, Along(LightDirection, -group.Number(Names.Cel)), tones.Shade),
            Crescent(outline, matrix, Along(LightDirection, group.Number(Names.Shine)), tones.Light));
    }

    private XElement? InkDetails(XElement shape, SKPath outline, SKMatrix matrix, Tones tones)
    {
        var details = shape.ElementsAfterSelf().ToList();
        if (details.Count == 0)
        {
            return null;
        }

        details.Remove();
        var clip = Define(new XElement(Names.Svg + "clipPath", Shape(outline, matrix)));
        var inside = new XElement(Names.Group, new XAttribute("clip-path", clip), details);
        // The group joins the tree before its children are visited, because inking them looks up
        // inherited attributes.
        shape.AddAfterSelf(inside);

        // What is painted inside a cel is no part of the figure's contour and catches no shadow of its own.
        var count = cels.Count;
        VisitChildren(inside, matrix, tones);
        cels.RemoveRange(count, cels.Count - count);
        return inside;
    }

    /// <summary>
    /// A gradient is represented by its middle stop, the second of two or three. Without stops the
    /// fill itself is read as a colour, and an inherited ink replaces only the line's colour.
    /// </summary>
    private Tones TonesOf(XElement shape)
    {
        var fill = shape.Inherited("fill");
        var gradient = definitions.Referenced(fill);
        var stops = gradient?.Elements().Attributes("stop-color").ToList();
        var tones = Tones.Of(Tones.Parse(stops is [_, ..] ? stops[stops.Count / 2].Value : fill));
        return shape.Inherited(Names.Ink) is { } ink ? tones with { Ink = Tones.Parse(ink) } : tones;
    }

    /// <summary>The shadow that a shape throws on the cels behind it, in the shade of each.</summary>
    private List<XElement> CastShadows(SKPath outline, SKMatrix matrix, float distance)
    {
        var shadows = new List<XElement>();
        var falling = outline.Shifted(Along(CastDirection, distance));
        // Goes from the front cel to the back. Each cel takes the part of the shadow that lands on
        // it, and only the rest falls further, so no spot is shaded twice. A distance of zero or
        // less casts nothing.
        for (var index = cels.Count - 1; index >= 0 && distance > 0; index--)
        {
            var (behind, tones) = cels[index];
            if (behind.Bounds.IntersectsWith(falling.Bounds))
            {
                shadows.Add(Shape(falling.Combined(SKPathOp.Intersect, behind), matrix, Paint("fill", tones.Shade)));
                falling = falling.Combined(SKPathOp.Difference, behind);
            }
        }

        return shadows;
    }

    /// <summary>
    /// Replaces the fill with a vertical gradient over the shape's bounding box. The top fifth
    /// keeps the original colour, which then blends into the given one at the bottom.
    /// </summary>
    private void Fade(XElement shape, string? bottom)
    {
        if (bottom == null)
        {
            return;
        }

        var gradient = new XElement(
            Names.Svg + "linearGradient",
            new XAttribute("x2", 0),
            new XAttribute("y2", 1),
            Stop(0.2f, shape.Inherited("fill")!),
            Stop(1, bottom));
        shape.SetAttributeValue("fill", Define(gradient));

        static XElement Stop(float offset, string colour) =>
            new(Names.Svg + "stop", new XAttribute("offset", offset), new XAttribute("stop-color", colour));
    }

    /// <summary>
    /// Numbers count up from ink0 across the whole drawing, so gradients and clips never share an
    /// id. The result can be used directly as a fill or clip-path value.
    /// </summary>
    private string Define(XElement definition)
    {
        var id = $"ink{definitionCount++}";
        definition.SetAttributeValue("id", id);
        definitions.Add(definition);
        return $"url(#{id})";
    }
}
