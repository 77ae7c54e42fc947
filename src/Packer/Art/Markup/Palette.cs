using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Packer.Art.Markup;

/// <summary>The custom properties (<c>--hair: #a33</c>) in force at one place of a drawing.</summary>
internal sealed partial class Palette(ImmutableDictionary<string, string> values)
{
    public static readonly Palette Empty = new([]);

    public static string WithoutDeclarations(string style) => Declaration().Replace(style, "").Trim();

    /// <summary>This palette with the declarations of a <c>style</c> attribute laid over it.</summary>
    public Palette With(string? style) => style == null ? this : new(values.SetItems(Declared(style)));

    /// <summary>This palette, taking from a <c>style</c> attribute only what it does not have yet.</summary>
    public Palette WithDefaults(string? style) =>
        style == null ? this : new(values.SetItems(Declared(style).Where(entry => !values.ContainsKey(entry.Key))));

    /// <summary>Replaces each <c>var(--name)</c> or <c>var(--name, fallback)</c> with its value.</summary>
    public string Apply(string text) => Variable().Replace(text, match =>
        values.GetValueOrDefault(match.Groups[1].Value)
        ?? match.Groups[2].Captures.SingleOrDefault()?.Value
        ?? throw new FormatException($"The palette has no {match.Groups[1].Value}."));

    [GeneratedRegex(@"(--[\w-]+)\s*:\s*([^;]+);?")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"var\((--[\w-]+)(?:,\s*([^()]+))?\)")]
    private static partial Regex Variable();

    private IEnumerable<KeyValuePair<string, string>> Declared(string style) => Declaration().Matches(style)
        .Select(match => KeyValuePair.Create(match.Groups[1].Value, Apply(match.Groups[2].Value.Trim())));
}
