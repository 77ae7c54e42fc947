namespace Engine;

/// <summary>How an image appears as its fill amount grows. The round ones start at the top.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
