/*
 * Checks how TutorialManager keeps its step over a restart and how it announces the end, with the
 * rules installed but no scene. Each test logs in first and then drives the manager through its
 * shared instance.
 */
using Constants;
using Orbelin.Client.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TutorialManagerTests
{
    private static TutorialManager Tutorial => TutorialManager.Instance;

    [Fact]
    public void A_step_that_was_reached_is_resumed_but_one_that_was_only_set_is_not()
    {
        using var rules = TestRules.Install();
        rules.LogIn();
        Tutorial.Next();
        Tutorial.Next();
        // Moves the manager's step without saving it, so the restart falls back to Home_Intro,
        // which the two calls of Next had reached.
        Tutorial.SetStep(TutorialStep.Craft_Intro);

        rules.Restart();

        Assert.Equal((TutorialStep.Home_Intro, true), (Tutorial.Step, Tutorial.IsTutorial));
    }

    [Theory]
    [InlineData(true, "tutorial_update step=15, finished, tutorial_finish")]
    [InlineData(false, "tutorial_update step=15, finished")]
    public void The_end_is_announced_once(bool byFinish, string expected)
    {
        using var rules = TestRules.Install();
        rules.LogIn();
        Tutorial.SetStep(TutorialStep.Quest_SetupExplore);
        var events = rules.Analytics.Events;
        events.Clear();
        // Written into the analytics list itself, so one comparison covers the order of both kinds
        // of notice.
        Tutorial.OnTutorialFinishAsObservable().Subscribe(_ => events.Add("finished"));

        (byFinish ? Tutorial.Finish : (Action)Tutorial.Next)();
        Tutorial.Next();
        Tutorial.Finish();

        Assert.Equal(expected, string.Join(", ", events));
        Assert.Equal(TutorialStep.Finish, rules.ReadSave().User.Tutorial);
    }
}
