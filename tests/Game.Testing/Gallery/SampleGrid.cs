using Modules.TextData;
using Modules.UI;
using Orbelin.Client;

namespace Game.Testing.Gallery;

/// <summary>A recycling grid of all the glyphs.</summary>
internal sealed class SampleGrid : GridVirtualScroll<Glyph>
{
    private const float CellSize = 160;

    public static EngineObject Window() => Skin.Window(
        title: Skin.Heading(TextData.Window.StorageWindow_Title),
        body: Skin.Column(
            Skin.Tabs(
                Skin.Tab(TextData.Window.StorageWindow_Tab_Item, Glyph.Storage).Disabled(),
                Skin.Tab(TextData.Window.StorageWindow_Tab_Equipment, Glyph.Equipment),
                Skin.Tab(TextData.Window.StorageWindow_Tab_Blueprint, Glyph.Book)),
            Skin.List(new SampleGrid { GridLineElementCount = 6 }, Line.Template)),
        buttons: Skin.Button(ButtonKind.Negative, TextData.Common.Close),
        size: WindowSize.Tall);

    protected override void OnStart()
    {
        SetContents(Enum.GetValues<Glyph>().Reverse());
        _ = UpdateContents(keepScrollPosition: false);
    }

    private sealed class Line : GridVirtualScrollItem<Glyph, Cell>
    {
        public static readonly Template<Line> Template = new(line => Skin.GridRow(line, Cell.Template, CellSize));

        protected override Task UpdateContents(int index, Glyph content, Cell element, CancellationToken cancelToken)
        {
            element.Show(content, rarity: 1 + (index % 4), element: 1 + (index % 5));
            return Task.CompletedTask;
        }
    }

    private sealed class Cell : Component
    {
        public static readonly Template<Cell> Template = new(cell => Skin.Stack(
                cell.back = Skin.Picture().Stretched(),
                cell.icon = Skin.Icon(112),
                cell.frame = Skin.Picture().Stretched(),
                cell.badge = Skin.Icon().Pinned(Anchor.TopLeft),
                Skin.TapArea())
            .Fixed(CellSize, CellSize));

        private UIImage back = null!;
        private UIImage icon = null!;
        private UIImage frame = null!;
        private UIImage badge = null!;

        public void Show(Glyph glyph, int rarity, int element)
        {
            back.sprite = SkinArt.Sprite("Thumbnails", $"back_{rarity}");
            icon.sprite = SkinArt.Of(glyph);
            frame.sprite = SkinArt.Sprite("Thumbnails", $"frame_element_{rarity}");
            badge.sprite = SkinArt.Sprite("Elements", $"element_icon_{element}");
        }
    }
}
