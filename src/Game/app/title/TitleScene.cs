using Extensions;

namespace Orbelin.Client.Scene.Title;

/// <summary>Where a player arrives who cannot be logged in unasked, or whom the game has turned back.</summary>
public sealed partial class TitleScene : SceneBase<TitleSceneArgument, TitleViewModel>
{
    private TitleView titleView = null!;
    private Sprite? titleBackgroundSprite;

    public override Task Initialize()
    {
        titleView.Initialize();
        return Task.CompletedTask;
    }

    public override Task Prepare()
    {
        if (Argument!.refresh)
        {
            SingletonManager.Refresh();
        }

        SaveDataManager.Flash();
        Background.Instance!.SetBackground(titleBackgroundSprite);
        return titleView.Prepare();
    }

    public override void Enter() => titleView.Enter().Forget(this);
}
