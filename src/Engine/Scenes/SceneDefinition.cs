namespace Engine;

/// <summary>A scene that can be loaded: its path, and how to build its root objects.</summary>
public sealed record SceneDefinition(string Path, Func<IEnumerable<Entity>> BuildRoots);
