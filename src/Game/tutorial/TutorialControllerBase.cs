using Constants;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

/// <summary>
/// Runs a scene's part of the tutorial: one routine for each of its steps, under an overlay that lets only the
/// focused controls through.
/// </summary>
public abstract class TutorialControllerBase<TInstance, TFocus> : SingletonComponent<TInstance>, ISceneTutorial
    where TInstance : TutorialControllerBase<TInstance, TFocus>
    where TFocus : struct, Enum
{
    /// <summary>How long after the tap that ended a talk its control may be lifted for the tap to press it.</summary>
    private const double TapPassingSeconds = 1.5;

    /// <summary>How far into a control the cursor's tip reaches when it points at an edge.</summary>
    private const float EdgeInset = 6;

    private readonly Subject<TutorialStep> onProcessFinish = new();
    private Template<TutorialObject> tutorialObjectTemplate = TutorialObject.Template;
    private Template<TutorialCursor> tutorialCursorTemplate = TutorialCursor.Template;
    private Template<TutorialNavigation> tutorialNavigationTemplate = TutorialNavigation.Template;
    private List<FocusTargetData> focusTargets = [];
    private TutorialObject? tutorialObject;
    private TutorialManager tutorialManager = null!;
    private TutorialCursor? tutorialCursor;
    private Dictionary<TutorialStep, Lazy<Task>>? processTasks;
    private bool sceneEnter;
    private bool initialized;
    private (EngineObject Beneath, double Time)? lastOverlayTap;

    public enum CursorType
    {
        Up,
        Down,
    }

    /// <summary>The overlay, from the first preparation until the tutorial is over.</summary>
    public TutorialObject? TutorialObject => tutorialObject.OrNull();

    public Template<TutorialObject> TutorialObjectTemplate
    {
        get => tutorialObjectTemplate;
        init => tutorialObjectTemplate = value;
    }

    public Template<TutorialCursor> TutorialCursorTemplate
    {
        get => tutorialCursorTemplate;
        init => tutorialCursorTemplate = value;
    }

    /// <summary>The guide who talks the player through the scene's steps.</summary>
    public Template<TutorialNavigation> TutorialNavigationTemplate
    {
        get => tutorialNavigationTemplate;
        init => tutorialNavigationTemplate = value;
    }

    /// <summary>Which focus id belongs to which focus name.</summary>
    public List<FocusTargetData> FocusTargets
    {
        get => focusTargets;
        init => focusTargets = value;
    }

    /// <summary>Completes at once unless this controller owns the current step.</summary>
    public async Task Prepare()
    {
        if (!IsActive())
        {
            return;
        }

        // An earlier visit may have switched it off, and the signal of the scene's entry needs it on.
        Owner.SetActive(true);
        Initialize();
        await OnPrepare(DestroyToken);
    }

    /// <summary>Runs the owned steps; completes once the tutorial has moved on to another scene.</summary>
    public async Task Execute()
    {
        if (!IsActive())
        {
            return;
        }

        var token = DestroyToken;
        using (new BlockInput())
        {
            sceneEnter = false;
            await EndQuietly(Frame.Until(() => sceneEnter, token));
        }

        if (token.IsCancellationRequested)
        {
            return;
        }

        OnSceneEnter();
        await WaitProcess(token);
    }

    public Observable<TutorialStep> OnProcessFinishAsObservable() => onProcessFinish;

    /// <summary>Switches the controller off and lifts nothing any more.</summary>
    public virtual void Hide()
    {
        Owner.SetActive(false);
        FocusManager.Instance.RemoveAllFocus();
    }

    protected virtual void OnSceneEnter()
    {
    }

    /// <summary>Registers the routines; runs once, at the first preparation with an owned step.</summary>
    protected abstract void OnInitialize();

    /// <summary>Builds the talk views and sets the scene up for the current step.</summary>
    protected abstract Task OnPrepare(CancellationToken cancelToken);

    protected abstract HashSet<TutorialStep> TargetSteps();

    protected bool IsActive() => TutorialManager.Instance is { IsTutorial: true } manager
        && TargetSteps().Contains(manager.Step);

    /// <summary>The routine starts only when its step comes; a second one for a step replaces the first.</summary>
    protected void AddProcess(TutorialStep step, Func<Task> task)
    {
        processTasks ??= [];
        processTasks[step] = new Lazy<Task>(task);
    }

    protected static Task WaitTransition(Scenes scene, CancellationToken cancelToken) =>
        Frame.Until(() => SceneManager.Instance.Current?.Identifier == scene, cancelToken);

    /// <summary>
    /// Completes once the window has finished opening, at once when it has already: a press passed on from a talk may
    /// open it while the routine is still held in a pause.
    /// </summary>
    protected static Task WaitWindowOpen(Modules.Window.Window window)
    {
        if (window.HasOpened)
        {
            return Task.CompletedTask;
        }

        var opened = new TaskCompletionSource();
        window.OnOpenAsObservable().Take(1).Subscribe(_ => opened.TrySetResult());
        return opened.Task;
    }

    protected string GetFocusId(TFocus focus) =>
        focusTargets.Find(target => target.process.Equals(focus))?.focusId ?? "";

    protected void UpdateFocusId(TFocus focus, string focusId)
    {
        if (focusTargets.Find(target => target.process.Equals(focus)) is { } entry)
        {
            entry.focusId = focusId;
        }
        else
        {
            focusTargets.Add(new FocusTargetData { process = focus, focusId = focusId });
        }
    }

    /// <summary>Lifts a control that is made at run time, and remembers its id under the focus name.</summary>
    protected void RegisterFocus(TFocus focus, Component control)
    {
        // A global popup, such as an error, lies above the overlay already: lifted, it would sort itself under the
        // touch block of its own layer, and could not be answered.
        if (IsGlobalPopup(control.Owner))
        {
            UpdateFocusId(focus, "");
            return;
        }

        UpdateFocusId(focus, control.Owner.GetOrAddComponent<FocusTarget>().FocusId);
        SetFocus(focus);
    }

    protected void SetFocus(TFocus focus) => SetFocus(GetFocusId(focus));

    protected void SetFocus(string focusId)
    {
        if (!string.IsNullOrEmpty(focusId))
        {
            FocusManager.Instance.AddFocus(focusId);
            PassOnTheTap(focusId).Forget(this);
        }
    }

    protected void ReleaseFocus(TFocus focus) => ReleaseFocus(GetFocusId(focus));

    protected void ReleaseFocus(string focusId)
    {
        if (!string.IsNullOrEmpty(focusId))
        {
            FocusManager.Instance.RemoveFocus(focusId);
        }
    }

    protected void SetCursor(TFocus focus, CursorType type, Vector2 offset) =>
        SetCursor(GetFocusId(focus), type, offset);

    /// <summary>Does nothing unless a control of that id is focused.</summary>
    protected void SetCursor(string focusId, CursorType type, Vector2 offset)
    {
        if (FocusManager.Instance.Targets.FirstOrDefault(target => target.FocusId == focusId) is { } target)
        {
            SetCursor(target.Owner, type, offset);
        }
    }

    /// <summary>Points at the first graphic among the target's descendants; the offset is in canvas units.</summary>
    protected void SetCursor(EngineObject target, CursorType type, Vector2 offset)
    {
        if (TutorialObject is not { } overlay)
        {
            return;
        }

        PlaceCursor(overlay, FirstGraphic(target)?.Owner, type, offset);
    }

    /// <summary>
    /// Shows the cursor where <see cref="SetCursor(TFocus, CursorType, Vector2)"/> will once the control is lifted: a
    /// line that asks for a control comes with the pointer, and the tap that ends it on the control presses it.
    /// </summary>
    protected Action PointAt(TFocus focus, CursorType type, Vector2 offset) => () =>
    {
        if (FindTarget(GetFocusId(focus)) is { } target)
        {
            SetCursor(target.Owner, type, offset);
        }
    };

    /// <summary>
    /// Points at the middle of the control itself, where its first graphic is only a part of it, such as the icon
    /// at the left of a tab; the offset is in canvas units.
    /// </summary>
    protected void SetCursorOnItself(EngineObject target, CursorType type, Vector2 offset)
    {
        if (TutorialObject is { } overlay)
        {
            PlaceCursor(overlay, target, type, offset);
        }
    }

    /// <summary>
    /// Points down at the control's top edge, or up at its bottom edge, with the tip just inside it; the shift along
    /// the edge is in canvas units.
    /// </summary>
    protected void SetCursorAtEdge(EngineObject target, CursorType type, float along = 0)
    {
        var fromMiddle = (target.Transform.Size.Y / 2) - EdgeInset;
        SetCursorOnItself(target, type, new Vector2(along, type == CursorType.Down ? fromMiddle : -fromMiddle));
    }

    private void PlaceCursor(TutorialObject overlay, EngineObject? target, CursorType type, Vector2 offset)
    {
        var cursor = tutorialCursor = tutorialCursor.OrNull() ?? tutorialCursorTemplate.Create(overlay.RootObject);
        cursor.Transform.LocalPosition = Vector2.Zero;
        cursor.Transform.SizeDelta = Vector2.Zero;
        if (target is null || cursor.Owner.Parent?.Transform is not { } parent)
        {
            return;
        }

        Canvas.ForceUpdate();
        var screen = target.Transform.ScreenBounds().Center;
        cursor.Transform.LocalPosition = parent.ScreenToLocal(screen) + offset;
        cursor.Transform.LocalRotation = 0;
        switch (type)
        {
            case CursorType.Down:
                cursor.SetCursorDown();
                break;
            case CursorType.Up:
                cursor.SetCursorUp();
                break;
        }
    }

    /// <summary>What the tap on the overlay would have pressed without it: the player's aim.</summary>
    private void RememberTap()
    {
        var overlay = TutorialObject?.Owner;
        var hits = EventSystem.Current?.RaycastAll(Input.PointerPosition) ?? [];
        lastOverlayTap = hits.FirstOrDefault(hit => overlay is null || !hit.Owner.AncestorsAndSelf().Contains(overlay))
            ?.Owner is { } beneath
            ? (beneath, Time.UnscaledElapsed)
            : null;
    }

    /// <summary>
    /// A talk that names a control ends with a tap, and a player taps the control that it names: that tap, which the
    /// overlay took while the control was not lifted yet, presses it once it is lifted. A tap elsewhere presses
    /// nothing, and only the tap just before the lift counts.
    /// </summary>
    private async Task PassOnTheTap(string focusId)
    {
        if (lastOverlayTap is not var (beneath, time))
        {
            return;
        }

        lastOverlayTap = null;
        var lifted = FocusManager.Instance.Targets.Where(target => target.FocusId == focusId).Select(each => each.Owner)
            .ToList();
        if (Time.UnscaledElapsed - time > TapPassingSeconds || !beneath.AncestorsAndSelf().Intersect(lifted).Any())
        {
            return;
        }

        // As a press would, it comes in a frame of its own, after the routine has begun to wait for it.
        await Frame.Next(DestroyToken);
        if (beneath.IsAlive() && beneath.ActiveInHierarchy
            && Handlers.Find<IPointerClickHandler>(beneath) is { } control
            && lifted.Any(target => control.AncestorsAndSelf().Contains(target)))
        {
            var pointer = new PointerEvent { Position = Input.PointerPosition, Target = beneath };
            Handlers.Send<IPointerClickHandler>(control, pointer, static (handler, tap) => handler.OnPointerClick(tap));
        }
    }

    /// <summary>Replaces the controller's earlier talk view by a new one, which is still to be set up.</summary>
    protected TutorialNavigation CreateNavigation(TutorialNavigation? previous, TalkPlace place)
    {
        EngineUtility.SafeDelete(previous.OrNull()?.Owner);
        var view = tutorialNavigationTemplate.Create(TutorialObject?.RootObject ?? Owner);
        view.Stand(place);
        return view;
    }

    protected static IReadOnlyList<string?> Texts(params TextData.Tutorial[] keys) =>
        [.. keys.Select(key => TextData.Get(key))];

    protected void HideCursor() => tutorialCursor.OrNull()?.Hide();

    /// <summary>Holds every input for the pause between two lessons.</summary>
    protected static async Task LockInput(float seconds = 0.5f)
    {
        using (new BlockInput())
        {
            await Frame.Delay(seconds);
        }
    }

    /// <summary>Looks at the current popup once a frame until it is a <typeparamref name="TWindow"/>.</summary>
    protected static async Task<TWindow> WaitCurrentWindow<TWindow>(bool exactly)
        where TWindow : Modules.Window.Window
    {
        TWindow? found = null;
        await Frame.Until(() => (found = Current()) is not null);
        return found!;

        TWindow? Current() =>
            Module.Window.PopupManager.Instance?.Current is TWindow window
            && (!exactly || window.GetType() == typeof(TWindow))
                ? window
                : null;
    }

    /// <summary>A cancelled wait is no failure.</summary>
    private static async Task EndQuietly(Task wait)
    {
        try
        {
            await wait;
        }
        catch (OperationCanceledException)
        {
        }
    }

    private static bool IsGlobalPopup(EngineObject control)
    {
        var global = Module.Window.PopupManager.Instance?.ParentGlobal;
        for (var each = control.Parent; global is not null && each is not null; each = each.Parent)
        {
            if (each == global)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first active control of the id, lifted or not, in the scenes or their popups.</summary>
    private static FocusTarget? FindTarget(string focusId) => string.IsNullOrEmpty(focusId)
        ? null
        : SceneLoader.LoadedScenes.Append(SceneLoader.KeptScene)
            .SelectMany(scene => scene.Roots)
            .SelectMany(root => root.DescendantsAndSelf())
            .Where(each => each.ActiveInHierarchy)
            .OfComponent<FocusTarget>()
            .FirstOrDefault(target => target.FocusId == focusId);

    private static Graphic? FirstGraphic(EngineObject target) =>
        target.GetComponentsInChildren<Graphic>()
            .FirstOrDefault(graphic =>
                graphic.Owner != target && graphic.Owner.ActiveInHierarchy && graphic.Canvas is not null);

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        tutorialManager = TutorialManager.Instance;
        if (!tutorialObject.IsAlive())
        {
            tutorialObject = tutorialObjectTemplate.Create(Owner);
            tutorialObject.Initialize();
            tutorialObject.ScreenButton.OnClickAsObservable().Subscribe(_ => RememberTap()).AddTo(this);
        }

        tutorialManager.OnTutorialFinishAsObservable().Subscribe(_ =>
        {
            EngineUtility.SafeDelete(tutorialObject.OrNull()?.Owner);
            tutorialObject = null;
        }).AddTo(this);
        SceneManager.Instance.OnEnterCompleteAsObservable()
            .Where(_ => Owner.ActiveInHierarchy)
            .Subscribe(entered =>
            {
                if (entered.GetScene() is { } scene && scene == Owner.Scene)
                {
                    sceneEnter = true;
                }
            })
            .AddTo(this);
        this.OnDestroyAsObservable().Subscribe(_ => FocusManager.Instance.RemoveAllFocus());
        OnInitialize();
        initialized = true;
    }

    private async Task WaitProcess(CancellationToken token)
    {
        var focus = FocusManager.Instance;
        Owner.SetActive(true);
        var steps = TargetSteps();
        while (tutorialManager.IsTutorial)
        {
            var step = tutorialManager.Step;
            focus.RemoveAllFocus();
            focus.SetFocusCanvas(TutorialObject?.Canvas);
            if (processTasks is not { Count: > 0 } || !steps.Contains(step))
            {
                break;
            }

            var routine = processTasks.GetValueOrDefault(step)?.Value ?? Task.CompletedTask;
            try
            {
                await Task.WhenAll(routine, Frame.Next(token));
            }
            catch (OperationCanceledException) when (token.IsCancellationRequested)
            {
                return;
            }

            processTasks.Remove(step);
            if (token.IsCancellationRequested)
            {
                return;
            }

            onProcessFinish.OnNext(step);
        }

        Owner.SetActive(false);
    }

    /// <summary>A focus name and the id of the <see cref="FocusTarget"/> on the control that it lifts.</summary>
    public sealed class FocusTargetData
    {
        public TFocus process { get; set; }

        public string focusId { get; set; } = "";
    }
}
