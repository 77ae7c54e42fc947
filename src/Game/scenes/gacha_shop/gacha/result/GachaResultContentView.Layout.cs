/*
 * Builds the five-column grid for the drawn cells and hands the view its templates. No cell is
 * made here: SetContents creates them when the results arrive.
 */
using Orbelin.Client.Module.Animation;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.ItemDetail;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaResultContentView
{
    private const float CellWidth = 280;
    private const float CellHeight = 300;

    public static readonly Template<GachaResultContentView> Template = new(view =>
    {
        view.thumbnailTemplate = ThumbnailView.Template;
        view.rewardContentTemplate = RewardContentView.Template;
        view.characterDetailWindowTemplate = CharacterDetailWindow.Template;
        view.itemDetailWindowTemplate = ItemDetailWindow.Template;
        view.contentRoot = Skin.Grid(CellWidth, CellHeight, columns: 5).Centered().Stretched();
        // Kept as a field because SetContents switches the grid on or off by the number of
        // results, and Fill reads the cell size from it.
        view.gridLayoutGroup = view.contentRoot.GetComponent<GridLayout>()!;
        return Skin.Stack(view.contentRoot).With(view.getAnimation = new GetAnimation());
    });
}
