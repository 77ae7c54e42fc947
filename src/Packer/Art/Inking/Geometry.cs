/*
 * Translates SVG markup into Skia objects and offers the path operations that inking builds on.
 * PathOf turns a shape element into an outline in the element's own coordinates, and TransformOf
 * gives the matrix that carries it into its parent's. Markup that either cannot interpret as a
 * shape, path or transform step raises a FormatException. The path helpers return new paths and
 * leave their input as it was.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Packer.Art.Markup;
using SkiaSharp;

namespace Packer.Art.Inking;

/// <summary>Reads SVG shapes and transforms as paths and matrices.</summary>
internal static partial class Geometry
{
    public static SKPath PathOf(XElement shape)
    {
        using var builder = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "path":
                return Parse((string?)shape.Attribute("d") ?? "");
            case "polygon":
                // Pairs after the first one following M count as lines, so the points 0,0 10,0
                // 10,5 make a closed triangle.
                return Parse($"M{(string?)shape.Attribute("points")}Z");
            case "circle" or "ellipse":
                // A plain r serves for both radii, unless rx or ry is given.
                var radius = new SKSize(shape.Number("rx", shape.Number("r")), shape.Number("ry", shape.Number("r")));
                // An empty rectangle at the centre grows by the radii: with cx 10 and r 4 it spans
                // 6 to 14.
                var centre = SKRect.Create(shape.Number("cx"), shape.Number("cy"), 0, 0);
                builder.AddOval(SKRect.Inflate(centre, radius.Width, radius.Height));
                return builder.Detach();
            case "rect":
                var corner = new SKPoint(shape.Number("x"), shape.Number("y"));
                var box = SKRect.Create(corner, new SKSize(shape.Number("width"), shape.Number("height")));
                builder.AddRoundRect(box, shape.Number("rx"), shape.Number("ry", shape.Number("rx")));
                return builder.Detach();
            default:
                throw new FormatException($"<{shape.Name.LocalName}> has no outline to ink.");
        }
    }

    /// <summary>
    /// Each step is put in front of those before it, so the last one written acts on a point first,
    /// as SVG demands. With "translate(10) scale(2)", x = 3 becomes 6 and then 16. No attribute
    /// gives the identity.
    /// </summary>
    public static SKMatrix TransformOf(XElement element) => Step()
        .Matches((string?)element.Attribute("transform") ?? "")
        .Aggregate(SKMatrix.Identity, (matrix, step) => matrix.PreConcat(MatrixOf(step)));

    public static SKPath Transformed(this SKPath path, SKMatrix matrix)
    {
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    public static SKPath Shifted(this SKPath path, SKPoint offset) =>
        path.Transformed(SKMatrix.CreateTranslation(offset.X, offset.Y));

    /// <summary>A boolean operation, which yields nothing where the outlines are too degenerate to combine.</summary>
    public static SKPath Combined(this SKPath path, SKPathOp operation, SKPath other) =>
        path.Op(other, operation) ?? new SKPath();

    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new FormatException($"The path \"{data}\" cannot be read.");

    /// <summary>
    /// The name and the number of arguments together choose the case, so a rotation may carry a
    /// pivot and a single scale serves both axes. SVG lists a matrix by columns and SKMatrix takes
    /// rows, hence the order a, c, e, b, d, f.
    /// </summary>
    private static SKMatrix MatrixOf(Match step) =>
        (step.Groups[1].Value, ElementExtensions.ParseNumbers(step.Groups[2].Value)) switch
        {
            ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
            ("scale", [var both]) => SKMatrix.CreateScale(both, both),
            ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
            ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
            ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
            ("skewX", [var angle]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(angle)), 0),
            ("skewY", [var angle]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(angle))),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
            _ => throw new FormatException($"The transform \"{step.Value}\" cannot be read."),
        };

    /// <summary>
    /// Group 1 is the name of the step and group 2 the text between its parentheses.
    /// </summary>
    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Step();
}
