using Extensions;

namespace Modules.UI;

/// <summary>A row of a recycling grid, with an element view for each of its contents.</summary>
public abstract class GridVirtualScrollItem<T, TComponent> : VirtualScrollItem<GridVirtualScroll<T>.GridElement>
    where TComponent : Component
{
    private Template elementTemplate = null!;

    private Entity? elementParent;

    // Made by the row's set-up: a row whose set-up failed binds nothing.
    private List<TComponent>? elements;

    /// <summary>Its root carries a <typeparamref name="TComponent"/>.</summary>
    internal Template ElementTemplate
    {
        get => elementTemplate;
        set => elementTemplate = value;
    }

    /// <summary>Usually a row layout; the element views are made under it. It is stretched over the row.</summary>
    internal Entity? ElementParent
    {
        get => elementParent;
        set => elementParent = value;
    }

    public IReadOnlyList<TComponent> Elements => elements ?? [];

    public override Task Initialize(CancellationToken cancelToken)
    {
        elements = [];
        if (ElementParent != null)
        {
            Owner.GetOrAddComponent<Canvas>();
            Owner.GetOrAddComponent<GraphicRaycaster>();
            ElementParent.Transform.FillRect();
        }

        return Task.CompletedTask;
    }

    public override async Task UpdateContents(GridVirtualScroll<T>.GridElement content, CancellationToken cancelToken)
    {
        if (elements is null)
        {
            return;
        }

        AddMissingElements(elements, content.Elements.Count);
        var shown = (from i in Enumerable.Range(0, Math.Min(content.Elements.Count, elements.Count))
                     where elements[i].IsAlive() && content.Elements[i] is not null
                     select i).ToHashSet();
        try
        {
            await Task.WhenAll(from i in shown select Bind(content.StartIndex + i, content.Elements[i], elements[i]));
        }
        catch (Exception exception)
            when (exception is not OperationCanceledException || !cancelToken.IsCancellationRequested)
        {
            // A cell that cancels itself is a failure of that cell alone: the row still shows the others.
            Debug.LogException(exception);
        }

        cancelToken.ThrowIfCancellationRequested();
        elements.ForEach((element, index) => EngineUtility.SetActive(element, shown.Contains(index)));

        // A cell that fails before its first await still lets the cells after it be bound.
        async Task Bind(int index, T cell, TComponent element) =>
            await UpdateContents(index, cell, element, cancelToken);
    }

    /// <summary>
    /// A template that fails leaves the row with fewer cells, which still shows what it can. A copy that lacks the
    /// element view is kept as none, and never shown.
    /// </summary>
    private void AddMissingElements(List<TComponent> list, int count)
    {
        try
        {
            var made = new List<TComponent>();
            for (var i = list.Count; i < count; i++)
            {
                made.Add(EngineUtility.Instantiate<TComponent>(ElementParent, ElementTemplate)!);
            }

            made.ForEach(OnCreateElement);
            list.AddRange(made);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    protected virtual void OnCreateElement(TComponent element)
    {
    }

    /// <summary>Shows one content; <paramref name="index"/> is its index among all.</summary>
    protected abstract Task UpdateContents(int index, T content, TComponent element, CancellationToken cancelToken);
}
