using SkiaSharp;

namespace Engine;

/// <summary>One mesh or one text, waiting to be drawn.</summary>
internal readonly record struct PaintItem(SKRect Bounds, Matrix3x2 ToDevice, Color Tint)
{
    public MeshBuilder? Mesh { get; init; }

    public Matrix3x2 UvToShader { get; init; }

    public TextPicture? Text { get; init; }

    public TextLook Look { get; init; }
}
