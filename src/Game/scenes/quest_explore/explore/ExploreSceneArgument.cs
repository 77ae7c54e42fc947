/*
 * Carries a run's starting data to the explore scene, which reads it in Prepare.
 */
using Constants;

namespace Orbelin.Client.Scene.Explore;

public sealed class ExploreSceneArgument : SceneArgument
{
    public required ExploreData exploreData;

    public override Scenes? Identifier => Scenes.Explore;

    public override bool Cache => true;
}
