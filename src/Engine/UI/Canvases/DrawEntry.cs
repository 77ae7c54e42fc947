namespace Engine;

/// <summary>A graphic with what it inherits from the objects above it. The clip is in world space.</summary>
internal readonly record struct DrawEntry(Graphic Graphic, float Alpha, Rect? Clip, bool TakesHits);
