using SkiaSharp;

namespace Engine;

/// <summary>What two items must have in common to be drawn together.</summary>
internal readonly record struct PaintState(
    PaintKind Kind,
    SKRect? Clip,
    BlendMode Blend = BlendMode.Normal,
    TextureLevel? Level = null,
    Material? Material = null);
