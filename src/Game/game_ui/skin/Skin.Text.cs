using Modules.TextData;

namespace Orbelin.Client;

// A key makes the text a fixed one that follows the language. Leave it out where code writes the text.
public static partial class Skin
{
    private const float OutlineWidth = 4;

    /// <summary>The largest lettering: a result, a banner.</summary>
    public static UIText Title(Enum? key = null) => Lettering(key, TextSize.Title).Centered().Outlined();

    /// <summary>The name of a window, a panel or a thing.</summary>
    public static UIText Heading(Enum? key = null) => Lettering(key, TextSize.Heading);

    public static UIText Text(Enum? key = null) => Words(key, new Label { Color = Palette.Text });

    /// <summary>The name in a list row.</summary>
    public static UIText Strong(Enum? key = null) => Text(key).Bold();

    /// <summary>A message of several lines, centred. For a long document, add <c>Aligned(Anchor.TopLeft)</c>.</summary>
    public static UIText Paragraph(Enum? key = null) =>
        Words(key, new Label { Color = Palette.Text, Alignment = Anchor.Center, LineHeight = 1.45f });

    public static UIText Note(Enum? key = null) =>
        Words(key, new Label { FontSize = TextSize.Note, Color = Palette.Quiet });

    /// <summary>A figure: bold, on one line, to the right.</summary>
    public static UIText Number(float size = TextSize.Body) => Words(
        null,
        new Label { FontSize = size, Color = Palette.Text, Bold = true, Wrap = false, Alignment = Anchor.Right });

    /// <summary>What lies over an empty list or panel.</summary>
    public static UIText EmptyNotice(Enum? key = null) =>
        Paragraph(key).Colored(Palette.Quiet).IgnoringLayout().Stretched(Gap.Wide);

    public static UIText Bold(this UIText text) => text.Configured(_ => text.Text.Bold = true);

    /// <summary>Takes one of the sizes of <see cref="TextSize"/>.</summary>
    public static UIText OfSize(this UIText text, float size) => text.Configured(_ => text.Text.FontSize = size);

    public static UIText OneLine(this UIText text) => text.Configured(_ => text.Text.Wrap = false);

    /// <summary>For text that lies on a picture.</summary>
    public static UIText Outlined(this UIText text) =>
        text.Configured(_ => (text.Text.OutlineWidth, text.Text.OutlineColor) = (OutlineWidth, Palette.Night));

    /// <summary>For what a player has typed: tags are shown, not read.</summary>
    public static UIText Verbatim(this UIText text) => text.Configured(_ => text.Text.RichText = false);

    private static UIText Lettering(Enum? key, float size) => Words(
        key,
        new Label { FontSize = size, Family = FontFamily.Serif, Bold = true, Color = Palette.Lamplight });

    private static UIText Words(Enum? key, Label label)
    {
        label.MinFontSize = TextSize.Note;
        var text = new UIText().Around(label);
        if (key is not null)
        {
            label.Localized(key);
        }

        return text;
    }
}
