/*
 * Builds a pickup item around a single thumbnail, which the view fills.
 */
namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaPickupListItemView
{
    /// <summary>
    /// The offsets of -64 and 64 below add up to this width.
    /// </summary>
    private const float Size = 128;

    public static readonly Template<GachaPickupListItemView> Template = new(item =>
        Skin.Stack(item.thumbnailView = Skin.Thumbnail(Size))
            .Spanning(Anchor.Bottom, Anchor.Top, new(-Size / 2, 0), new(Size / 2, 0)));
}
