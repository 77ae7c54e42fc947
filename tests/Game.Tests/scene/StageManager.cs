using Modules.Scene;

namespace Game.Tests.Scene;

public enum Stage
{
    Boot,
    A,
    B,
    C,
    D,
    Missing,
    Broken,

    /// <summary>A scene without a scene object.</summary>
    Bare,
}

/// <summary>A scene manager over a few empty scenes, with a cover that takes three frames each way.</summary>
internal sealed class StageManager : SceneManagerBase<StageManager, Stage>
{
    public List<string> Calls { get; } = [];

    /// <summary>Calls, such as "A.Prepare", that throw.</summary>
    public HashSet<string> Failing { get; } = [];

    /// <summary>Calls that end as cancelled.</summary>
    public HashSet<string> Cancelling { get; } = [];

    /// <summary>Calls, such as "B.SetArgument" or "A.Disable", during which the running change is cancelled.</summary>
    public HashSet<string> CancelledDuring { get; } = [];

    /// <summary>Calls, like "B.SetArgument", "B.HandleTransition" or "cover", held until the test ends them.</summary>
    public Dictionary<string, TaskCompletionSource> Held { get; } = [];

    public bool IsCovered { get; private set; }

    /// <summary>The scene of each argument that the cover was lifted for.</summary>
    public List<Stage?> RevealedFor { get; } = [];

    /// <summary>The type of argument that every scene object asks for.</summary>
    public Type ArgumentType { get; set; } = typeof(To);

    /// <summary>Steps of a scene being made ready, such as "B.Prepare", that ran while nothing covered it.</summary>
    public List<string> Uncovered { get; } = [];

    protected override int CacheSize => 2;

    protected override IReadOnlyDictionary<Stage, string> ScenePaths { get; } =
        Enum.GetValues<Stage>().ToDictionary(stage => stage, stage => $"{stage}.scene");

    /// <summary>How the kept <see cref="Only"/> is treated; a test may change what befalls its duplicates.</summary>
    public DuplicatedSettings OnlySettings { get; } = new() { RequireSuspend = true };

    protected override IReadOnlyDictionary<Type, DuplicatedSettings> UniqueComponents =>
        new Dictionary<Type, DuplicatedSettings> { [typeof(Only)] = OnlySettings };

    public static TestHost Start()
    {
        var host = Open();
        host.Await(Instance.RegisterBootScene());
        Instance.Calls.Clear();
        Instance.Uncovered.Clear();
        return host;
    }

    /// <summary>The engine with its first scene loaded, which the manager has not yet registered.</summary>
    public static TestHost Open() => new(new TestHostOptions { Game = () => new StageGame() });

    protected override Task TransitionStart<TArgument>(TArgument? sceneArgument, bool isSceneBack)
        where TArgument : default => Cover(true);

    protected override Task TransitionFinish<TArgument>(TArgument? sceneArgument, bool isSceneBack)
        where TArgument : default
    {
        RevealedFor.Add(sceneArgument?.Identifier);
        return Cover(false);
    }

    private async Task Cover(bool covered)
    {
        await Frame.Skip(3);
        IsCovered = covered;
        var call = covered ? "cover" : "reveal";
        Calls.Add(call);
        await (Held.GetValueOrDefault(call)?.Task ?? Task.CompletedTask);
    }

    public sealed record To(Stage? Identifier, bool Cache = true) : ISceneArgument<Stage>
    {
        public To()
            : this(Stage.Boot)
        {
        }

        public Stage[] PreLoadScenes { get; init; } = [];
    }

    public sealed class Only : Component;

    public sealed class Script : SceneBase<Stage>, ITransitionHandler, ISceneEvent
    {
        private ISceneArgument<Stage>? argument;

        public override Type GetArgumentType() => Instance.ArgumentType;

        public override ISceneArgument<Stage>? GetArgument() => argument;

        public override Task SetArgument(ISceneArgument<Stage> argument)
        {
            CancelIfAsked("SetArgument");
            EndAsCancelledIfAsked("SetArgument");
            this.argument = argument;
            return Instance.Held.GetValueOrDefault($"{Owner.Name}.SetArgument")?.Task ?? Task.CompletedTask;
        }

        public async Task<bool> HandleTransition()
        {
            CancelIfAsked("HandleTransition");
            EndAsCancelledIfAsked("HandleTransition");
            await (Instance.Held.GetValueOrDefault($"{Owner.Name}.HandleTransition")?.Task ?? Task.CompletedTask);
            return true;
        }

        public override Task Initialize() => Note("Initialize");

        public override Task Prepare() => Note(Owner.ActiveSelf ? "Prepare(shown)" : "Prepare");

        public override Task OnTransition() => Note("OnTransition");

        public override void Enter() => _ = Note("Enter");

        public override Task Leave() => Note("Leave");

        /// <summary>Is held or fails when asked to, and is not noted among the calls.</summary>
        public Task OnLoadScene()
        {
            var call = $"{Owner.Name}.OnLoadScene";
            return Instance.Failing.Contains(call) ? throw new IOException(call)
                : Instance.Held.GetValueOrDefault(call)?.Task ?? Task.CompletedTask;
        }

        /// <summary>Fails or ends as cancelled when asked to, and is not noted among the calls.</summary>
        public Task OnUnloadScene()
        {
            var call = $"{Owner.Name}.OnUnloadScene";
            return Instance.Cancelling.Contains(call) ? throw new OperationCanceledException(call)
                : Instance.Failing.Contains(call) ? throw new IOException(call)
                : Task.CompletedTask;
        }

        protected override void OnDisable() => CancelIfAsked("Disable");

        private void CancelIfAsked(string step)
        {
            if (Instance.CancelledDuring.Contains($"{Owner.Name}.{step}"))
            {
                Instance.TransitionCancel();
            }
        }

        private void EndAsCancelledIfAsked(string step)
        {
            var call = $"{Owner.Name}.{step}";
            if (Instance.Cancelling.Contains(call))
            {
                throw new OperationCanceledException(call);
            }
        }

        private Task Note(string step)
        {
            var call = $"{Owner.Name}.{step}";
            Instance.Calls.Add(call);
            if (step is "Initialize" or "Prepare" && !Instance.IsCovered)
            {
                Instance.Uncovered.Add(call);
            }

            EndAsCancelledIfAsked(step);
            return Instance.Failing.Contains(call)
                ? throw new IOException(call)
                : Instance.Held.GetValueOrDefault(call)?.Task ?? Frame.Next();
        }
    }

    private sealed class StageGame : IGame
    {
        public IEnumerable<SceneDefinition> Scenes =>
            from stage in Enum.GetValues<Stage>()
            where stage != Stage.Missing
            select new SceneDefinition($"{stage}.scene", () => stage == Stage.Broken
                ? throw new InvalidDataException("The scene cannot be built.")
                : stage == Stage.Bare ? [new Only()] : [new Script().Named($"{stage}"), new Only()]);

        public string FirstScenePath => "Boot.scene";

        public void OnCodeLoaded()
        {
        }

        public void OnFirstSceneLoaded()
        {
        }
    }
}
