namespace Engine;

/// <summary>Children from left to right, by default centred on the row's height.</summary>
public class RowLayout() : LineLayout(Axis.Horizontal, Anchor.Left);
