namespace Orbelin.Client.Scene.Gacha;

/// <summary>Where the player draws characters and items. It is kept loaded when it is left.</summary>
public sealed partial class GachaScene : SceneBase<GachaSceneArgument, GachaViewModel>
{
    private GachaView gachaView = null!;

    public override Task Initialize() => gachaView.Initialize();

    public override Task Prepare() => gachaView.Prepare();
}
