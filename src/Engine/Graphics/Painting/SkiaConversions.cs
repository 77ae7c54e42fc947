/*
 * Translates the engine's matrices, rectangles, colours and blend modes into Skia's types, and
 * creates the surfaces that painting draws on.
 */
using SkiaSharp;

namespace Engine;

internal static class SkiaConversions
{
    /// <summary>
    /// Skia's constructor goes row by row, with x' = M11·x + M21·y + M31 first, so M21 lands in the
    /// x skew and M12 in the y skew.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static Matrix3x2 ToMatrix(this SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.XMax, rect.YMax);

    public static SKColor ToSkia(this Color color) => color.ToArgb();

    public static SKBlendMode ToSkia(this BlendMode blend) => blend switch
    {
        BlendMode.Additive => SKBlendMode.Plus,
        BlendMode.Multiply => SKBlendMode.Multiply,
        _ => SKBlendMode.SrcOver,
    };

    /// <summary>A surface on the graphics card when there is a context, else in memory.</summary>
    public static SKSurface CreateSurface(GRRecordingContext? context, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Create returns null when the context cannot supply a surface, and memory then takes
        // over.
        return (context is null ? null : SKSurface.Create(context, false, info)) ?? SKSurface.Create(info);
    }
}
