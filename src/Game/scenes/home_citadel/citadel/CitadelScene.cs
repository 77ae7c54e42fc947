/*
 * Hands the scene's lifecycle calls to CitadelView. Prepare runs the view, the background and the
 * tutorial side by side and ends when all three are done, and OnTransition lets the shown tab make
 * its entrance.
 */
using Extensions;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Where the player looks after the guild: its members, its facilities and its staff.</summary>
public sealed partial class CitadelScene
    : FooterSceneBase<CitadelSceneArgument, CitadelViewModel, CitadelTutorialController>
{
    protected override string BackgroundSpriteLoadPath => "Contents/Background/bg_village.png";

    private CitadelView citadelView = null!;

    public override Task Initialize() => citadelView.Initialize();

    public override Task Prepare() =>
        Task.WhenAll(
            citadelView.Prepare(),
            LoadBackground(),
            PrepareTutorial());

    public override Task OnTransition()
    {
        citadelView.OnTransition();
        return Task.CompletedTask;
    }
}
