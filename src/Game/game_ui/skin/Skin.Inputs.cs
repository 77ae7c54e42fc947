namespace Orbelin.Client;

public static partial class Skin
{
    private static readonly ControlLooks<Color> Fading = Shading with { Disabled = Color.Gray };

    private static readonly Template DropdownItem = new("Option", () => Radio(Text()).Padded(Gap.Medium, 0));

    /// <summary>A check box with its caption.</summary>
    public static UIToggle Toggle(Enum? key = null) =>
        Marked(Piece("check_box").Fixed(52, 52), Piece("check_mark").Sized(64, 64).At(4, 4), Beside(key));

    /// <summary>A setting that is on or off, with its caption.</summary>
    public static UIToggle Switch(Enum? key = null) =>
        Marked(Piece("switch_off").Fixed(104, 56), Piece("switch_on").Stretched(), Beside(key));

    /// <summary>
    /// A setting that is on or off, with its caption, pressed as a whole. The code gives <paramref name="picture"/>
    /// <see cref="SkinArt.SwitchOn"/> or <see cref="SkinArt.SwitchOff"/>.
    /// </summary>
    public static UIButton Switch(UIImage picture, Enum? key = null)
    {
        var button = Pressable(picture.Image, host: HitArea()).Sounding(UIButton.UIButtonSe.button_tab);
        button.Button.Tints = Fading;
        return button.With(new RowLayout { Spacing = Gap.Medium, Alignment = Anchor.Left })
            .Containing(picture.Fixed(104, 56), Beside(key)).AtLeast(height: TargetSize);
    }

    /// <summary>One of several; give its toggle a group.</summary>
    public static UIToggle Radio(UIText caption) =>
        Marked(Piece("radio").Fixed(48, 48), Piece("radio_mark").Stretched(), caption);

    /// <summary>
    /// An option of a filter or a sort. The <see cref="UIImage"/> on it shows <see cref="SkinArt.ChipOff"/>, until code
    /// gives it <see cref="SkinArt.ChipOn"/>.
    /// </summary>
    public static UIButton Chip(Enum? key = null, UIImage? icon = null)
    {
        var chip = Pressable(Surface("chip")).Sounding(UIButton.UIButtonSe.button_tab)
            .With(new UIImage(), new RowLayout { Spacing = Gap.Small, Padding = new Insets(56, 0, Gap.Medium, 0) });
        chip.UIText = Caption(chip, key, Palette.Text, Palette.Disabled);
        return chip.Containing(icon, chip.UIText).Centered().AtLeast(160).Fixed(height: TargetSize);
    }

    /// <summary>From 0 to 1.</summary>
    public static UISlider Slider()
    {
        var (fill, handle) = (Piece("gauge_fill").Colored(Palette.Gold), Piece("knob").Sized(60, 60));
        return new UISlider().Around(HitArea(), new Slider { Fill = fill, Handle = handle, Tints = Fading })
            .Containing(
                Piece("gauge").Spanning(Anchor.Left, Anchor.Right, new(Gap.Medium, -12), new(-Gap.Medium, 12))
                    .Containing(Stack(fill).Stretched(3)),
                Stack(handle).Stretched(Gap.Large, 0, Gap.Large, 0))
            .AtLeast(240).Fixed(height: TargetSize).Flexible(width: 1);
    }

    /// <summary>A bar from 0 to 1, gold unless told otherwise, with a figure on it if one is given.</summary>
    public static UISlider Gauge(Color? color = null, UIText? figure = null)
    {
        var fill = Piece("gauge_fill").Colored(color ?? Palette.Gold);
        return new UISlider().Around(Piece("gauge"), new Slider { Fill = fill, Interactable = false })
            .Containing(Stack(fill).Stretched(3), figure?.OfSize(TextSize.Note).Centered().Outlined().Stretched())
            .Fixed(height: figure is null ? 24 : 36).Flexible(width: 1);
    }

    /// <param name="limit">The most characters; 0 for any number.</param>
    public static UIInputField InputField(Enum? placeholder = null, int limit = 0) =>
        Input(Text(), Text(placeholder), limit).Flexible(width: 1);

    /// <summary>A field for a whole number, which may be typed with a sign and as many digits as it takes.</summary>
    public static UIInputField NumberField() => Input(Number(TextSize.Heading).Centered(), null, limit: 0)
        .Configured(field => field.InputField.Accepts = c => char.IsAsciiDigit(c) || c == '-');

    public static UIDropdown Dropdown()
    {
        var caption = Text().Share();
        var list = Column().With(Surface("card", Shadow)).Padded(Gap.Small).Spaced(Gap.None).IgnoringLayout()
            .Pivoted(Anchor.Top).Spanning(Anchor.BottomLeft, Anchor.BottomRight).Fitted(width: false);
        var control = new Dropdown { Caption = caption.Text, List = list, Item = DropdownItem, Tints = Fading };
        return new UIDropdown().Around(Surface("input"), new RowLayout(), control).Padded(Gap.Large, 0)
            .Containing(caption, Icon(Glyph.Down, IconSize.Small), list)
            .Aligned(Anchor.Left).AtLeast(320).Fixed(height: TargetSize);
    }

    private static UIText? Beside(Enum? key) => key is null ? null : Text(key);

    private static UIToggle Marked(Image box, Image mark, UIText? caption) =>
        new UIToggle().Around(HitArea(), new Toggle { TargetGraphic = box, OnMark = mark, Tints = Fading })
            .With(new RowLayout { Spacing = Gap.Medium, Alignment = Anchor.Left })
            .Containing(box.Containing(mark), caption).AtLeast(height: TargetSize);

    private static UIInputField Input(UIText text, UIText? placeholder, int limit)
    {
        text.Text.MinFontSize = null;
        var control = new InputField
        {
            Label = text.Text,
            Placeholder = placeholder?.Colored(Palette.Disabled).Stretched(),
            CharacterLimit = limit,
            SelectionColor = Palette.Gold.WithAlpha(0.4f),
            Tints = Fading,
        };
        return new UIInputField().Around(Surface("input"), control)
            .Containing(Stack(placeholder, text).With(new RectClip()).Stretched(Gap.Large, 4, Gap.Large, 4))
            .AtLeast(200).Fixed(height: TargetSize);
    }
}
