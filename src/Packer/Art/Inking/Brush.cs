/*
 * Turns each contour of a path into a closed polygon that can be filled in place of a stroke.
 * Sweep joins two calls of Side, one running forward along the line and one back, and each adds
 * the cap where it ends. WidthAt supplies the thickness at every sampled point and needs at least
 * one width.
 */
using SkiaSharp;

namespace Packer.Art.Inking;

/// <summary>Sweeps a round brush along each line of a path, its width passing smoothly through given values.</summary>
internal static class Brush
{
    private const float Spacing = 3;
    private const int FewestSteps = 12;
    private const int CapSteps = 10;

    public static SKPath Sweep(SKPath lines, float[] widths)
    {
        using var builder = new SKPathBuilder();
        using var line = new SKPathMeasure(lines, forceClosed: false, resScale: 4);
        do
        {
            if (line.Length > 0)
            {
                // The points are collected here, before NextContour moves the shared measure on to
                // another line.
                builder.AddPoly([.. Side(line, widths, forward: true), .. Side(line, widths, forward: false)]);
            }
        }
        while (line.NextContour());

        return builder.Detach();
    }

    /// <summary>One edge of the stroke and the round cap at its end.</summary>
    private static IEnumerable<SKPoint> Side(SKPathMeasure line, float[] widths, bool forward)
    {
        var steps = Math.Max(FewestSteps, (int)(line.Length / Spacing));
        SKPoint centre = default, radius = default;
        for (var step = 0; step <= steps; step++)
        {
            var progress = (float)(forward ? step : steps - step) / steps;
            line.GetPositionAndTangent(progress * line.Length, out centre, out var tangent);
            // The negative reach on the way back puts the radius on the opposite side of the line.
            var reach = WidthAt(widths, progress) / (forward ? 2 : -2);
            radius = new SKPoint(tangent.Y * reach, -tangent.X * reach);
            yield return centre + radius;
        }

        // Turns the last radius through half a circle, past the line's end. Steps 0 and 10 are
        // left out because the two sides already supply those points; a width of zero leaves a
        // pointed tip.
        for (var step = 1; step < CapSteps && radius.Length > 0; step++)
        {
            yield return centre + SKMatrix.CreateRotation(MathF.PI * step / CapSteps).MapVector(radius);
        }
    }

    // A Catmull-Rom spline, carried straight on past both ends.
    private static float WidthAt(float[] widths, float progress)
    {
        if (widths is [var only])
        {
            return only;
        }

        var position = progress * (widths.Length - 1);
        // At progress 1 the index stays on the last pair and t becomes 1.
        var index = Math.Min((int)position, widths.Length - 2);
        var (from, to, t) = (widths[index], widths[index + 1], position - index);
        var rise = to - from;
        var slopeIn = index > 0 ? (to - widths[index - 1]) / 2 : rise;
        var slopeOut = index + 2 < widths.Length ? (widths[index + 2] - from) / 2 : rise;
        // The bend is zero at both ends of a pair, so the curve meets the given widths. For widths
        // 0, 4, 4 at progress 0.25, t is 0.5, the bend 0.25 and the result 2.25.
        var bend = t * (1 - t) * (((slopeIn - rise) * (1 - t)) - ((slopeOut - rise) * t));
        return Math.Max(0, from + (rise * t) + bend);
    }
}
