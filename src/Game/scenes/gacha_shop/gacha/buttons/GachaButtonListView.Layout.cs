/*
 * Lays out the bottom row into which UpdateContents creates one button from gachaButtonTemplate
 * for each draw.
 */
namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaButtonListView
{
    public static readonly Template<GachaButtonListView> Template = new(view =>
    {
        view.gachaButtonTemplate = GachaButtonView.Template;
        view.buttonRoot = Skin.Row().Spaced(Gap.Large).Aligned(Anchor.Bottom).Stretched();
        return Skin.Stack(view.buttonRoot).Fixed(height: 160);
    });
}
