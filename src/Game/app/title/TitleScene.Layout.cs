/*
 * Creates the title view as the scene's content, and loads the picture that Prepare hands to the
 * background.
 */
using Constants;

namespace Orbelin.Client.Scene.Title;

public sealed partial class TitleScene
{
    public static readonly Engine.SceneDefinition Definition = SceneRoots.Of<TitleScene>(Scenes.Title, scene =>
    {
        scene.titleBackgroundSprite = SkinArt.Picture("title_background");
        scene.Containing(scene.titleView = TitleView.Template.Create());
    });
}
