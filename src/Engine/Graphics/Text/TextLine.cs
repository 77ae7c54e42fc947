namespace Engine;

/// <summary>The characters from Start up to End, measured down from the top of the text.</summary>
/// <param name="Width">Without the spaces at which the line was wrapped.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, float Baseline, float Bottom);
