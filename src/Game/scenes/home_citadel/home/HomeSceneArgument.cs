using Constants;

namespace Orbelin.Client.Scene.Home;

public sealed class HomeSceneArgument : SceneArgument
{
    public override Scenes? Identifier => Scenes.Home;

    /// <summary>The player has just logged in, so the master data and the save are still to be loaded.</summary>
    public bool TransitionFromTitle { get; set; }
}
