using Constants;

namespace Orbelin.Client.Tutorial;

/// <summary>The quest scene's part of the tutorial: the first quest, its party, and the tutorial's end.</summary>
public sealed class QuestTutorialController
    : TutorialControllerBase<QuestTutorialController, QuestTutorialController.Focus>
{
    public enum Focus
    {
        None,
        QuestListItem,
        QuestStartButton,
        OrganizeUnit,
    }

    public static HashSet<TutorialStep> GetTargetSteps() => [TutorialStep.Quest_SetupExplore];

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    // The routine of the step comes with the quest scene.
    protected override void OnInitialize()
    {
    }

    protected override Task OnPrepare(CancellationToken cancelToken) => Task.CompletedTask;
}
