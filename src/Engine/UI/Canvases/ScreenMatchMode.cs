namespace Engine;

/// <summary>What a canvas does on a screen of another shape than its reference resolution.</summary>
public enum ScreenMatchMode
{
    /// <summary>It is never smaller than the reference, on either axis.</summary>
    Expand,

    /// <summary>It is never larger than the reference, on either axis.</summary>
    Shrink,

    MatchWidthOrHeight,
}
