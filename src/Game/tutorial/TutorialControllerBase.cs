using Constants;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

/// <summary>
/// Runs a scene's part of the tutorial: one routine for each of its steps, under an overlay that lets only the
/// focused controls through. This file has the state and the steps' course; the others are named after what they
/// add.
/// </summary>
public abstract partial class TutorialControllerBase<TInstance, TFocus> : SingletonComponent<TInstance>, ISceneTutorial
    where TInstance : TutorialControllerBase<TInstance, TFocus>
    where TFocus : struct, Enum
{
    private Template<TutorialObject> tutorialObjectTemplate = TutorialObject.Template;
    private Template<TutorialCursor> tutorialCursorTemplate = TutorialCursor.Template;
    private Template<TutorialNavigation> tutorialNavigationTemplate = TutorialNavigation.Template;
    private List<FocusTargetData> focusTargets = [];
    private TutorialObject? tutorialObject;
    private TutorialManager tutorialManager = null!;
    private TutorialCursor? tutorialCursor;
    private Dictionary<TutorialStep, Lazy<Task>>? processTasks;
    private bool sceneEnter;
    private Subject<TutorialStep>? onProcessFinish;
    private bool initialized;

    /// <summary>The overlay, from the first preparation until the tutorial is over.</summary>
    protected TutorialObject? TutorialObject => tutorialObject.OrNull();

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
    internal Template<TutorialNavigation> TutorialNavigationTemplate
    {
        get => tutorialNavigationTemplate;
        init => tutorialNavigationTemplate = value;
    }

    /// <summary>Where the talk views go, under the overlay that the first preparation made.</summary>
    protected EngineObject OverlayRoot => tutorialObject!.RootObject;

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

    public Observable<TutorialStep> OnProcessFinishAsObservable() => onProcessFinish ??= new();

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

    protected bool IsActive() =>
        TutorialManager.Instance.IsTutorial && TargetSteps().Contains(TutorialManager.Instance.Step);

    /// <summary>The routine starts only when its step comes; a second one for a step replaces the first.</summary>
    protected void AddProcess(TutorialStep step, Func<Task> task)
    {
        processTasks ??= [];
        processTasks[step] = new Lazy<Task>(task);
    }

    /// <summary>Replaces the controller's earlier talk view by a new one, which is still to be set up.</summary>
    protected TutorialNavigation CreateNavigation(TutorialNavigation? previous, TalkPlace place)
    {
        EngineUtility.SafeDelete(previous.OrNull()?.Owner);
        var view = tutorialNavigationTemplate.Create(OverlayRoot);
        view.Stand(place);
        return view;
    }

    protected static IReadOnlyList<string?> Texts(params TextData.Tutorial[] keys) =>
        [.. keys.Select(key => TextData.Get(key))];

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
            focus.SetFocusCanvas(TutorialObject!.Canvas);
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
            }

            processTasks.Remove(step);
            if (token.IsCancellationRequested)
            {
                return;
            }

            onProcessFinish?.OnNext(step);
        }

        Owner.SetActive(false);
    }

}
