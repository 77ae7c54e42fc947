namespace Engine;

public partial class Label
{
    private ShapedText? shaped;
    private TextLayout? unwrapped;
    private TextLayout? wrapped;
    private TextLayout? wrappedInFewest;
    private (TextLayout? Source, Vector2 Box, float Smallest, TextLayout Layout) shrunk;
    private TextPicture? picture;

    /// <summary>Each with the id from its tag, as indexes into <see cref="VisibleText"/>.</summary>
    public IReadOnlyList<TextSpan> Links => Shaped.Styled.Links;

    private TextFormat Format => new(Family, Language ?? DefaultLanguage, FontSize, Bold, Italic, RichText);

    private Vector2 Box => IsAttached ? Transform.Size : Vector2.PositiveInfinity;

    private float SmallestScale => Math.Min(1, (MinFontSize ?? FontSize) / FontSize);

    private ShapedText Shaped
    {
        get
        {
            if (shaped is null || shaped.Source != Text || shaped.Format != Format)
            {
                shaped = new ShapedText(Text, Format);
                Stage.Current.TextsShaped++;
            }

            return shaped;
        }
    }

    private TextLayout Unwrapped => LayOut(ref unwrapped, float.PositiveInfinity, false);

    /// <summary>The text wrapped at the box's width, with a line more where that breaks it better.</summary>
    private TextLayout Wrapped =>
        Wrap && Unwrapped.Width > Box.X + TextLayout.Tolerance ? LayOut(ref wrapped, Box.X, true) : Unwrapped;

    /// <summary>The wrapped text, in no more lines than the box holds where a line more would not fit.</summary>
    private TextLayout WrappedToFit =>
        Wrapped is { AddedLines: > 0 } layout && layout.Height > Box.Y + TextLayout.Tolerance
            ? LayOut(ref wrappedInFewest, Box.X, false)
            : Wrapped;

    /// <summary>The layout that is shown.</summary>
    private TextLayout Fitted
    {
        get
        {
            var layout = WrappedToFit;
            if (SmallestScale == 1 || IsContained(layout))
            {
                return layout;
            }

            if (shrunk.Source != layout || shrunk.Box != Box || shrunk.Smallest != SmallestScale)
            {
                shrunk = (layout, Box, SmallestScale, Shrink(layout));
            }

            return shrunk.Layout;
        }
    }

    /// <summary>The id of the link under a point of the screen, if there is one.</summary>
    public string? FindLink(Vector2 screenPoint)
    {
        var point = Transform.ScreenToLocal(screenPoint);
        return Links.FirstOrDefault(link =>
            Enumerable.Range(link.Start, link.End - link.Start).Any(i => GetCharacterRect(i).Contains(point))).Value;
    }

    /// <summary>
    /// The box of a character of <see cref="VisibleText"/>, as high as its line, in the label's own space. The index
    /// after the last gives the place of a caret at the end.
    /// </summary>
    public Rect GetCharacterRect(int index)
    {
        var layout = Fitted;
        var line = layout.LineOf(index);
        var origin = TopLeft(layout);
        return new Rect(
            origin.X + (layout.Width - line.Width) * Alignment.X + layout.WidthOf(line.Start, index),
            origin.Y - line.Bottom,
            layout.WidthOf(index, Math.Min(index + 1, line.End)),
            line.Bottom - line.Top);
    }

    internal override void Paint(Painter painter, Matrix3x2 toDevice, Color tint)
    {
        var layout = Fitted;
        if (picture?.Layout != layout || picture.Alignment != Alignment.X)
        {
            picture?.Dispose();
            picture = new TextPicture(layout, Alignment.X);
        }

        var origin = TopLeft(layout);
        var toLocal = new Matrix3x2(1, 0, 0, -1, origin.X, origin.Y);
        painter.AddText(picture, new TextLook(Color, OutlineWidth, OutlineColor), toLocal * toDevice, tint);
    }

    protected override void PopulateMesh(MeshBuilder mesh)
    {
    }

    protected override void OnDestroy()
    {
        picture?.Dispose();
        picture = null;
    }

    private bool IsContained(TextLayout layout) => layout.Fits(Box) && !layout.SplitsWord;

    private Vector2 TopLeft(TextLayout layout)
    {
        var (rect, size) = (Transform.Rect, new Vector2(layout.Width, layout.Height));
        return rect.Min + (rect.Size - size) * Alignment + new Vector2(0, size.Y);
    }

    private TextLayout LayOut(ref TextLayout? cached, float width, bool mayAddLines)
    {
        var text = Shaped;
        if (cached?.Text != text || cached.MaxWidth != width || cached.LineHeight != LineHeight)
        {
            cached = new TextLayout(text, width, LineHeight, mayAddLines: mayAddLines);
        }

        return cached;
    }

    private TextLayout Shrink(TextLayout layout)
    {
        while (layout.Scale > SmallestScale && !IsContained(layout))
        {
            var scale = Math.Max(SmallestScale, layout.Scale - 1 / FontSize);
            layout = new TextLayout(layout.Text, layout.MaxWidth, LineHeight, scale);
        }

        return layout;
    }
}
