namespace Orbelin.Client;

// Without a sprite a picture shows nothing, and keeps its room.
public static partial class Skin
{
    /// <summary>Whole and undistorted in whatever room it is given.</summary>
    public static UIImage Picture(Sprite? sprite = null) =>
        new UIImage().Around(new PictureImage { Sprite = sprite, Fit = ImageFit.Contain, RaycastTarget = false });

    /// <summary>Covers its parent, cropped as needed.</summary>
    public static UIImage Backdrop(Sprite? sprite = null) =>
        Picture(sprite).Configured(picture => picture.Image.Fit = ImageFit.Cover).IgnoringLayout().Stretched();

    /// <summary>A scene's own backdrop: once it has its picture, it stands in for the one behind every scene.</summary>
    public static UIImage SceneBackdrop() =>
        Backdrop().Configured(backdrop => backdrop.Owner.AddComponent(new CoversBackground { Backdrop = backdrop }));

    public static UIImage Icon(float size = IconSize.Medium) => Picture().Fixed(size, size);

    public static UIImage Icon(Sprite? sprite, float size = IconSize.Medium) => Picture(sprite).Fixed(size, size);

    public static UIImage Icon(Glyph glyph, float size = IconSize.Medium) => Icon(SkinArt.Of(glyph), size);

    /// <summary>A picture cropped to fill a thin gold frame, such as a quest's board.</summary>
    public static EngineObject Framed(UIImage picture)
    {
        picture.Image.Fit = ImageFit.Cover;
        return Stack(picture.Stretched(4), Piece("picture_frame").Stretched());
    }

    /// <summary>A pool of lamplight to put behind something precious.</summary>
    public static UIImage Glow(float size) => Icon(SkinArt.Piece("glow"), size).IgnoringLayout();

    /// <summary>Motes of lamplight that drift upwards from all over an area.</summary>
    public static ParticleSystem Embers(Vector2 area, float rate, FloatRange lifetime) => new()
    {
        Sprite = SkinArt.Picture("ember")!,
        Loop = true,
        Rate = rate,
        Area = area,
        Direction = (80, 130),
        Speed = (24, 70),
        Lifetime = lifetime,
        Size = (10, 26),
        AlphaOverLife = [(0, 0), (0.2f, 0.9f), (1, 0)],
    };

    /// <summary>Darkens its whole parent and takes the clicks meant for what lies beneath.</summary>
    public static UIImage Dimmer() =>
        new UIImage().Around(new Image { Color = Palette.Dim }).IgnoringLayout().Stretched();

    /// <summary>Takes a colour of the <see cref="Palette"/>, for a text or a picture.</summary>
    public static T Colored<T>(this T entity, Color color)
        where T : Entity => entity.Configured(_ => entity.EnsureObject().GetComponent<Graphic>()!.Color = color);
}
