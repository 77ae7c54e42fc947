namespace Orbelin.Client;

public static partial class Skin
{
    /// <summary>Side by side from the left, each as wide as it likes, centred in height.</summary>
    public static EngineObject Row(params IEnumerable<Entity?> children) =>
        new EngineObject("Row").With(new RowLayout { Spacing = Gap.Medium, Alignment = Anchor.Left })
            .Containing(children);

    /// <summary>One under another from the top, each as wide as the column unless its width is fixed.</summary>
    public static EngineObject Column(params IEnumerable<Entity?> children) =>
        new EngineObject("Column")
            .With(new ColumnLayout { Spacing = Gap.Medium, Alignment = Anchor.Top, ExpandWidth = true })
            .Containing(children);

    /// <summary>Side by side in equal widths and at full height; <c>Share</c> or <c>Fixed</c> says otherwise.</summary>
    public static EngineObject Split(params IEnumerable<Entity?> children)
    {
        var row = Row(children).Named("Split").Spaced(Gap.Large);
        row.GetComponent<RowLayout>()!.ExpandHeight = true;
        foreach (var child in row.Children)
        {
            if (child.GetComponent<LayoutElement>() is not { PreferredWidth: >= 0 })
            {
                child.Share();
            }
        }

        return row;
    }

    /// <param name="columns">With 0, as many as fit.</param>
    public static EngineObject Grid(float cellWidth, float cellHeight, int columns = 0) =>
        new EngineObject("Grid").With(new GridLayout
        {
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(Gap.Medium),
            Columns = columns,
            Alignment = Anchor.Top,
        });

    /// <summary>Lays nothing out: its children are <c>Pinned</c> or <c>Stretched</c>, and it needs a size.</summary>
    public static EngineObject Stack(params IEnumerable<Entity?> children) =>
        new EngineObject("Stack").Containing(children);

    /// <summary>Takes the room that is left, with every child stretched over it: the pages of a row of tabs.</summary>
    public static EngineObject Pages(params IEnumerable<Entity?> pages) =>
        Stack(pages.Select(page => page?.Stretched())).Named("Pages").Flexible(1, 1);

    /// <summary>Pushes its neighbours in a row or column apart.</summary>
    public static EngineObject Spacer() => new EngineObject("Spacer").With(new SpareRoom());

    /// <summary>Takes so many parts of the row's free width, whatever it holds.</summary>
    public static T Share<T>(this T entity, float parts = 1)
        where T : Entity => entity.Preferring(width: 0).Flexible(width: parts);

    /// <summary>Takes all the room that is left, in both directions.</summary>
    public static T Filling<T>(this T entity)
        where T : Entity => entity.Flexible(1, 1);

    /// <summary>Sets the <see cref="Gap"/> between a group's children.</summary>
    public static T Spaced<T>(this T entity, float gap)
        where T : Entity
    {
        entity.EnsureObject().GetComponent<LineLayout>()?.Spacing = gap;
        entity.EnsureObject().GetComponent<GridLayout>()?.Spacing = new Vector2(gap);
        return entity;
    }

    public static T Padded<T>(this T entity, Insets padding)
        where T : Entity =>
        entity.Configured(_ => entity.EnsureObject().GetComponent<LayoutGroup>()!.Padding = padding);

    public static T Padded<T>(this T entity, float horizontal, float vertical)
        where T : Entity => entity.Padded(new Insets(horizontal, vertical));

    /// <summary>Moves a text, or a group's children, to a point of <see cref="Anchor"/>.</summary>
    public static T Aligned<T>(this T entity, Vector2 anchor)
        where T : Entity
    {
        entity.EnsureObject().GetComponent<Label>()?.Alignment = anchor;
        entity.EnsureObject().GetComponent<LayoutGroup>()?.Alignment = anchor;
        return entity;
    }

    public static T Centered<T>(this T entity)
        where T : Entity => entity.Aligned(Anchor.Center);

    /// <summary>Leaves its parent's layout and is pinned to a point of it, as large as what it holds.</summary>
    public static T Floating<T>(this T entity, Vector2 anchor, float x = 0, float y = 0)
        where T : Entity => entity.IgnoringLayout().Fitted().Pinned(anchor, x, y);
}
