namespace Engine;

/// <summary>
/// Behaviour on an engine object. It can be set up before it is attached, and called before it wakes. A failure in
/// one of its hooks is logged and stops nothing else.
/// </summary>
public abstract class Component : Entity
{
    internal static readonly Action<Component> RectChanged = component => component.OnRectChanged();
    internal static readonly Action<Component> ParentChanged = component => component.OnParentChanged();
    internal static readonly Action<Component> ChildrenChanged = component => component.OnChildrenChanged();
    internal static readonly Action<Component> ChildActiveChanged = component => component.OnChildActiveChanged();
    internal static readonly Action<Component> ChildRectChanged = component => component.OnChildRectChanged();
    internal static readonly Action<Component> Updated = component => component.OnUpdate();
    internal static readonly Action<Component> LateUpdated = component => component.OnLateUpdate();

    private EngineObject? owner;
    private CancellationTokenSource? disabling;
    private bool isBeingDestroyed;

    public override EngineObject Owner =>
        owner ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to an object yet.");

    public bool IsAttached => owner != null;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsAwake { get; private set; }

    /// <summary>Cancelled when the component is next disabled, or destroyed.</summary>
    public CancellationToken DisableToken => IsDestroyed ? DestroyToken : (disabling ??= new()).Token;

    internal bool HasStarted { get; private set; }

    public sealed override void DestroyImmediate()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        RefreshActivity();
        if (IsAwake)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }

        MarkDestroyed();
        owner?.Forget(this);
        CancelDisableToken();
        EndLifetime();
    }

    public override string ToString() => $"{GetType().Name} on {owner?.Path ?? "nothing"}";

    internal void AttachTo(EngineObject target)
    {
        if (owner != null)
        {
            throw new InvalidOperationException($"{this} is attached already.");
        }

        owner = target;
        target.Enlist(this);
        OnAttach();
        RefreshActivity();
    }

    internal void StartIfDue()
    {
        if (IsActiveAndEnabled && !HasStarted)
        {
            HasStarted = true;
            Log.Guard(this, static component => component.OnStart());
        }
    }

    /// <summary>Brings the hooks in line with the flags. Any hook may change those and come back in here.</summary>
    internal void RefreshActivity()
    {
        if (!IsAwake && IsInPlay())
        {
            IsAwake = true;
            Log.Guard(this, static component => component.OnWake());
        }

        if (IsActiveAndEnabled == (Enabled && IsInPlay()))
        {
            return;
        }

        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
        {
            Runtime.Current.Components.Add(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            CancelDisableToken();
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    /// <summary>When it gets its object, active or not: the place to add the components that it needs.</summary>
    protected virtual void OnAttach()
    {
    }

    /// <summary>Once, when the object is first active in the hierarchy, even if the component is disabled.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that woke; <see cref="Entity.DestroyToken"/> serves the others too.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The rectangle's size or pivot has changed. This and the hooks below also run while inactive.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>The object, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child came, went or changed its place in the order.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>A child's own active flag has changed.</summary>
    protected virtual void OnChildActiveChanged()
    {
    }

    /// <summary>A child's size or pivot has changed.</summary>
    protected virtual void OnChildRectChanged()
    {
    }

    private bool IsInPlay() => !isBeingDestroyed && owner is { ActiveInHierarchy: true };

    private void CancelDisableToken()
    {
        var source = disabling;
        disabling = null;
        Log.Guard(source, static source => source?.Cancel());
    }
}
