using Modules.UI;
using Modules.UI.Layout;
using Modules.UI.VirtualScroll;
using Orbelin.Client.Feature.Animation;

namespace Orbelin.Client;

public static partial class Skin
{
    /// <summary>What a scrollbar takes beside its viewport while it shows.</summary>
    internal const float ScrollbarRoom = 32;

    /// <summary>A column that scrolls. It takes the room that is left, or grows with its content to a limit.</summary>
    public static UIScrollView Scroll(params IEnumerable<Entity?> children)
    {
        var content = ScrollColumn(children);
        return ScrollFrame(content, Axis.Vertical, fits: true).With(new ScrollExtent(content.Transform, limit: 560));
    }

    /// <summary>A column that scrolls, with <paramref name="size"/> copying the column's size for its own.</summary>
    public static UIScrollView Scroll(PreferredSizeCopy size, params IEnumerable<Entity?> children)
    {
        var content = ScrollColumn(children);
        size.CopySource = content.Transform;
        return ScrollFrame(content, Axis.Vertical, fits: true).With(size);
    }

    /// <summary>A row that scrolls sideways, with room for things of the given height.</summary>
    public static UIScrollView ScrollRow(float height, params IEnumerable<Entity?> children)
    {
        var content = Row(children).Padded(Gap.Small).Pivoted(Anchor.Left)
            .Spanning(Anchor.BottomLeft, Anchor.TopLeft).Fitted(height: false);
        return ScrollFrame(content, Axis.Horizontal, fits: true).Fixed(height: height + Gap.Medium + ScrollbarRoom);
    }

    /// <summary>
    /// Gives a recycling list or grid its scroll view and scrollbar, all on the list's object. It takes the room that
    /// is left. The item template's root is a <see cref="ListItem"/> or a <see cref="GridRow"/>.
    /// </summary>
    public static UIScrollView List<T>(VirtualScroll<T> list, Template item, Direction direction = Direction.Vertical)
    {
        var view = ScrollFrame(Stack(), direction == Direction.Vertical ? Axis.Vertical : Axis.Horizontal);
        (list.ScrollRect, list.ItemTemplate, list.Direction) = (view.ScrollRect, item, direction);
        (list.EdgeSpacing, list.ItemSpacing) = (Gap.Small, Gap.Medium);
        return view.With(list);
    }

    /// <summary>A row of a vertical list: as wide as the list, with the body stretched over it.</summary>
    public static EngineObject ListItem(float height, Entity body) => Stack(body.Stretched())
        .Spanning(Anchor.Left, Anchor.Right, new(Gap.Small, -height / 2), new(-Gap.Small, height / 2));

    /// <summary>A list item that a <see cref="ListEnterAnimation"/> can slide in.</summary>
    public static EngineObject EnteringListItem(float height, Entity body)
    {
        var content = new CanvasGroup().Containing(body.Stretched());
        return ListItem(height, content).With(new ListItemEnterAnimation(content));
    }

    /// <summary>A row of a recycling grid. Its cells keep the size that their template gives them.</summary>
    public static EngineObject GridRow<T, TCell>(GridVirtualScrollItem<T, TCell> row, Template cell, float height)
        where TCell : Component
    {
        var cells = new RowLayout { Spacing = Gap.Medium, ControlWidth = false, ControlHeight = false };
        (row.ElementTemplate, row.ElementParent) = (cell, cells);
        return ListItem(height, cells.Aligned(Anchor.Left));
    }

    private static EngineObject ScrollColumn(IEnumerable<Entity?> children) => Column(children).Padded(Gap.Small)
        .Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight).Fitted(width: false);

    /// <param name="fits">Whether it holds still and hides its bar while all fits; a list sees to that itself.</param>
    private static UIScrollView ScrollFrame(EngineObject content, Axis axis, bool fits = false)
    {
        var vertical = axis == Axis.Vertical;
        var bar = Scrollbar(axis);
        var control = new ScrollRect
        {
            Content = content.Named("Content").Transform,
            Vertical = vertical,
            Horizontal = !vertical,
            AutoHideScrollbars = fits,
            VerticalScrollbar = vertical ? bar : null,
            HorizontalScrollbar = vertical ? null : bar,
        };
        var viewport = Stack(content).Named("Viewport").With(new RectClip());
        var gutter = new ScrollbarGutter(viewport, bar, vertical ? new(ScrollbarRoom, 0) : new(0, ScrollbarRoom));
        return new UIScrollView { AutoScrollDisable = fits }.Around(HitArea(), control)
            .Containing(viewport, bar).With(gutter).Filling();
    }

    private static Scrollbar Scrollbar(Axis axis)
    {
        var handle = Piece("scroll_handle");
        var bar = new Scrollbar { Handle = handle, Tints = Fading }.With(HitArea());
        var track = Piece("scroll_track").Containing(handle);
        if (axis == Axis.Horizontal)
        {
            return bar.Containing(track.Stretched(Gap.Small))
                .Spanning(Anchor.BottomLeft, Anchor.BottomRight, offsetMax: new(0, ScrollbarRoom));
        }

        bar.Direction = TrackDirection.BottomToTop;
        return bar.Containing(track.Stretched(Gap.Small))
            .Spanning(Anchor.BottomRight, Anchor.TopRight, offsetMin: new(-ScrollbarRoom, 0));
    }
}
