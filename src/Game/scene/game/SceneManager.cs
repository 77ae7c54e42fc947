/*
 * Binds the generic scene manager to the game's scenes: it supplies their paths, the cache size
 * and the settings for duplicated components, and uses the loading screen as the cover. The base
 * awaits TransitionStart before it leaves or switches off a scene, and TransitionFinish after the
 * new one is on, so a change goes on once the fade's task has ended.
 */
using Constants;
using Modules.ApplicationEvent;
using Modules.MediaMiddleware;
using Modules.Resolution;
using Modules.Scene;
using Orbelin.Client.Feature.AppReview;
using Orbelin.Client.Module.LoadingScreen;
using Orbelin.Client.Module.TouchEffect;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client;

/// <summary>The game's scenes, which change behind the loading screen.</summary>
public sealed class SceneManager : SceneManagerBase<SceneManager, Scenes>
{
    private static readonly Dictionary<Type, DuplicatedSettings> UniqueComponentsSettings = new()
    {
        [typeof(EventSystem)] = new()
        {
            RequireSuspend = true,
            DuplicateAction = DuplicatedAction.DestroyEngineObject,
        },
        [typeof(CommonCamera)] = DuplicatedSettings.Default,
        [typeof(ApplicationEventHandler)] = DuplicatedSettings.Default,
        [typeof(MiddlewareObject)] = DuplicatedSettings.Default,
        [typeof(Background)] = DuplicatedSettings.Default,
        [typeof(LetterBox)] = DuplicatedSettings.Default,
        [typeof(LoadingIconManager)] = DuplicatedSettings.Default,
        [typeof(LoadingScreen)] = DuplicatedSettings.Default,
        [typeof(PopupManager)] = DuplicatedSettings.Default,
        [typeof(TouchEffectManager)] = DuplicatedSettings.Default,
        [typeof(AppReviewManager)] = DuplicatedSettings.Default,
    };

    private SceneManager()
    {
    }

    protected override void OnCreate() => base.OnCreate();

    protected override int CacheSize => 5;

    protected override IReadOnlyDictionary<Scenes, string> ScenePaths => Constants.SceneDefinition.ScenePaths;

    protected override Task TransitionStart<TArgument>(TArgument? sceneArgument, bool isSceneBack)
        where TArgument : default
    {
        // Without a loading screen the task is complete at once, and the change runs uncovered
        // instead of failing.
        if (LoadingScreen.Instance is not { } cover)
        {
            return Task.CompletedTask;
        }

        // Set before the fade begins. A null argument, as when an unload transition returns to a
        // scene that was given none, leaves the cover's last setting in place.
        if (sceneArgument is SceneArgument argument)
        {
            cover.ShowLoading = argument.loadingAnimation;
        }

        return cover.FadeOut();
    }

    protected override Task TransitionFinish<TArgument>(TArgument? sceneArgument, bool isSceneBack)
        where TArgument : default =>
        LoadingScreen.Instance?.FadeIn() ?? Task.CompletedTask;

    protected override IReadOnlyDictionary<Type, DuplicatedSettings> UniqueComponents => UniqueComponentsSettings;
}
