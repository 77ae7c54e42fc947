namespace Modules.UI.Focus;

/// <summary>While its id has the focus, its object is drawn and hit just above the focus canvas.</summary>
public sealed class FocusTarget : Component
{
    private string? focusId;
    private Canvas? canvasSelf;
    private GraphicRaycaster? raycasterSelf;

    // Whether the canvas, the ray caster was added for the focus, and so goes with it.
    private bool addCanvas;
    private bool addRaycaster;
    private bool originOverrideSorting;
    private int originSortingOrder;

    /// <summary>One is made up when none is given.</summary>
    public string FocusId
    {
        get => string.IsNullOrEmpty(focusId) ? focusId = Guid.NewGuid().ToString("N") : focusId;
        set => focusId = value;
    }

    public bool IsFocus { get; set; }

    public void UpdateFocus()
    {
        var manager = FocusManager.Instance;
        if (!manager.Contains(FocusId))
        {
            Release();
        }
        else if (manager.FocusCanvas is { } canvas)
        {
            Focus(canvas);
        }

        // The texts below are laid out afresh for the canvas that now draws them, shown or not.
        foreach (var label in GetComponentsInChildren<Label>())
        {
            label.SetAllDirty();
            _ = label.Mesh;
        }
    }

    public void Focus(Canvas focusCanvas)
    {
        if (IsFocus)
        {
            return;
        }

        addCanvas = GetComponent<Canvas>() is null;
        canvasSelf = addCanvas ? Owner.AddComponent<Canvas>() : GetComponent<Canvas>()!;
        addRaycaster = GetComponent<GraphicRaycaster>() is null;
        raycasterSelf = addRaycaster ? Owner.AddComponent<GraphicRaycaster>() : GetComponent<GraphicRaycaster>();
        IsFocus = true;
        (originOverrideSorting, originSortingOrder) = (canvasSelf.OverrideSorting, canvasSelf.SortingOrder);
        ApplyCanvasSelf(overrideSorting: true, focusCanvas.SortingOrder + 1);
        FocusManager.Instance.Join(this);
    }

    public void Release()
    {
        if (!IsFocus)
        {
            return;
        }

        // At once, so that a focus in the same frame does not adopt components that are about to go.
        IsFocus = false;
        if (addRaycaster)
        {
            raycasterSelf!.DestroyImmediate();
            (raycasterSelf, addRaycaster) = (null, false);
        }

        if (addCanvas)
        {
            canvasSelf!.DestroyImmediate();
            (canvasSelf, addCanvas) = (null, false);
        }
        else
        {
            ApplyCanvasSelf(originOverrideSorting, originSortingOrder);
        }

        FocusManager.Instance.Leave(this);
    }

    protected override void OnWake() =>
        FocusManager.Instance.OnUpdateFocusAsObservable().Subscribe(_ => UpdateFocus()).AddTo(this);

    protected override void OnEnable() => UpdateFocus();

    protected override void OnDestroy() => FocusManager.Instance.Leave(this);

    // A hidden canvas keeps its sorting, so nothing has to wait for the object to show.
    private void ApplyCanvasSelf(bool overrideSorting, int sortingOrder)
    {
        canvasSelf!.OverrideSorting = overrideSorting;
        canvasSelf.SortingOrder = sortingOrder;
    }
}
