namespace Engine;

/// <summary>The scenes that the game knows, and those that are loaded.</summary>
public static class SceneLoader
{
    private static readonly RunLocal<State> Local = new(() => new State());

    /// <summary>Sent after the scene's components woke and were enabled, before any starts or is drawn.</summary>
    public static event Action<SceneHandle, LoadSceneMode>? SceneLoaded
    {
        add => Local.Value.Loaded += value;
        remove => Local.Value.Loaded -= value;
    }

    public static event Action<SceneHandle>? SceneUnloaded
    {
        add => Local.Value.Unloaded += value;
        remove => Local.Value.Unloaded -= value;
    }

    /// <summary>In the order of their loading. Before the first load there is one scene without a path.</summary>
    public static IReadOnlyList<SceneHandle> LoadedScenes => Local.Value.Scenes;

    /// <summary>Holds the objects kept across loads. It is not among <see cref="LoadedScenes"/>.</summary>
    public static SceneHandle KeptScene => Local.Value.Kept;

    /// <summary>Where objects without a parent land.</summary>
    public static SceneHandle ActiveScene
    {
        get => Local.Value.Active ?? Local.Value.Scenes.FirstOrDefault() ?? KeptScene;
        set => Local.Value.Active = value.IsLoaded ? value : throw new ArgumentException($"{value} is not loaded.");
    }

    public static void Register(SceneDefinition scene) => Local.Value.Definitions[scene.Path] = scene;

    /// <summary>The loaded scene of that path or name.</summary>
    public static SceneHandle? Find(string pathOrName) =>
        Local.Value.Scenes.Find(scene => scene.Path == pathOrName || scene.Name == pathOrName);

    /// <exception cref="ArgumentException">No scene has that path.</exception>
    public static SceneOperation LoadAsync(string path, LoadSceneMode mode)
    {
        var definition = Definition(path);
        return new SceneOperation(() => Load(definition, mode));
    }

    /// <exception cref="ArgumentException">The scene is not loaded.</exception>
    public static SceneOperation UnloadAsync(SceneHandle scene) => scene.IsLoaded
        ? new SceneOperation(() => Unload(scene))
        : throw new ArgumentException($"{scene} is not loaded.", nameof(scene));

    internal static void LoadFirst(IEnumerable<SceneDefinition> scenes, string path)
    {
        foreach (var scene in scenes)
        {
            Register(scene);
        }

        Load(Definition(path), LoadSceneMode.Single);
    }

    private static SceneDefinition Definition(string path) =>
        Local.Value.Definitions.GetValueOrDefault(path)
        ?? throw new ArgumentException($"No scene has the path \"{path}\".", nameof(path));

    private static void Load(SceneDefinition definition, LoadSceneMode mode)
    {
        var state = Local.Value;
        var roots = Template.BuildDormant(() => definition.BuildRoots().Select(Composition.EnsureObject).ToList());
        if (mode == LoadSceneMode.Single)
        {
            state.Scenes.ToList().ForEach(Unload);
        }

        var scene = new SceneHandle(definition.Path);
        state.Scenes.Add(scene);

        // All roots are in the scene before the first wakes, so that they can find each other.
        var activeRoots = roots.FindAll(root => root.ActiveSelf);
        roots.ForEach(root => root.Inactive().MoveTo(scene));
        activeRoots.ForEach(root => root.SetActive(true));
        state.Loaded?.Invoke(scene, mode);
    }

    private static void Unload(SceneHandle scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        var state = Local.Value;
        scene.IsLoaded = false;
        state.Scenes.Remove(scene);
        if (state.Active == scene)
        {
            state.Active = null;
        }

        foreach (var root in scene.Roots.ToArray().Where(root => root.Scene == scene))
        {
            root.DestroyImmediate();
        }

        Log.Guard(scene, scene => state.Unloaded?.Invoke(scene));
        scene.IsValid = false;
    }

    private sealed class State
    {
        public Dictionary<string, SceneDefinition> Definitions { get; } = [];

        public List<SceneHandle> Scenes { get; } = [new SceneHandle("")];

        public SceneHandle Kept { get; } = new("Kept");

        public SceneHandle? Active { get; set; }

        public Action<SceneHandle, LoadSceneMode>? Loaded { get; set; }

        public Action<SceneHandle>? Unloaded { get; set; }
    }
}
