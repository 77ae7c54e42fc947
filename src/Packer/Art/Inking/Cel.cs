using SkiaSharp;

namespace Packer.Art.Inking;

/// <summary>A shape that has been inked, with its outline in the coordinates of the whole drawing.</summary>
internal sealed record Cel(SKPath Outline, Tones Tones);
