namespace Modules.Scene;

/// <summary>For further components on a scene object's own engine object.</summary>
public interface ISceneEvent
{
    /// <summary>A scene has been loaded while this component's scene is the current one.</summary>
    Task OnLoadScene();

    /// <summary>This component's scene is about to be unloaded.</summary>
    Task OnUnloadScene();
}
