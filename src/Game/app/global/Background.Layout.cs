/*
 * Builds the background's canvas and fetches the "night" picture that SetBackground falls back to
 * when given null.
 */
using Constants;

namespace Orbelin.Client;

public sealed partial class Background
{
    public static readonly Template<Background> Template = new(background =>
    {
        background.defaultSprite = SkinArt.Picture("night");
        return Skin.Canvas(background.backgroundImage = Skin.Backdrop()).Layered(Layer.Background);
    });
}
