/*
 * Builds the wipe as a stretched image under a cutout effect, and gives the view the two pictures
 * that BattleIn and BattleOut put on it before they run the effect.
 */
using Orbelin.Client.Module.ShaderControl;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class TransitionScreenView
{
    public static readonly Template<TransitionScreenView> Template = new(view =>
    {
        (view.battleInSprite, view.battleOutSprite) = (SkinArt.Picture("wipe_in"), SkinArt.Picture("wipe_out"));
        return Skin.Stack(
            new EngineObject("Wipe")
                .With(new Image { RaycastTarget = true }, view.battleTransition = new GrayScaleCutout
                {
                    CutoutColor = Palette.Night,
                })
                .Stretched());
    });
}
