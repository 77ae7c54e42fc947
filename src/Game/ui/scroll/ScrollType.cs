namespace Modules.UI.VirtualScroll;

public enum ScrollType
{
    Limited,

    /// <summary>Endless: the indexes wrap around.</summary>
    Loop,
}
