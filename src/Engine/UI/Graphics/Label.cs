namespace Engine;

/// <summary>
/// Rich text. It is shaped only when it is measured or drawn after a change, and is never cut: what does not fit runs
/// over the edge and sets <see cref="IsOverflowing"/>.
/// </summary>
public partial class Label : Graphic, ILayoutElement
{
    /// <summary>A word of more ems than this may be split, rather than push its column wider.</summary>
    private const float LongestUnsplitWord = 10;

    public Label() => RaycastTarget = false;

    /// <summary>The language of every label that names none.</summary>
    public static TextLanguage DefaultLanguage
    {
        get => Stage.Current.Language;
        set
        {
            if (value != Stage.Current.Language)
            {
                FontFile.ReleasePages();
            }

            Stage.Current.Language = value;
            var roots = SceneLoader.LoadedScenes.Append(SceneLoader.KeptScene).SelectMany(scene => scene.Roots);
            foreach (var label in roots.SelectMany(root => root.GetComponentsInChildren<Label>()))
            {
                label.SetLayoutDirty();
            }
        }
    }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => SetLayout(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => SetLayout(ref field, value);
    } = 30;

    /// <summary>When set, a text that does not fit its rectangle shrinks, as far as this.</summary>
    public float? MinFontSize
    {
        get;
        set => SetLayout(ref field, value);
    }

    public FontFamily Family
    {
        get;
        set => SetLayout(ref field, value);
    }

    public TextLanguage? Language
    {
        get;
        set => SetLayout(ref field, value);
    }

    public bool Bold
    {
        get;
        set => SetLayout(ref field, value);
    }

    public bool Italic
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Whether tags are read. Turn it off for what a player has typed.</summary>
    public bool RichText
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    public bool Wrap
    {
        get;
        set => SetLayout(ref field, value);
    } = true;

    /// <summary>In ems.</summary>
    public float LineHeight
    {
        get;
        set => SetLayout(ref field, value);
    } = 1.3f;

    /// <summary>One of the points of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Left;

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text without its tags.</summary>
    public string VisibleText => Shaped.Styled.Characters;

    /// <summary>The characters that no installed font can draw.</summary>
    public string MissingCharacters => Shaped.MissingCharacters;

    /// <summary>The width of the text when it is not wrapped.</summary>
    public float PreferredWidth => Unwrapped.Width;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => Wrapped.Height;

    public int LineCount => Fitted.Lines.Count;

    /// <summary>Whether the text runs over its rectangle, or a word had to be split to stay inside.</summary>
    public bool IsOverflowing => Shaped.Length > 0 && !IsContained(Fitted);

    public int LayoutPriority => 0;

    /// <summary>The size that another text would have in this label.</summary>
    public Vector2 Measure(string text, float maxWidth = float.PositiveInfinity)
    {
        var layout = new TextLayout(new ShapedText(text, Format), maxWidth, LineHeight);
        return new Vector2(layout.Width, layout.Height);
    }

    public LayoutSize Measure(Axis axis)
    {
        if (axis == Axis.Vertical)
        {
            return new LayoutSize(PreferredHeight * SmallestScale, PreferredHeight);
        }

        var narrowest = Wrap ? Math.Min(Shaped.LongestWord, FontSize * LongestUnsplitWord) : PreferredWidth;
        return new LayoutSize(narrowest * SmallestScale, PreferredWidth);
    }
}
