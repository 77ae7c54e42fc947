using Constants;
using Extensions;
using Modules.Devkit.Console;
using Orbelin.Client.Model;

namespace Orbelin.Client.Tutorial;

/// <summary>The tutorial's current step. Moving on stores it, so that a restarted game resumes there.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    public TutorialStep Step { get; private set; }

    private bool initialized;
    private Subject<Unit>? onTutorialFinish;

    public static readonly string ConsoleEventName = "Tutorial";
    public static readonly Color ConsoleEventColor = new(0.2f, 0.2f, 0.85f);

    private TutorialManager()
    {
    }

    /// <summary>Also true before the tutorial has started.</summary>
    public bool IsTutorial => Step < TutorialStep.Finish;

    public bool IsEnd() => !IsTutorial;

    public void Initialize()
    {
        if (!initialized)
        {
            Step = TutorialStep.None;
            initialized = true;
        }
    }

    /// <summary>Restores a step: it is reported, but neither stored nor announced as the finish.</summary>
    public void SetStep(TutorialStep step)
    {
        Step = step;
        AnalyticsManager.Event("tutorial_update", new Dictionary<string, object?> { ["step"] = (int)step });
        EngineConsole.Event(ConsoleEventName, ConsoleEventColor, $"Step : {step}");
    }

    public void Next()
    {
        if (IsTutorial)
        {
            MoveTo(Step + 1);
        }
    }

    public void Finish()
    {
        if (IsTutorial)
        {
            MoveTo(TutorialStep.Finish);
            AnalyticsManager.Event("tutorial_finish");
        }
    }

    public Observable<Unit> OnTutorialFinishAsObservable() => onTutorialFinish ??= new();

    private void MoveTo(TutorialStep step)
    {
        SetStep(step);
        UserModel.Instance.UpdateTutorialStep(step);
        if (IsEnd())
        {
            onTutorialFinish?.OnNext(Unit.Default);
        }
    }
}
