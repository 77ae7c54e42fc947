using System.Text.RegularExpressions;

namespace Modules.TagTect;

/// <summary>Cuts a rich text to a number of visible characters without breaking a tag or leaving one open.</summary>
public partial class TagText
{
    private const int Whole = -1;

    private string? origin;
    protected Info[] parsedInfos = [];

    // The identifier of the next piece that Parse makes; SetText starts it again from 0.
    private int identifier;

    public enum ContentType
    {
        Text,
        Tag,
        CloseTag,
    }

    /// <summary>One more than the visible characters: the length that also gives the tags after the last.</summary>
    public int Length { get; private set; }

    internal Info[] Parse(string text) =>
        [.. TagPattern().Split(text).Where(piece => piece.Length > 0).Select(piece => ParsePiece(piece, identifier++))];

    public virtual void SetText(string text)
    {
        origin = text;
        identifier = 0;
        parsedInfos = Parse(text);
        Length = parsedInfos.Where(info => info.Type == ContentType.Text).Sum(info => info.Text.Length) + 1;
    }

    /// <summary>The first <paramref name="length"/> visible characters with their tags; -1 gives everything.</summary>
    public string? Get(int length) =>
        length == Whole ? origin : BuildTagText(EditTextInfos(BuildTagTextInfos(Math.Clamp(length, 0, Length))));

    protected virtual Info[] EditTextInfos(Info[] infos) => infos;

    private static Info ParsePiece(string piece, int identifier)
    {
        if (!piece.StartsWith('<'))
        {
            return new Info { Identifier = identifier, Text = piece };
        }

        var closes = piece.StartsWith("</", StringComparison.Ordinal);
        var inner = piece.TrimStart('<').TrimEnd('>');
        var name = closes ? inner.TrimStart('/') : inner;
        var equals = name.IndexOf('=');
        return new Info
        {
            Identifier = identifier,
            Type = closes ? ContentType.CloseTag : ContentType.Tag,
            Text = piece,
            Tag = equals > 0 ? name[..equals] : name,
            Param = equals >= 0 ? name[(equals + 1)..] : null,
        };
    }

    private static string BuildTagText(Info[] infos) => string.Concat(infos.Select(info => info.Text));

    [GeneratedRegex("(<[^>]*?>)")]
    private static partial Regex TagPattern();

    private Info[] BuildTagTextInfos(int limit)
    {
        var result = new List<Info>();
        var openTags = new List<string?>();
        var remaining = limit;
        foreach (var info in parsedInfos)
        {
            var piece = info;
            switch (info.Type)
            {
                case ContentType.Tag:
                    openTags.Add(info.Tag);
                    break;
                case ContentType.CloseTag:
                    var opened = openTags.LastIndexOf(info.Tag);
                    if (opened >= 0)
                    {
                        openTags.RemoveAt(opened);
                    }

                    break;
                default:
                    piece = new Info(info) { Text = info.Text[..Math.Min(remaining, info.Text.Length)] };
                    remaining -= piece.Text.Length;
                    break;
            }

            result.Add(piece);
            if (remaining == 0 && openTags.Count == 0)
            {
                break;
            }
        }

        return [.. result];
    }

    /// <summary>A tag, a closing tag or a run of visible text.</summary>
    public sealed class Info
    {
        public Info()
        {
        }

        public Info(Info original)
        {
            Identifier = original.Identifier;
            Type = original.Type;
            Text = original.Text;
            Tag = original.Tag;
            Param = original.Param;
        }

        /// <summary>The piece's position in the parse.</summary>
        public int Identifier { get; set; }

        public ContentType Type { get; set; }

        public string Text { get; set; } = null!;

        public string? Tag { get; set; }

        /// <summary>What follows the "=" of a tag.</summary>
        public string? Param { get; set; }
    }
}
