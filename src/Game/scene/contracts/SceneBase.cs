/*
 * Holds two flags for a scene object and gives it lifecycle steps that do nothing until
 * overridden. In a transition the manager awaits Prepare under the cover, OnTransition once the
 * roots are on, and calls Enter after the cover lifts.
 */
namespace Modules.Scene;

public abstract class SceneBase<TScenes> : Component, ISceneBase<TScenes>
    where TScenes : struct, Enum
{
    public bool IsLaunchScene { get; private set; }

    public bool IsSceneBack { get; private set; }

    public void SetLaunchScene() => IsLaunchScene = true;

    public void SetSceneBack(bool isSceneBack) => IsSceneBack = isSceneBack;

    public abstract Type GetArgumentType();

    public abstract Task SetArgument(ISceneArgument<TScenes> argument);

    public abstract ISceneArgument<TScenes>? GetArgument();

    public virtual Task Initialize() => Task.CompletedTask;

    public virtual Task Prepare() => Task.CompletedTask;

    public virtual void Enter()
    {
    }

    public virtual Task Leave() => Task.CompletedTask;

    public virtual Task OnTransition() => Task.CompletedTask;
}
