namespace Engine;

/// <summary>What the engine needs to start a game: its scenes and its two start-up hooks.</summary>
public interface IGame
{
    IEnumerable<SceneDefinition> Scenes { get; }

    string FirstScenePath { get; }

    /// <summary>Runs before any scene exists.</summary>
    void OnCodeLoaded();

    /// <summary>Runs when the first scene's objects have woken, before its first frame.</summary>
    void OnFirstSceneLoaded();
}
