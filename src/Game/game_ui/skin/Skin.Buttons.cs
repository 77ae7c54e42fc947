using Modules.UI.Reactive;
using Se = Orbelin.Client.UIButton.UIButtonSe;

namespace Orbelin.Client;

public static partial class Skin
{
    private const float ButtonHeight = 88;

    // A tint can only darken, so the pictures are drawn as they look under the pointer.
    private static readonly ControlLooks<Color> Shading =
        new(new Color(0.91f, 0.89f, 0.87f), Color.White, new Color(0.7f, 0.66f, 0.68f), Color.White);

    /// <summary>Without a key, code writes the caption. <c>Containing</c> adds a price or a badge.</summary>
    public static UIButton Button(ButtonKind kind = ButtonKind.Normal, Enum? key = null, Glyph? glyph = null)
    {
        var button = Pressable(Surface($"button_{kind}".ToLowerInvariant(), Shadow), "button_disabled")
            .Sounding(kind == ButtonKind.Negative ? Se.button_negative : Se.button_positive)
            .With(new RowLayout { Spacing = Gap.Small, Padding = new Insets(Gap.Wide, 2, Gap.Wide, 6) });
        var color = kind == ButtonKind.Positive ? Palette.Ink : Palette.Text;
        button.UIText = Caption(button, key, color, Palette.Disabled).OfSize(TextSize.Heading);
        return button.Containing(glyph is null ? null : Emblem(button, glyph.Value, IconSize.Medium), button.UIText)
            .Centered().Sized(280, ButtonHeight).AtLeast(256).Fixed(height: ButtonHeight);
    }

    /// <summary>A smaller button, for a list row or a tool bar.</summary>
    public static UIButton Compact(this UIButton button)
    {
        button.UIText?.OfSize(TextSize.Body);
        return button.Padded(new Insets(Gap.Large, 0, Gap.Large, 4)).AtLeast(160).Fixed(height: TargetSize);
    }

    /// <summary>A round button with a glyph and no caption.</summary>
    public static UIButton IconButton(Glyph glyph, float size = TargetSize)
    {
        var button = Pressable(Surface("round", size / TargetSize * Shadow), "round_disabled");
        return button.Sounding(glyph is Glyph.Close or Glyph.Back ? Se.button_negative : Se.button_positive)
            .Fixed(size, size).Containing(Emblem(button, glyph, size * 0.62f));
    }

    /// <summary>A round button whose picture the code changes.</summary>
    public static UIButton IconButton(UIImage icon) =>
        Pressable(Surface("round", Shadow)).Sounding(Se.button_positive).Fixed(TargetSize, TargetSize).Containing(icon);

    /// <summary>The cross on the corner of a window or a panel.</summary>
    public static UIButton CloseButton() => IconButton(Glyph.Close).IgnoringLayout().Pinned(Anchor.TopRight, 16, 16);

    /// <summary>A medallion with its caption beneath, to stand on a scene's picture or in a menu.</summary>
    public static UIButton MenuButton(Glyph glyph, Enum? key = null) => MenuButton(SkinArt.Of(glyph), key);

    /// <inheritdoc cref="MenuButton(Glyph, Enum?)"/>
    public static UIButton MenuButton(Sprite? icon, Enum? key = null)
    {
        var medallion = Piece("medallion", Shadow).Fixed(112, 112).Containing(Icon(icon, 84));
        var button = Pressable(medallion, host: HitArea()).Sounding(Se.button_positive);
        button.UIText = Caption(button, key, Palette.Text, Palette.Disabled).OfSize(TextSize.Note).Outlined();
        return button.With(new ColumnLayout { Alignment = Anchor.Top })
            .Containing(medallion, button.UIText).Fixed(width: 168);
    }

    /// <summary>The tab that is not interactable is the chosen one. It is silent: the code plays the sound.</summary>
    public static UIButton Tab(Enum? key = null, Glyph? glyph = null)
    {
        var tab = Pressable(Surface("tab"), "tab_chosen")
            .With(new RowLayout { Spacing = Gap.Small, Padding = new Insets(Gap.Medium, 4, Gap.Medium, 0) });
        tab.UIText = Caption(tab, key, Palette.Quiet, Palette.Lamplight);
        return tab.Containing(glyph is null ? null : Icon(glyph.Value), tab.UIText)
            .Centered().Fixed(height: TargetSize).Preferring(width: 320).Flexible(width: 1);
    }

    /// <summary>Tabs across the full width, standing on a gold line.</summary>
    public static EngineObject Tabs(params IEnumerable<Entity?> tabs) =>
        Row(tabs).Named("Tabs").With(Piece("tab_line")).Spaced(Gap.Small)
            .Padded(new Insets(Gap.Small, 0, Gap.Small, 3));

    /// <summary>A raised row that is clicked as a whole. It is silent unless <c>Sounding</c>.</summary>
    public static UIButton RowButton(params IEnumerable<Entity?> children) =>
        Pressable(Surface("card", Shadow))
            .With(new RowLayout { Spacing = Gap.Medium, Padding = new Insets(Gap.Medium, Gap.Small) })
            .Aligned(Anchor.Left).AtLeast(height: TargetSize).Containing(children);

    /// <summary>An unseen button over its whole parent. It is silent unless <c>Sounding</c>.</summary>
    public static UIButton TapArea() => Pressable(HitArea()).IgnoringLayout().Stretched();

    /// <summary>Takes away the click sound, where the code plays one of its own.</summary>
    public static UIButton Silent(this UIButton button) => button.Sounding(Se.None);

    public static UIButton Sounding(this UIButton button, Se sound) => button.Configured(_ => button.Se = sound);

    /// <param name="host">What takes the pointer, where that is more than the face.</param>
    private static UIButton Pressable(Image face, string? disabled = null, Image? host = null)
    {
        var control = new Button { TargetGraphic = face, Tints = Shading };
        if (disabled is null)
        {
            control.Tints = Shading with { Disabled = Shading.Normal };
        }
        else
        {
            control.Sprites = new(null, null, null, SkinArt.Piece(disabled));
        }

        return new UIButton().Around(host ?? face, control);
    }

    private static UIText Caption(UIButton button, Enum? key, Color enabled, Color disabled) =>
        Strong(key).Centered().Colored(enabled)
            .Configured(caption => caption.Text.LineHeight = 1.1f)
            .With(new ButtonInteractableTextColor { Target = button, EnableColor = enabled, DisableColor = disabled });

    private static UIImage Emblem(UIButton button, Glyph glyph, float size)
    {
        var sprite = SkinArt.Of(glyph);
        return Icon(sprite, size).With(new ButtonInteractablemageSprite
        {
            Target = button,
            EnableSprite = sprite,
            DisableSpriteName = sprite,
            DisableColor = Palette.Disabled.WithAlpha(0.7f),
        });
    }
}
