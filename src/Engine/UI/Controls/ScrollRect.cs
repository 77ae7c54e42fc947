using R3;

namespace Engine;

/// <summary>Moves a content rectangle within its parent, the viewport, by drag, wheel and scrollbar.</summary>
public partial class ScrollRect : Component
{
    private const float Epsilon = 0.01f;

    private readonly Subject<Vector2> valueChanged = new();
    private readonly SerialDisposable[] barSubscriptions = [new(), new()];
    private (Vector2 Position, Vector2 Size, Vector2 View)? reported;

    public RectTransform? Content { get; set; }

    /// <summary>The content's parent. Give it a <see cref="RectClip"/>, and a graphic for the pointer to hit.</summary>
    public RectTransform Viewport => Content?.Parent ?? Transform;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    public Scrollbar? HorizontalScrollbar
    {
        get;
        set => field = Connect(value, Axis.Horizontal);
    }

    /// <summary>Its direction should be <see cref="TrackDirection.BottomToTop"/>.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get;
        set => field = Connect(value, Axis.Vertical);
    }

    /// <summary>Keeps a scrollbar active only while there is something to scroll.</summary>
    public bool AutoHideScrollbars { get; set; }

    /// <summary>The normalised position, in each frame in which it or the size of the content has changed.</summary>
    public Observable<Vector2> ValueChanged => valueChanged;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    /// <summary>0 is the left end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Slack.X > Epsilon ? Travelled.X / Slack.X : 0;
        set => ScrollTo(Axis.Horizontal, value);
    }

    /// <summary>1 is the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Slack.Y > Epsilon ? Travelled.Y / Slack.Y : 1;
        set => ScrollTo(Axis.Vertical, value);
    }

    /// <summary>In the viewport's space. Content smaller than the view counts as filling it, about its pivot.</summary>
    private Rect ContentBounds
    {
        get
        {
            if (Content is null)
            {
                return Viewport.Rect;
            }

            var bounds = Content.Rect.Transformed(Content.LocalToParent);
            var missing = Vector2.Max(Vector2.Zero, Viewport.Size - bounds.Size);
            return new Rect(bounds.Min - missing * Content.Pivot, bounds.Size + missing);
        }
    }

    /// <summary>How far the content can move.</summary>
    private Vector2 Slack => ContentBounds.Size - Viewport.Size;

    /// <summary>How far the view is from the content's bottom left.</summary>
    private Vector2 Travelled => Viewport.Rect.Min - ContentBounds.Min;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    protected override void OnLateUpdate()
    {
        if (Content is not null)
        {
            Move(Content, Time.UnscaledDelta);
            Report(Content);
        }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        reported = null;
        StopMovement();
    }

    private Scrollbar? Connect(Scrollbar? bar, Axis axis)
    {
        barSubscriptions[(int)axis].Disposable = bar?.ValueChanged.Subscribe(value => ScrollTo(axis, value));
        return bar;
    }

    private void ScrollTo(Axis axis, float fraction)
    {
        // The content has often only just been filled, and the position is meant for its new size.
        Stage.Current.Layout.Flush();
        var shift = Travelled.On(axis) - fraction * Slack.On(axis);
        if (Content is not null && Math.Abs(shift) > Epsilon)
        {
            Content.AnchoredPosition += Vector2.Zero.With(axis, shift);
            Velocity = Velocity.With(axis, 0);
            wheelRest = Vector2.Zero;
        }
    }

    private void Report(RectTransform content)
    {
        var now = (content.AnchoredPosition, content.Size, Viewport.Size);
        if (reported != now)
        {
            reported = now;
            Show(HorizontalScrollbar, Axis.Horizontal);
            Show(VerticalScrollbar, Axis.Vertical);
            valueChanged.OnNext(NormalizedPosition);
        }
    }

    private void Show(Scrollbar? bar, Axis axis)
    {
        if (!bar.IsAlive())
        {
            return;
        }

        var length = ContentBounds.Size.On(axis);
        bar.Size = length > 0 ? (Viewport.Size - Vector2.Abs(Overshoot(Vector2.Zero))).On(axis) / length : 1;
        bar.SetValueWithoutNotify(NormalizedPosition.On(axis));
        if (AutoHideScrollbars)
        {
            bar.Owner.SetActive(Slack.On(axis) > Epsilon);
        }
    }
}
