/*
 * Builds the picture and its spinner with both inactive, so nothing shows until SetSprite turns on
 * the picture or SetLoading turns on the spinner.
 */
namespace Orbelin.Client.Module.UI;

public sealed partial class ThumbnailContentImage
{
    public static readonly Template<ThumbnailContentImage> Template = new(view =>
        Skin.Stack(
                view.contentImage = Skin.Picture().Stretched().Inactive(),
                view.loadingObject = Skin.Stack(
                        view.loadingImage = Skin.Picture(SkinArt.Sprite("Thumbnails", "spinner")).Stretched())
                    .OnThumbnail(44, 44, 72, 72).Inactive())
            .OnThumbnail(6, 6, 148, 148));
}
