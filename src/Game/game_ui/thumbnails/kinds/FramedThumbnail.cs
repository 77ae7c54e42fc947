using Constants;
using Extensions;
using Modules.Cache;

namespace Orbelin.Client.Module.UI;

/// <summary>A content whose frame tells its rarity.</summary>
public abstract class FramedThumbnail : ThumbnailContent
{
    protected static readonly IReadOnlyDictionary<Rarity, string> FrameSpriteNameTable = RarityNames("frame");
    protected static readonly IReadOnlyDictionary<Rarity, string> ElementFrameSpriteNameTable =
        RarityNames("frame_element");
    protected static readonly IReadOnlyDictionary<Rarity, string> StarSpriteNameTable = RarityNames("star");

    private UIImage frameImage = null!;
    private SpriteAtlasCache thumbnailSpriteCache = null!;

    public override void Initialize(ThumbnailView thumbnailView)
    {
        thumbnailSpriteCache ??= new SpriteAtlasCache(SkinArt.Thumbnails, ThumbnailAtlasCacheName);
        base.Initialize(thumbnailView);
    }

    /// <param name="socket">Whether the frame has a socket for the element.</param>
    protected void SetFrame(Rarity rarity, bool socket) =>
        Show(frameImage, RaritySprite(socket ? ElementFrameSpriteNameTable : FrameSpriteNameTable, rarity));

    /// <summary>The sprite that the table names for the rarity; none for a rarity that it names none.</summary>
    protected Sprite? RaritySprite(IReadOnlyDictionary<Rarity, string> table, Rarity rarity) =>
        ThumbnailSprite(table[rarity]);

    private static Dictionary<Rarity, string> RarityNames(string family) => new()
    {
        [Rarity.None] = "",
        [Rarity.Common] = $"{family}_1",
        [Rarity.Rare] = $"{family}_2",
        [Rarity.Epic] = $"{family}_3",
        [Rarity.Legendary] = $"{family}_4",
    };

    private Sprite? ThumbnailSprite(string name) => thumbnailSpriteCache.GetSprite(name);

    /// <summary>The tree of a framed picture, with whatever lies on the frame.</summary>
    protected EngineObject Framed(params IEnumerable<Entity?> marks) => Skin.Stack(
            ContentImage = ThumbnailContentImage.Template.Create(),
            frameImage = Skin.Picture().Stretched())
        .Containing(marks);

    private static void Show(UIImage image, Sprite? sprite)
    {
        image.sprite = sprite;
        EngineUtility.SetActive(image, sprite != null);
    }
}
