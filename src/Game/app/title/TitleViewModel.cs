/*
 * Takes the player from the title to the home scene, and does nothing without an account. The
 * user's tutorial step goes to TutorialManager first, and a step of None is advanced before the
 * transition.
 */
using Constants;
using Modules.View;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Title;

public sealed class TitleViewModel : ViewModel
{
    public void Initialize()
    {
    }

    public void TransitionHomeScene()
    {
        if (!UserModel.Instance.HasAccount)
        {
            return;
        }

        var tutorial = TutorialManager.Instance;
        tutorial.SetStep(UserModel.Instance.Tutorial);
        if (tutorial.Step == TutorialStep.None)
        {
            tutorial.Next();
        }

        SceneManager.Instance.Transition(new HomeSceneArgument { TransitionFromTitle = true });
    }
}
