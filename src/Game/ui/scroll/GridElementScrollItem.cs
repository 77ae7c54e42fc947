namespace Modules.UI;

/// <summary>A row of a recycling grid whose cells show their contents by themselves.</summary>
public abstract class GridElementScrollItem<T, TComponent> : GridVirtualScrollItem<T, TComponent>
    where TComponent : Component, IGridElementView<T>
{
    protected sealed override Task UpdateContents(
        int index,
        T content,
        TComponent element,
        CancellationToken cancelToken) => element.UpdateContents(content);
}
