/*
 * Identifies the boot scene for transitions and turns its caching off.
 */
using Constants;

namespace Orbelin.Client.Scene.Boot;

public sealed class BootSceneArgument : SceneArgument
{
    public override Scenes? Identifier => Scenes.Boot;

    public override bool Cache => false;
}
