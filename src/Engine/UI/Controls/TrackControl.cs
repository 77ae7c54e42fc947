using R3;

namespace Engine;

/// <summary>A value that is set by moving a handle along a track.</summary>
public abstract class TrackControl : Control, IDragHandler
{
    private readonly Subject<float> valueChanged = new();
    private float value;

    /// <summary>A write from code raises <see cref="ValueChanged"/> too.</summary>
    public float Value
    {
        get => Constrain(value);
        set => Set(value, notifies: true);
    }

    public Observable<float> ValueChanged => valueChanged;

    public TrackDirection Direction
    {
        get;
        set => SetShown(ref field, value);
    }

    /// <summary>Its anchors along the track are set for it; its parent's rectangle is the track.</summary>
    public Entity? Handle
    {
        get;
        set => SetShown(ref field, value);
    }

    bool IDragHandler.AcceptsDrag => IsInteractable;

    bool IDragHandler.UsesDragThreshold => false;

    protected override Graphic? DefaultTarget => Handle?.GetComponent<Graphic>();

    protected override bool IsPressed => IsHeld;

    private Axis Axis => Direction >= TrackDirection.BottomToTop ? Axis.Vertical : Axis.Horizontal;

    private bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notifies: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractable)
        {
            Grab(FractionAt(pointer));
            MoveTo(FractionAt(pointer));
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            MoveTo(FractionAt(pointer));
        }
    }

    protected override void OnAttach() => Show();

    /// <summary>Stretches a part between two fractions of its parent, counted in the track's direction.</summary>
    private protected void Span(Entity? part, float from, float to)
    {
        if (part?.EnsureObject().Transform is { } transform)
        {
            var (min, max) = IsReversed ? (1 - to, 1 - from) : (from, to);
            transform.SetAnchors(transform.AnchorMin.With(Axis, min), transform.AnchorMax.With(Axis, max));
        }
    }

    /// <summary>Makes a part exactly as large as the anchors that <see cref="Span"/> gives it.</summary>
    private protected void Cover(Entity? part, float from, float to)
    {
        if (part?.EnsureObject().Transform is { } transform)
        {
            var across = Axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;
            transform.SetAnchors(transform.AnchorMin.With(across, 0), transform.AnchorMax.With(across, 1));
            transform.SetOffsets(Vector2.Zero, Vector2.Zero);
            Span(part, from, to);
        }
    }

    private protected void SetShown<T>(ref T stored, T newValue)
    {
        stored = newValue;
        Set(value, notifies: false);
    }

    private protected abstract float Constrain(float wanted);

    private protected abstract void Show();

    private protected virtual void Grab(float fraction)
    {
    }

    private protected abstract void MoveTo(float fraction);

    private float FractionAt(PointerEvent pointer)
    {
        var track = Handle?.Transform.Parent ?? Transform;
        var fraction = ((track.ScreenToLocal(pointer.Position) - track.Rect.Min) / track.Size).On(Axis);
        return IsReversed ? 1 - fraction : fraction;
    }

    private void Set(float wanted, bool notifies)
    {
        var former = Value;
        value = float.IsNaN(wanted) ? 0 : wanted;

        // An initialiser may give the value before its range, and the parts before the direction.
        if (IsAttached)
        {
            value = Value;
            Show();
        }

        if (notifies && Value != former)
        {
            valueChanged.OnNext(Value);
        }
    }
}
