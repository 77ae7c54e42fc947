/*
 * Ties the boot view to the scene's life: Initialize awaits the global services before it readies
 * the view, Enter starts the view's process without waiting for it, and Leave turns the loading
 * screen's fade black.
 */
using Extensions;
using Orbelin.Client.Module.LoadingScreen;

namespace Orbelin.Client.Scene.Boot;

/// <summary>The first scene: it brings up the global services and shows the splash.</summary>
public sealed partial class BootScene : SceneBase<BootSceneArgument>
{
    private BootView bootView = null!;

    public override async Task Initialize()
    {
        await InitializeObject.Instance!.Initialize();
        SceneManager.Instance.CollectUniqueComponents();
        bootView.Initialize();
    }

    public override void Enter() => bootView.Process().Forget(this);

    public override Task Leave()
    {
        LoadingScreen.Instance!.SetFadeColor(Color.Black, immediate: true);
        return Task.CompletedTask;
    }
}
