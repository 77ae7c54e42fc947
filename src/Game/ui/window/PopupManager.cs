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
    private Template<TouchBlock> touchBlocTemplate = null!;
    private Template<PopupParent> parentTemplate = null!;
    private int sceneCanvasOrder;
    private int globalCanvasOrder = 1;
    private PopupParent? parentInScene;
    private PopupParent? parentGlobal;
    private TouchBlock? touchBlock;
    private CancellationTokenSource? cancelTokenSource;
    private readonly List<Window> scenePopups = [];
    private readonly List<Window> globalPopups = [];
    private Subject<Unit>? onBlockTouch;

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
        if (touchBlock.IsAlive())
        {
            PlaceBlock(ParentGlobal, null);
        }

        if (globalPopups.Count > 0)
        {
            return;
        }

        cancelTokenSource?.Cancel();
        cancelTokenSource = null;
        if (touchBlock.IsAlive())
        {
            touchBlock.Hide();
            touchBlock.Owner.SiblingIndex = 0;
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
        touchBlock = touchBlock.OrNull() ?? CreateTouchBloc(ParentGlobal);
        Current = null;
        EngineObject? blockContainer = null;
        var blockIndex = 0;
        if (scenePopups.Count > 0)
        {
            blockContainer = ParentInScene;
            (Current, blockIndex) = Stack(scenePopups);
        }

        if (globalPopups.Count > 0)
        {
            blockContainer = ParentGlobal;
            (Current, blockIndex) = Stack(globalPopups);
        }

        foreach (var window in scenePopups.Concat(globalPopups).Where(EntityExtensions.IsAlive))
        {
            var isCovered = window != Current;
            window.Owner.GetComponentsInChildren<CoveredTitle>().ForEach(title => title.SetCovered(isCovered));
        }

        PlaceBlock(blockContainer ?? ParentGlobal, blockIndex);
        cancelTokenSource?.Cancel();
        if (Current is not null)
        {
            touchBlock.Owner.SetActive(true);
        }

        cancelTokenSource = new CancellationTokenSource();
        var token = cancelTokenSource.Token;
        (Current is null ? touchBlock.FadeOut(token) : touchBlock.FadeIn(token)).Forget(touchBlock);
    }

    // Orders the windows of a layer, leaving a place for the blocker directly below the topmost one.
    private static (Window Top, int BlockIndex) Stack(List<Window> popups)
    {
        var top = popups[^1];
        var (siblingIndex, blockIndex) = (0, 0);
        foreach (var window in popups)
        {
            if (window == top)
            {
                blockIndex = siblingIndex++;
            }

            window.Owner.SiblingIndex = siblingIndex++;
        }

        return (top, blockIndex);
    }

    // Before the global layer is made, a cover that no popup holds stays where it is.
    private void PlaceBlock(EngineObject? container, int? siblingIndex)
    {
        if (container is null)
        {
            return;
        }

        var block = touchBlock!.Owner;
        block.SetParent(container);
        if (siblingIndex is { } index)
        {
            block.SiblingIndex = index;
        }

        block.OnLayer(container.Layer);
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
        var popupParent = ParentTemplate.Create(parent).Named(name);
        popupParent.Canvas.SortingOrder = canvasOrder;
        popupParent.OnLayer(layer);
        popupParent.Canvas.Camera = EngineUtility.FindCameraForLayer(1 << layer).FirstOrDefault();
        return popupParent;
    }
}
