/*
 * Turns a label's source string into visible characters with one style each, and the spans of its
 * links and rubies. Parse makes a parser for a single text, and Read walks it once: a recognised
 * tag changes the list of open tags, from which the style is rebuilt, and other characters go
 * through Append with that style. A span is recorded only when its tag closes, so Read closes
 * whatever is still open at the end.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Reads the tags b, i, u, nobr, br, color, size, link and ruby (or r). Each kind nests on its own, and anything else
/// in angle brackets is ordinary text.
/// </summary>
internal sealed class RichTextParser
{
    private const float LargestSize = 1000;

    private readonly TextFormat format;
    private readonly StringBuilder characters = new();
    /// <summary>
    /// Parallel to characters, one style for each, which is why only Append adds to either.
    /// </summary>
    private readonly List<TextStyle> styles = [];
    private readonly List<OpenTag> open = [];
    private readonly List<TextSpan> links = [];
    private readonly List<TextSpan> rubies = [];
    private TextStyle style;

    private RichTextParser(TextFormat format)
    {
        this.format = format;
        style = CurrentStyle();
    }

    public static StyledText Parse(string text, TextFormat format) => new RichTextParser(format).Read(text);

    private StyledText Read(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // A rejected tag costs just its '<', and the scan resumes at the next character. In "a
            // < b <b>c" the first '<' reaches to the only '>', fails as a tag, and the real one is
            // still found.
            var end = format.RichText && text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (end > 0 && ReadTag(text[(i + 1)..end]))
            {
                style = CurrentStyle();
                i = end;
            }
            else if (!text.AsSpan(i).StartsWith("\r\n"))
            {
                // Of "\r\n" only the '\n' gets here; a lone '\r' becomes one.
                Append(text[i] == '\r' ? '\n' : text[i]);
            }
        }

        while (open.Count > 0)
        {
            Close(open[^1].Name);
        }

        return new StyledText(characters.ToString(), [.. styles], [.. links], [.. rubies]);
    }

    private void Append(char character)
    {
        characters.Append(character);
        styles.Add(style);
    }

    private bool ReadTag(string tag)
    {
        // Split at the first '=' alone, so a link's value may contain more of them.
        var parts = tag.TrimStart('/').Split('=', 2);
        var name = parts[0] == "r" ? "ruby" : parts[0].ToLowerInvariant();
        if (name == "br")
        {
            Append('\n');
            return true;
        }

        if (name is not ("b" or "i" or "u" or "nobr" or "color" or "size" or "link" or "ruby"))
        {
            return false;
        }

        // A closing tag with nothing to close is still swallowed.
        if (tag[0] == '/')
        {
            Close(name);
            return true;
        }

        var value = parts.Length > 1 ? parts[1].Trim('"') : "";
        var opened = new OpenTag(
            name,
            value,
            characters.Length,
            name == "color" ? ParseColor(value) : null,
            name == "size" ? ParseSize(value) : null);
        if (opened is { Name: "color", Color: null } or { Name: "size", Size: null })
        {
            return false;
        }

        open.Add(opened);
        return true;
    }

    /// <summary>
    /// Ends the newest tag of this name even if others were opened after it, so overlapping tags
    /// work.
    /// </summary>
    private void Close(string name)
    {
        var index = open.FindLastIndex(tag => tag.Name == name);
        if (index < 0)
        {
            return;
        }

        var span = new TextSpan(open[index].Start, characters.Length, open[index].Value);
        open.RemoveAt(index);
        // Empty spans are dropped; ShapedText relies on this when it reads the style at a ruby's
        // Start.
        if (span.End > span.Start && name is ("link" or "ruby"))
        {
            (name == "link" ? links : rubies).Add(span);
        }
    }

    /// <summary>
    /// Rebuilt from the format each time, outermost tag first, so inner tags win and removing one
    /// needs no undoing.
    /// </summary>
    private TextStyle CurrentStyle()
    {
        var current = new TextStyle(format.Size, format.Bold, format.Italic, false, false, null);
        foreach (var tag in open)
        {
            current = tag.Name switch
            {
                "b" => current with { Bold = true },
                "i" => current with { Italic = true },
                "u" => current with { Underline = true },
                "nobr" or "ruby" => current with { NoBreak = true },
                _ => current with { Color = tag.Color ?? current.Color, Size = tag.Size ?? current.Size },
            };
        }

        return current;
    }

    /// <summary>Reads 40, +4, -4 or 115%; the last three are relative to the label's own size.</summary>
    private float? ParseSize(string value)
    {
        // NaN would pass through the clamp below unchanged.
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || float.IsNaN(number))
        {
            return null;
        }

        // For a label of size 40, 115% gives 46 and -4 gives 36, while -50 gives -10, which is
        // clamped to 1.
        var size = value switch
        {
            [.., '%'] => format.Size * number / 100,
            ['+' or '-', ..] => format.Size + number,
            _ => number,
        };
        return Math.Clamp(size, 1, LargestSize);
    }

    private static Color? ParseColor(string value)
    {
        var hex = value switch
        {
            "white" => "#FFFFFF",
            "black" => "#000000",
            "red" => "#FF0000",
            "green" => "#00FF00",
            "blue" => "#0000FF",
            "yellow" => "#FFFF00",
            _ => value,
        };
        return Color.TryParse(hex, out var color) ? color : null;
    }

    private sealed record OpenTag(string Name, string Value, int Start, Color? Color, float? Size);
}
