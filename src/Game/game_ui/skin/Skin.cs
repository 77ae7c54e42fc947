namespace Orbelin.Client;

/// <summary>The ready widgets from which every screen is laid out. See docs/screens.md.</summary>
public static partial class Skin
{
    /// <summary>The least height of anything that is clicked.</summary>
    public const float TargetSize = 72;

    // The pictures of raised things have this margin for their shadow.
    private const float Shadow = 12;
    private const float WideShadow = 24;

    private static Image Piece(string name, float overhang = 0) =>
        new PictureImage { Sprite = SkinArt.Piece(name), Overhang = overhang, RaycastTarget = false };

    /// <summary>A piece that the pointer hits.</summary>
    private static Image Surface(string name, float overhang = 0) =>
        Piece(name, overhang).Configured(image => image.RaycastTarget = true);

    private static Image HitArea() => new PictureImage();

    /// <summary>The wrapper comes last: outside a template it wakes at once, and looks for its control.</summary>
    private static T Around<T>(this T wrapper, params ReadOnlySpan<Component> components)
        where T : Component => new EngineObject(typeof(T).Name).With(components).AddComponent(wrapper);
}
