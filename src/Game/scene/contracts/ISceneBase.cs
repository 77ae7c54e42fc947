namespace Modules.Scene;

/// <summary>The one component through which the manager drives a scene.</summary>
public interface ISceneBase<TScenes>
    where TScenes : struct, Enum
{
    void SetLaunchScene();

    void SetSceneBack(bool isSceneBack);

    Type GetArgumentType();

    Task SetArgument(ISceneArgument<TScenes> argument);

    ISceneArgument<TScenes>? GetArgument();

    /// <summary>Once after the load, while the scene is switched off.</summary>
    Task Initialize();

    /// <summary>Before each visit, while the scene is switched off.</summary>
    Task Prepare();

    /// <summary>The scene is on screen and the cover has lifted.</summary>
    void Enter();

    Task Leave();

    /// <summary>The scene has been switched on, and the cover is still up.</summary>
    Task OnTransition();
}
