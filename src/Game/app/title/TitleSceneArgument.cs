using Constants;

namespace Orbelin.Client.Scene.Title;

public sealed class TitleSceneArgument : SceneArgument
{
    /// <summary>The player comes from the boot scene.</summary>
    public bool initial;

    /// <summary>The return was forced, and the title is to rebuild every singleton.</summary>
    public bool refresh;

    public override Scenes? Identifier => Scenes.Title;

    public override bool Cache => false;
}
