namespace Engine;

/// <summary>One glyph of the cluster that starts at <paramref name="Character"/>.</summary>
/// <param name="Offset">From the pen at the start of the cluster, y down.</param>
internal readonly record struct ShapedGlyph(ushort Id, Face Face, int Character, Vector2 Offset);
