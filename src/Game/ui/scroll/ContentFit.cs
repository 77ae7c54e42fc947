namespace Modules.UI.VirtualScroll;

/// <summary>Where a list's content rectangle is anchored in its viewport.</summary>
public enum ContentFit
{
    Top,
    Bottom,
    Center,
    Left,
    Right,
}
