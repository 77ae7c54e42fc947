namespace Engine;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Whole and undistorted, placed by the pivot.</summary>
    Contain,

    /// <summary>Undistorted and filling the rectangle, cropped about the pivot.</summary>
    Cover,
}
