namespace Modules.UI;

/// <summary>A cell of a recycling grid that shows one content by itself.</summary>
public interface IGridElementView<in T>
{
    Task UpdateContents(T content);
}
