using Extensions;
using Modules.Devkit.Console;

namespace Orbelin.Client.Core;

/// <summary>The game's start-up hooks, in the order in which they run.</summary>
public static class GameStartup
{
    /// <summary>Runs on the main thread before the first scene is loaded.</summary>
    public static void OnCodeLoaded()
    {
        EngineConsole.Initialize();
        EnginePathUtility.Initialize();
    }
}
