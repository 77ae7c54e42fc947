using Extensions;
using Modules.Scene;

namespace Modules.Window;

/// <summary>
/// Stacks windows as popups in two layers: one that goes with its scene, and a global one above it. One blocker lies
/// directly under the topmost popup.
/// </summary>
public abstract class PopupManager<TInstance> : SingletonComponent<TInstance>, IPopupManager
    where TInstance : PopupManager<TInstance>
{
    private readonly List<Window> scenePopups = [];
    private readonly List<Window> globalPopups = [];
    private Subject<Unit>? onBlockTouch;
    private PopupParent? parentInScene;
    private PopupParent? parentGlobal;
    private TouchBlock? touchBlock;
    private CancellationTokenSource? cancelTokenSource;
    private Template<TouchBlock> touchBlocTemplate = null!;
    private Template<PopupParent> parentTemplate = null!;
    private int sceneCanvasOrder;
    private int globalCanvasOrder = 1;

    public Template<TouchBlock> TouchBlocTemplate
    {
        get => touchBlocTemplate;
        set => touchBlocTemplate = value;
    }

    public Template<PopupParent> ParentTemplate
    {
        get => parentTemplate;
        set => parentTemplate = value;
    }

    public int SceneCanvasOrder
    {
        get => sceneCanvasOrder;
        set => sceneCanvasOrder = value;
    }

    public int GlobalCanvasOrder
    {
        get => globalCanvasOrder;
        set => globalCanvasOrder = value;
    }

    /// <summary>The topmost popup when the stack was last ordered; <see cref="GetCurrentWindow"/> looks now.</summary>
    public Window? Current { get; private set; }

    public EngineObject? ParentInScene => parentInScene.OrNull()?.Parent;

    public EngineObject? ParentGlobal => parentGlobal.OrNull()?.Parent;

    public IReadOnlyList<Window> ScenePopups => scenePopups;

    public IReadOnlyList<Window> GlobalPopups => globalPopups;

    protected abstract int ParentInSceneLayer { get; }

    protected abstract int ParentGlobalLayer { get; }

    /// <summary>Completes when the window has opened; await its <see cref="Window.Wait"/> for its closing.</summary>
    public static async Task Open(Window? popupWindow, bool isGlobal, bool inputProtect)
    {
        if (!popupWindow.IsAlive())
        {
            throw new ArgumentException("Invalid popupWindow");
        }

        // One that is open already only comes to the front: its Open would do nothing, and leave it hidden.
        popupWindow.Owner.SetActive(popupWindow.Opened && popupWindow.Owner.ActiveSelf);
        Instance!.Register(popupWindow, isGlobal);
        await popupWindow.Open(inputProtect);
    }

    public Observable<Unit> OnBlockTouchAsObservable() => onBlockTouch ??= new();

    public virtual void Initialize()
    {
        parentGlobal = CreatePopupParent("Popup (Global)", null, ParentGlobalLayer, GlobalCanvasOrder);
        parentGlobal.Owner.KeepAcrossLoads();
        UpdateContents();
    }

    /// <summary>Replaces the in-scene layer, and destroys the windows that lay in the old one.</summary>
    public void CreateInSceneParent(EngineObject? sceneRoot)
    {
        EngineUtility.DeleteEngineObject(parentInScene);
        parentInScene = CreatePopupParent("Popup (InScene)", sceneRoot, ParentInSceneLayer, SceneCanvasOrder);
        parentInScene.GetOrAddComponent<IgnoreControl>().Type = IgnoreControl.IgnoreType.ActiveControl;
    }

    /// <summary>Destroys the in-scene popups.</summary>
    public void Clean()
    {
        scenePopups.ForEach(window => EngineUtility.DeleteEngineObject(window));
        scenePopups.Clear();
        if (globalPopups.Count > 0)
        {
            return;
        }

        cancelTokenSource?.Cancel();
        cancelTokenSource = null;
        if (touchBlock.IsAlive())
        {
            touchBlock.Hide();
            PlaceBlock(ParentGlobal, 0);
        }
    }

    /// <summary>
    /// A popup leaves its list as it closes or is destroyed, so the last of a list is its topmost one.
    /// </summary>
    public Window? GetCurrentWindow() => globalPopups.LastOrDefault() ?? scenePopups.LastOrDefault();

    private void Register(Window window, bool isGlobal)
    {
        var popups = isGlobal ? globalPopups : scenePopups;
        if (!popups.Remove(window))
        {
            var container = (isGlobal ? ParentGlobal : ParentInScene)!;
            window.OnLayer(container.Layer).Owner.SetParent(container);
            window.OnCloseAsObservable().Merge(window.OnDestroyAsObservable()).Take(1).Subscribe(_ =>
            {
                if (popups.Remove(window))
                {
                    UpdateContents();
                }
            });
        }

        // A stable order: among equal priorities the window registered last lies above.
        popups.Add(window);
        var ordered = popups.OrderBy(other => other.DisplayPriority).ToArray();
        popups.Clear();
        popups.AddRange(ordered);
        UpdateContents();
    }

    private void UpdateContents()
    {
        var globalContainer = ParentGlobal;
        touchBlock = touchBlock.OrNull() ?? CreateTouchBloc(globalContainer);
        scenePopups.Concat(globalPopups).ForEach(window => window.Owner.SetAsLastSibling());
        Current = GetCurrentWindow();
        foreach (var window in scenePopups.Concat(globalPopups).Where(EntityExtensions.IsAlive))
        {
            var isCovered = window != Current;
            window.Owner.GetComponentsInChildren<CoveredTitle>().ForEach(title => title.SetCovered(isCovered));
        }

        PlaceBlock(Current?.Owner.Parent ?? globalContainer, int.MaxValue);
        Current?.Owner.SetAsLastSibling();

        cancelTokenSource?.Cancel();
        cancelTokenSource = new CancellationTokenSource();
        var token = cancelTokenSource.Token;
        (Current is null ? touchBlock.FadeOut(token) : touchBlock.FadeIn(token)).Forget(touchBlock);
    }

    // Before the global layer is made, a cover that no popup holds stays where it is.
    private void PlaceBlock(EngineObject? container, int siblingIndex)
    {
        if (container is null)
        {
            return;
        }

        var block = touchBlock!.OnLayer(container.Layer).Owner;
        block.SetParent(container);
        block.SiblingIndex = siblingIndex;
    }

    private TouchBlock CreateTouchBloc(EngineObject? container)
    {
        var block = TouchBlocTemplate.Create(container);
        block.Initialize();
        block.OnBlockTouchAsObservable().Subscribe(_ => onBlockTouch?.OnNext(Unit.Default)).AddTo(this);
        return block;
    }

    private PopupParent CreatePopupParent(string name, EngineObject? parent, int layer, int canvasOrder)
    {
        var popupParent = ParentTemplate.Create(parent).Named(name).OnLayer(layer);
        popupParent.Canvas.SortingOrder = canvasOrder;
        popupParent.Canvas.Camera = EngineUtility.FindCameraForLayer(1 << layer).FirstOrDefault();
        return popupParent;
    }
}
