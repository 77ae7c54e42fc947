namespace Modules.Scene;

/// <summary>Names the target of a transition and how the manager treats it.</summary>
public interface ISceneArgument<TScenes>
    where TScenes : struct, Enum
{
    TScenes? Identifier { get; }

    /// <summary>Scenes to load in the background once the target has been entered.</summary>
    TScenes[] PreLoadScenes { get; }

    /// <summary>Whether the scene may stay loaded, switched off, after it has been left.</summary>
    bool Cache { get; }
}
