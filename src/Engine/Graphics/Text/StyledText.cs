namespace Engine;

/// <summary>A text with its tags taken out: the visible characters and the style of each.</summary>
internal sealed record StyledText(string Characters, TextStyle[] Styles, TextSpan[] Links, TextSpan[] Rubies);
