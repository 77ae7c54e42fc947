using Extensions;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>Where the player draws characters and items. It is kept loaded when it is left.</summary>
public sealed partial class GachaScene : SceneBase<GachaSceneArgument, GachaViewModel>
{
    private GachaView gachaView = null!;
    private GachaTutorialController tutorialController = null!;

    public override Task Initialize() => gachaView.Initialize();

    public override Task Prepare() => Task.WhenAll(gachaView.Prepare(), tutorialController.Prepare());

    public override void Enter() => tutorialController.Execute().Forget(this);

    // The scene is kept: the next visit's preparation brings it back to the top page.
    public override Task Leave() => Task.CompletedTask;
}
