namespace Modules.UI.VirtualScroll;

/// <summary>Where in the scroll area an item comes to rest.</summary>
public enum ScrollTo
{
    First,
    Center,
    Last,
}
