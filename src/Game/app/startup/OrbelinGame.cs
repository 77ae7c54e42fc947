/*
 * Gives the host what it needs to run the game: the list of scenes, the path of the first one and
 * two start-up hooks. OnCodeLoaded prepares the console and the paths before any scene exists;
 * OnFirstSceneLoaded then starts the asynchronous initialisation.
 */
using Extensions;
using Modules.Devkit.Console;
using Modules.Resolution;
using Orbelin.Client.Core;
using Orbelin.Client.Scene.Boot;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Explore;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Scene.Title;

namespace Orbelin.Client;

/// <summary>The game, as a host starts it.</summary>
public sealed class OrbelinGame : IGame
{
    /// <summary>
    /// A new scene's definition has to be added here for the host to learn of it.
    /// </summary>
    public IEnumerable<SceneDefinition> Scenes =>
    [
        BootScene.Definition,
        CitadelScene.Definition,
        CraftScene.Definition,
        EquipmentScene.Definition,
        ExploreScene.Definition,
        GachaScene.Definition,
        HomeScene.Definition,
        QuestScene.Definition,
        ShopScene.Definition,
        TitleScene.Definition,
    ];

    public string FirstScenePath => BootScene.Definition.Path;

    public void OnCodeLoaded()
    {
        EngineConsole.Initialize();
        EnginePathUtility.Initialize();
        ApplicationInitializer.OnAfterAssembliesLoaded();
    }

    public void OnFirstSceneLoaded()
    {
        // Not awaited: it returns at its first real wait, so the letter box hook below runs
        // without waiting for the global services.
        ApplicationInitializer.OnAfterSceneLoad().Forget();
        LetterBox.OnAfterSceneLoad();
    }
}
