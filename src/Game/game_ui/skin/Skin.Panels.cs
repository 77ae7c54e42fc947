namespace Orbelin.Client;

public static partial class Skin
{
    /// <summary>A column in a gold frame: the large areas of a scene.</summary>
    public static EngineObject Panel(params IEnumerable<Entity?> children) =>
        Column(children).Named("Panel").With(Surface("panel", WideShadow)).Padded(Gap.Wide);

    /// <summary>A raised column, within a panel or a window.</summary>
    public static EngineObject Card(params IEnumerable<Entity?> children) =>
        Column(children).Named("Card").With(Surface("card", Shadow)).Padded(Gap.Large, Gap.Medium);

    /// <summary>A sunken column, within a panel or a window: figures, a description, a list.</summary>
    public static EngineObject Well(params IEnumerable<Entity?> children) =>
        Column(children).Named("Well").With(Piece("well")).Padded(Gap.Medium).Spaced(Gap.Small);

    /// <summary>A dark row that makes text readable on a picture.</summary>
    public static EngineObject Plate(params IEnumerable<Entity?> children) =>
        Row(children).Named("Plate").With(Piece("plate")).Padded(Gap.Large, 4).Spaced(Gap.Small).Centered();

    /// <summary>A word on a small coloured plate: "Equipped", a rank. The image's colour is the plate's.</summary>
    public static UIImage Tag(UIText text, Color? color = null) =>
        new UIImage().Around(Piece("tag"), new RowLayout { Padding = new Insets(Gap.Medium, 2) })
            .Containing(text.OfSize(TextSize.Note).Bold().OneLine().Colored(Palette.Night).Centered())
            .Centered().Colored(color ?? Palette.Gold).Flexible(0, 0);

    /// <summary>A title on a red ribbon.</summary>
    public static EngineObject Ribbon(UIText title) =>
        Row(title.Centered().Colored(Palette.Text)).Named("Ribbon").With(Piece("ribbon"))
            .Padded(new Insets(96, 6, 96, 18)).Centered().AtLeast(480).Fixed(height: 88);

    /// <summary>What someone says, on parchment.</summary>
    public static EngineObject Speech(UIText line, UIText? speaker = null) =>
        Column(line.Colored(Palette.Ink)).Named("Speech").With(Piece("parchment", Shadow))
            .Padded(new Insets(40, speaker is null ? 28 : 40, 40, 28)).Centered()
            .Containing(speaker is null ? null : Tag(speaker).Floating(Anchor.TopLeft, 40, Gap.Medium));

    /// <summary>A gold rule with a star in its middle.</summary>
    public static EngineObject Divider() => Stack(
            Piece("divider").Stretched(),
            Piece("divider_star").Sized(64, 24))
        .Named("Divider").Fixed(height: 16).Flexible(width: 1);

    /// <summary>A small heading with a rule after it, and what it heads.</summary>
    public static EngineObject Section(Enum key, params IEnumerable<Entity?> children) =>
        Column(
                Row(
                    Piece("bullet").Fixed(24, 24),
                    Heading(key).OfSize(TextSize.Body),
                    Piece("rule").Fixed(height: 8).Share()).Spaced(Gap.Small))
            .Named("Section").Spaced(Gap.Small).Containing(children);

    /// <summary>A name on the left and its value on the right.</summary>
    public static EngineObject Field(Enum key, params IEnumerable<Entity?> values) => Field(Text(key), values);

    /// <inheritdoc cref="Field(Enum, IEnumerable{Entity?})"/>
    public static EngineObject Field(UIText name, params IEnumerable<Entity?> values) =>
        Row(name.Colored(Palette.Quiet).Flexible(width: 1)).Named("Field").With(Piece("field"))
            .Padded(Gap.Medium, 4).Spaced(Gap.Small).Containing(values);

    /// <summary>Before, an arrow, and after.</summary>
    public static EngineObject Change(Entity before, Entity after, float arrowSize = IconSize.Small) =>
        Row(before, Icon(Glyph.Arrow, arrowSize), after).Named("Change").Spaced(Gap.Small).Centered();

    /// <summary>A price or a holding: an icon and its figure.</summary>
    public static EngineObject Amount(UIImage icon, UIText figure) =>
        Row(icon, figure).Named("Amount").Spaced(Gap.Small).Centered();

    /// <summary>The red mark on the corner of something that wants attention. It starts hidden.</summary>
    public static EngineObject Badge(UIText? count = null)
    {
        var badge = count is null
            ? Piece("badge_alert").Fixed(44, 44).Owner
            : Row(count.OfSize(TextSize.Note).Centered()).With(Piece("badge")).Padded(14, 0).Centered().AtLeast(44, 44);
        return badge.Named("Badge").Floating(Anchor.TopRight, 10, 10).Inactive();
    }

    /// <summary>The glowing edge of the chosen row or thumbnail. It starts hidden.</summary>
    public static EngineObject Selection() =>
        Piece("selection", Shadow).Named("Selection").IgnoringLayout().Stretched().Inactive().Owner;

    /// <summary>Darkens a row or thumbnail that is locked, sold out or done, and says why. It starts hidden.</summary>
    public static EngineObject Veil(params IEnumerable<Entity?> children) =>
        Row(children).Named("Veil").With(Piece("veil")).Padded(Gap.Small).Centered()
            .IgnoringLayout().Stretched().Inactive();

    /// <summary>The empty place of a thumbnail, with whatever marks it in its middle.</summary>
    public static EngineObject Slot(float size, params IEnumerable<Entity?> children) =>
        Piece("slot").Named("Slot").Fixed(size, size).Containing(children).Owner;
}
