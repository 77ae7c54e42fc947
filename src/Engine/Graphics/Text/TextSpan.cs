namespace Engine;

/// <summary>A stretch of the visible characters, with the id of its link or the reading of its ruby.</summary>
public readonly record struct TextSpan(int Start, int End, string Value);
