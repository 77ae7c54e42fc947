/*
 * Creates the canvas with one hidden splash logo and a tap area, filling the fields that BootView
 * animates and listens to.
 */
namespace Orbelin.Client.Scene.Boot;

public sealed partial class BootView
{
    public static readonly Template<BootView> Template = new(view =>
    {
        view.logos = [new CanvasGroup().Containing(Skin.Icon(SkinArt.Picture("splash"), 720)).Inactive()];
        return Skin.Canvas([.. view.logos, view.screenButton = Skin.TapArea()]);
    });
}
