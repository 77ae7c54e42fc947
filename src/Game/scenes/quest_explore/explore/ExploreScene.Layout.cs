/*
 * Defines the explore scene as one canvas filled by the ExploreView that the scene drives.
 */
using Constants;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class ExploreScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<ExploreScene>(Scenes.Explore, scene =>
        scene.Containing(Skin.Canvas(scene.exploreView = ExploreView.Template.Create().Stretched())));
}
