using Orbelin.Client.Module.UI;

namespace Orbelin.Client;

public static partial class Skin
{
    /// <summary>The side of the square for which the thumbnails' frames are drawn.</summary>
    public const float ThumbnailSize = 160;

    /// <summary>The square picture of a character, an item, an equipment or a skill.</summary>
    public static ThumbnailView Thumbnail(float size = ThumbnailSize) =>
        ThumbnailView.Template.Create().Fixed(size, size);

    /// <summary>Hidden until it is given an element.</summary>
    public static ElementIconView ElementIcon(float size = IconSize.Medium) =>
        ElementIconView.Template.Create().Fixed(size, size).Inactive();

    public static RoleIconView RoleIcon(float size = IconSize.Medium) =>
        RoleIconView.Template.Create().Fixed(size, size);

    /// <summary>Covers a box of a thumbnail at any size, given from its top left in the units of its frame.</summary>
    public static T OnThumbnail<T>(this T entity, float x, float y, float width, float height)
        where T : Entity => entity.Spanning(
            new Vector2(x, ThumbnailSize - y - height) / ThumbnailSize,
            new Vector2(x + width, ThumbnailSize - y) / ThumbnailSize);

    /// <summary>A level or an amount on a thumbnail. It keeps its size, and grows away from its corner.</summary>
    internal static UIText ThumbnailFigure(Vector2 corner, float x, float y) =>
        Number(TextSize.Note).Outlined().Floating(corner, x, y);

    /// <summary>A dark ground for stars, which have the colour of the frame that they lie on.</summary>
    internal static EngineObject ThumbnailStrip(IEnumerable<Entity> stars) =>
        Row(stars).With(Piece("tag")).Colored(Palette.Night).Spaced(Gap.None).Padded(4, 0).Centered();

    internal static UIImage ThumbnailShadow() => new UIImage().Around(Piece("card", Shadow)).Stretched(3);

    internal static ThumbnailButton ThumbnailSurface(Graphic face) =>
        new ThumbnailButton { Tints = Shading }.Around(face, new Button { TargetGraphic = face });
}
