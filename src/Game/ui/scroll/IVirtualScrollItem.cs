namespace Modules.UI;

public interface IVirtualScrollItem
{
    /// <summary>The index of the content that the view shows now.</summary>
    int Index { get; }
}
