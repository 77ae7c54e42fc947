using Constants;
using Extensions;
using Modules.InputControl;
using static Constants.SceneDefinition;

namespace Orbelin.Client.Core;

/// <summary>The game's start-up hooks, in the order in which they run.</summary>
public static class ApplicationInitializer
{
    /// <summary>Runs on the main thread before the first scene is loaded.</summary>
    public static void OnAfterAssembliesLoaded()
    {
        // The game asks for no atlas late: this engine binds each atlas with its sprites, and so never asks.
    }

    /// <summary>Enters the first scene, if it is one of the game's, and sees to the global initialisation.</summary>
    public static async Task OnAfterSceneLoad()
    {
        if (!RequireExecute())
        {
            return;
        }

        await Frame.Next();
        await SceneInitialize();
        using var block = new BlockInput();
        if (SceneLoader.ActiveScene.Path != ScenePaths[Scenes.Boot])
        {
            await InitializeProcess();
        }
    }

    /// <summary>Creates the global services, unless they exist, and keeps their objects across scenes.</summary>
    public static async Task InitializeProcess()
    {
        if (InitializeObject.Instance is { } initializer)
        {
            await initializer.Initialize();
        }

        SceneManager.Instance.CollectUniqueComponents();
    }

    private static bool RequireExecute() => ScenePaths.Values.Contains(SceneLoader.ActiveScene.Path);

    private static async Task SceneInitialize()
    {
        if (SceneManager.Instance.Current is null)
        {
            await SceneManager.Instance.RegisterBootScene();
        }
    }
}
