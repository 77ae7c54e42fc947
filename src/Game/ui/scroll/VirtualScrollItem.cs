namespace Modules.UI;

/// <summary>A view of a recycling list, which shows one content after another.</summary>
public abstract class VirtualScrollItem<T> : Component, IVirtualScrollItem
{
    public int Index { get; private set; }

    public T? Content { get; private set; }

    /// <summary>False for a spare view, which the list hides.</summary>
    protected internal bool HasContent { get; private set; }

    public RectTransform RectTransform => Transform;

    /// <summary>Runs once, when the view has been made.</summary>
    public virtual Task Initialize(CancellationToken cancelToken) => Task.CompletedTask;

    /// <summary>Shows the content. The token is cancelled when the view is given another one.</summary>
    public abstract Task UpdateContents(T content, CancellationToken cancelToken);

    public void SetContent(int index, IReadOnlyList<T>? contents)
    {
        var exists = index >= 0 && index < contents?.Count;
        Index = index;
        Content = exists ? contents![index] : default;
        HasContent = exists && Content is not null;
    }
}
