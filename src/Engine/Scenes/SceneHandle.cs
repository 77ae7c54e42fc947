namespace Engine;

/// <summary>One load of a scene.</summary>
public sealed class SceneHandle
{
    internal SceneHandle(string path) => Path = path;

    public string Path { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Stays true until the unloaded notice has been sent.</summary>
    public bool IsValid { get; internal set; } = true;

    /// <summary>The live list; copy it before changing the scene in a loop.</summary>
    public IReadOnlyList<EngineObject> Roots => RootList;

    internal List<EngineObject> RootList { get; } = [];

    public override string ToString() => Name;
}
