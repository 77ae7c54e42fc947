using Extensions;
using Modules.UI.VirtualScroll;

namespace Modules.UI;

/// <summary>
/// A list of any length with only as many views as fit, and a few spare ones: a view that scrolls out at one end comes
/// back at the other with the next content. Call <see cref="SetContents"/>, then await <see cref="UpdateContents"/>.
/// </summary>
public abstract partial class VirtualScroll<T> : Component
{
    // Where the content sits for each fit but the centred one, which depends on the direction.
    private static readonly Dictionary<ContentFit, Vector2> AnchorMinTable = new()
    {
        [ContentFit.Top] = Anchor.TopLeft,
        [ContentFit.Bottom] = Anchor.BottomLeft,
        [ContentFit.Left] = Anchor.BottomLeft,
        [ContentFit.Right] = Anchor.BottomRight,
    };

    private static readonly Dictionary<ContentFit, Vector2> AnchorMaxTable = new()
    {
        [ContentFit.Top] = Anchor.TopRight,
        [ContentFit.Bottom] = Anchor.BottomRight,
        [ContentFit.Left] = Anchor.TopLeft,
        [ContentFit.Right] = Anchor.TopRight,
    };

    private static readonly Dictionary<ContentFit, Vector2> PivotTable = new()
    {
        [ContentFit.Top] = Anchor.Top,
        [ContentFit.Bottom] = Anchor.Bottom,
        [ContentFit.Left] = Anchor.Left,
        [ContentFit.Right] = Anchor.Right,
    };

    private ScrollType scrollType;
    private Direction direction = Direction.Horizontal;
    private Template itemTemplate = null!;
    private ScrollRect scrollRect = null!;
    private ContentFit contentFit = ContentFit.Center;
    private int additionalGeneration = 2;
    private float edgeSpacing;
    private float itemSpacing;
    private bool hitBoxEnable = true;
    private float itemSize = -1;
    private float? prevScrollPosition;
    private Tween? centerToTween;
    private readonly List<VirtualScrollItem<T>> itemList = [];
    private CancellationTokenSource? cancelSource;
    private Dictionary<VirtualScrollItem<T>, CancellationTokenSource> updateItemCancellationTokens = null!;
    private GraphicCast? hitBox;
    private Subject<Unit>? onUpdateContents;
    private Subject<IVirtualScrollItem>? onCreateItem;
    private Subject<IVirtualScrollItem>? onUpdateItem;
    private Status status;
    private Task itemsCreated = Task.CompletedTask;
    private bool hasBeenShown;

    private enum Status
    {
        None,
        Initialize,
        Done,
    }

    public ScrollType ScrollType
    {
        get => scrollType;
        set => scrollType = value;
    }

    public Direction Direction
    {
        get => direction;
        set => direction = value;
    }

    /// <summary>Its root carries a <see cref="VirtualScrollItem{T}"/> and has the item's size along the axis.</summary>
    public Template ItemTemplate
    {
        get => itemTemplate;
        set => itemTemplate = value;
    }

    public ScrollRect ScrollRect
    {
        get => scrollRect;
        set => scrollRect = value;
    }

    public ContentFit ContentFit
    {
        get => contentFit;
        set => contentFit = value;
    }

    /// <summary>Spare views beyond those that fit.</summary>
    public int AdditionalGeneration
    {
        get => additionalGeneration;
        set => additionalGeneration = value;
    }

    public float EdgeSpacing
    {
        get => edgeSpacing;
        set => edgeSpacing = value;
    }

    public float ItemSpacing
    {
        get => itemSpacing;
        set => itemSpacing = value;
    }

    /// <summary>Whether the list can also be dragged by the gaps between its items.</summary>
    public bool HitBoxEnable
    {
        get => hitBoxEnable;
        set => hitBoxEnable = value;
    }

    /// <summary>Along the axis; measured on the first view unless it is given.</summary>
    public float ItemSize
    {
        get => itemSize;
        set => itemSize = value;
    }

    public IReadOnlyList<T> Contents { get; set; } = [];

    /// <summary>The views, from the top or the left.</summary>
    public IReadOnlyList<VirtualScrollItem<T>> ListItems => itemList;

    public bool HasListItem => itemList.Count > 0;

    public Observable<IVirtualScrollItem> OnCreateItemAsObservable() => onCreateItem ??= new();

    public Observable<IVirtualScrollItem> OnUpdateItemAsObservable() => onUpdateItem ??= new();

    public Observable<Unit> OnUpdateContentsAsObservable() => onUpdateContents ??= new();

    public virtual void SetContents(IEnumerable<T>? contents) => Contents = [.. contents ?? []];

    /// <summary>Shows the contents afresh. It also works while the list is hidden.</summary>
    public async Task UpdateContents(bool keepScrollPosition)
    {
        InitializeVirtualScroll();
        var token = Cancel();
        var saved = ScrollPosition;
        var made = itemList.Count;
        MeasureItemSize();
        SetContentAnchorAndPivot();
        FitContent();
        SetupHitBox();

        // An earlier run may still be making views that this one is about to bind.
        await (itemsCreated = Task.WhenAll(itemsCreated, LogFailure(() => CreateMissingItems(made))));
        EnableScroll();
        LayOutItems();
        try
        {
            await LogFailure(() => Task.WhenAll(itemList.ToArray().Select(UpdateItem)));
            prevScrollPosition = null;
            if (keepScrollPosition)
            {
                ScrollPosition = ScrollType == ScrollType.Limited ? ClampToEnds(saved) : saved;
            }
            else
            {
                ScrollToItem(0, ScrollTo.First);
            }

            UpdateSibling();
            await OnUpdateContents(token);
            onUpdateContents?.OnNext(Unit.Default);
        }
        catch
        {
            // A run that fails leaves the list as it stood: one that was shown before still recycles its views.
            status = hasBeenShown ? Status.Done : Status.Initialize;
            throw;
        }

        // Only now may the recycler move views: a position written during the first run is caught up next frame.
        status = Status.Done;
        hasBeenShown = true;
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual Task OnCreateItem(IVirtualScrollItem item) => Task.CompletedTask;

    protected virtual Task OnUpdateItem(IVirtualScrollItem item, CancellationToken cancelToken) => Task.CompletedTask;

    protected virtual Task OnUpdateContents(CancellationToken cancelToken) => Task.CompletedTask;

    // Destruction ends the running update and animated scroll; a view's binding is ended only by its next one.
    protected override void OnDestroy() => cancelSource?.Cancel();

    private static async Task LogFailure(Func<Task> step)
    {
        try
        {
            await step();
        }
        catch (OperationCanceledException)
        {
            // The view was given other content, or destroyed.
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    private void InitializeVirtualScroll()
    {
        if (status == Status.None)
        {
            updateItemCancellationTokens = [];
            ScrollRect.Horizontal = Direction == Direction.Horizontal;
            ScrollRect.Vertical = Direction == Direction.Vertical;
            ScrollPosition = 0;
            OnInitialize();
            status = Status.Initialize;
        }
    }

    /// <summary>Ends the running update, scroll and bindings, and gives the token of the next update.</summary>
    private CancellationToken Cancel()
    {
        cancelSource?.Cancel();
        cancelSource?.Dispose();
        cancelSource = new CancellationTokenSource();
        updateItemCancellationTokens.Values.ToArray().ForEach(source => source.Cancel());
        updateItemCancellationTokens.Clear();
        return cancelSource.Token;
    }

    /// <summary>
    /// Measures the template on its first clone, which stays as the first view when the template carries one, to be
    /// set up with the views made after it.
    /// </summary>
    private void MeasureItemSize()
    {
        if (ItemSize != -1)
        {
            return;
        }

        if (itemList.Count > 0)
        {
            ItemSize = Along(itemList[0].Transform.Size);
            return;
        }

        var clone = EngineUtility.Instantiate(Content.Owner, ItemTemplate);
        ItemSize = Along(clone.Transform.Size);
        if (EngineUtility.GetComponent<VirtualScrollItem<T>>(clone) is { } item)
        {
            itemList.Add(item);
        }
        else
        {
            EngineUtility.DeleteEngineObject(clone, immediate: true);
        }
    }

    private Task CreateMissingItems(int first)
    {
        for (var required = GetRequireCount(); itemList.Count < required;)
        {
            AddItem();
        }

        itemList[first..].ForEach(item => EngineUtility.SetActive(item, false));
        return Task.WhenAll(itemList[first..].Select(item => LogFailure(() => InitializeItem(item))));
    }

    private VirtualScrollItem<T> AddItem()
    {
        var item = EngineUtility.Instantiate<VirtualScrollItem<T>>(Content.Owner, ItemTemplate)
            ?? throw new InvalidOperationException($"The item template of {this} carries no item view.");
        itemList.Add(item);
        return item;
    }

    private async Task InitializeItem(VirtualScrollItem<T> item)
    {
        try
        {
            item.Owner.SetActive(true);
            await OnCreateItem(item);
            onCreateItem?.OnNext(item);
            await item.Initialize(DestroyToken);
        }
        finally
        {
            EngineUtility.SetActive(item, false);
        }
    }

    private async Task UpdateItem(VirtualScrollItem<T> item, int index)
    {
        if (updateItemCancellationTokens.Remove(item, out var earlier))
        {
            earlier.Cancel();
            earlier.Dispose();
        }

        var source = updateItemCancellationTokens[item] = new CancellationTokenSource();
        var token = source.Token;
        try
        {
            item.SetContent(Wrap(index), Contents);
            if (item.HasContent)
            {
                await item.UpdateContents(item.Content!, token);
            }

            EngineUtility.SetActive(item, item.HasContent);
            await OnUpdateItem(item, token);
            onUpdateItem?.OnNext(item);
        }
        finally
        {
            if (updateItemCancellationTokens.GetValueOrDefault(item) == source)
            {
                updateItemCancellationTokens.Remove(item);
            }
        }
    }

    private int Wrap(int index) =>
        ScrollType == ScrollType.Limited ? index : index < 0 ? Contents.Count - 1 : index < Contents.Count ? index : 0;

    private void SetupHitBox()
    {
        if (HitBoxEnable)
        {
            hitBox = hitBox.OrNull() ?? EngineUtility.CreateEngineObject<GraphicCast>(Viewport.Owner, "HitBox");
            hitBox.Owner.SetParent(Viewport.Owner);
            hitBox.Stretched().Owner.SetAsFirstSibling();
        }
        else
        {
            EngineUtility.DeleteEngineObject(hitBox);
        }
    }

    /// <summary>Draws the views in the order of their contents, and the hit box behind them all.</summary>
    private void UpdateSibling()
    {
        itemList.ForEach(item => item.Owner.SiblingIndex = item.Index);
        hitBox.OrNull()?.Owner.SetAsFirstSibling();
    }
}
