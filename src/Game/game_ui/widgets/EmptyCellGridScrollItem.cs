using Modules.UI;

namespace Orbelin.Client.Module.UI;

/// <summary>
/// A row whose cells hide themselves when their content has nothing to show. The row shows every cell that has a
/// content once the cells are done, so it hides those cells again, and a reused cell never shows what it held before.
/// </summary>
public abstract class EmptyCellGridScrollItem<T, TComponent> : GridVirtualScrollItem<T, TComponent>
    where TComponent : Component
{
    public override async Task UpdateContents(
        GridVirtualScroll<T>.GridElement content, CancellationToken cancelToken)
    {
        await base.UpdateContents(content, cancelToken);
        for (var i = 0; i < Math.Min(content.Elements.Count, Elements.Count); i++)
        {
            if (!IsFilled(content.Elements[i]))
            {
                Elements[i].Owner.SetActive(false);
            }
        }
    }

    protected abstract bool IsFilled(T content);
}
