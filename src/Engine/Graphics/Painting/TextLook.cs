namespace Engine;

/// <summary>The colours of a text and what is drawn behind it.</summary>
internal readonly record struct TextLook(Color Color, float OutlineWidth, Color OutlineColor);
