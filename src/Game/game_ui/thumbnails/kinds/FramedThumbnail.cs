using Constants;
using Extensions;
using Modules.Cache;

namespace Orbelin.Client.Module.UI;

/// <summary>A content whose frame and ground tell its rarity.</summary>
public abstract class FramedThumbnail : ThumbnailContent
{
    private UIImage backImage = null!;
    private UIImage frameImage = null!;
    private SpriteAtlasCache? thumbnailSpriteCache;

    /// <param name="socket">Whether the frame has a socket for the element.</param>
    protected void SetFrame(Rarity rarity, bool socket = false)
    {
        Show(backImage, RaritySprite("back", rarity));
        Show(frameImage, RaritySprite(socket ? "frame_element" : "frame", rarity));
    }

    protected Sprite? RaritySprite(string family, Rarity rarity)
    {
        thumbnailSpriteCache ??= new SpriteAtlasCache(SkinArt.Thumbnails, ThumbnailAtlasCacheName);
        return thumbnailSpriteCache.GetSprite($"{family}_{(int)rarity}");
    }

    /// <summary>The tree of a framed picture, with whatever lies on the frame.</summary>
    protected EngineObject Framed(params IEnumerable<Entity?> marks) => Skin.Stack(
            backImage = Skin.Picture().Stretched(),
            ContentImage = ThumbnailContentImage.Template.Create(),
            frameImage = Skin.Picture().Stretched())
        .Containing(marks);

    private static void Show(UIImage image, Sprite? sprite)
    {
        image.sprite = sprite;
        EngineUtility.SetActive(image, sprite != null);
    }
}
