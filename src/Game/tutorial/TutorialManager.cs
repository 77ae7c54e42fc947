using Constants;
using Extensions;

namespace Orbelin.Client.Tutorial;

/// <summary>Knows how far the player is through the tutorial.</summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    private TutorialManager()
    {
    }

    public TutorialStep Step { get; private set; }

    public bool IsTutorial => Step < TutorialStep.Finish;

    public void SetStep(TutorialStep step) => Step = step;
}
