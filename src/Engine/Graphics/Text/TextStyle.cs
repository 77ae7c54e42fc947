namespace Engine;

/// <summary>The look of a stretch of text. Without a colour of its own it takes the label's.</summary>
internal sealed record TextStyle(float Size, bool Bold, bool Italic, bool Underline, bool NoBreak, Color? Color);
