/*
 * Builds the cover's single dark image, clear at first so that FadeIn starts from nothing.
 */
namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaScreenCover
{
    public static readonly Template<GachaScreenCover> Template = new(cover =>
        Skin.Stack(cover.screenCover = Skin.Dimmer().Colored(Palette.Night).Configured(image => image.alpha = 0))
            .Named("ScreenCover"));
}
