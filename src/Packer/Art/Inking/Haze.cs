using System.Globalization;
using System.Xml.Linq;
using Packer.Art.Markup;
using SkiaSharp;

namespace Packer.Art.Inking;

/// <summary>
/// Moves every colour of an inked layer towards the colour of the air. A filter cannot do this, since the renderer
/// drops the clips and opacities of whatever it filters.
/// </summary>
internal sealed class Haze(XElement definitions, SKColor air, float depth)
{
    private const string Exempt = "none";

    private static readonly XName[] Paints = ["fill", "stroke", "stop-color"];

    private readonly Dictionary<string, string> tinted = [];

    public static void Apply(XElement drawing)
    {
        var definitions = drawing.Element(Names.Defs)!;
        var layers = drawing.Descendants().Attributes(Names.Haze).Where(haze => haze.Value != Exempt);

        // Inner layers first: the air of an outer one lies in front of them.
        foreach (var haze in layers.Reverse().ToList())
        {
            Parse(definitions, haze.Value).Tint(haze.Parent!);
        }
    }

    private static Haze Parse(XElement definitions, string text) =>
        text.Split(' ') is [var colour, var share]
        && SKColor.TryParse(colour, out var air)
        && float.TryParse(share, CultureInfo.InvariantCulture, out var depth)
        && depth is >= 0 and <= 1
            ? new Haze(definitions, air, depth)
            : throw new FormatException($"art:haze takes a colour and a depth from 0 to 1, not \"{text}\".");

    private void Tint(XElement element)
    {
        if ((string?)element.Attribute(Names.Haze) == Exempt)
        {
            return;
        }

        foreach (var paint in Paints.SelectMany(element.Attributes))
        {
            paint.Value = Tinted(paint.Value);
        }

        foreach (var child in element.Elements())
        {
            Tint(child);
        }
    }

    private string Tinted(string paint)
    {
        if (!tinted.TryGetValue(paint, out var result))
        {
            tinted[paint] = result = paint.StartsWith('#') ? TintedColour(Tones.Parse(paint)) : TintedCopy(paint);
        }

        return result;
    }

    private string TintedColour(SKColor colour)
    {
        return $"#{Mix(colour.Red, air.Red):x2}{Mix(colour.Green, air.Green):x2}{Mix(colour.Blue, air.Blue):x2}";

        byte Mix(byte from, byte to) => (byte)MathF.Round(float.Lerp(from, to, depth));
    }

    /// <summary>A gradient or pattern is copied, because other layers may paint with it too.</summary>
    private string TintedCopy(string paint)
    {
        if (definitions.Referenced(paint) is not { } shared)
        {
            return paint;
        }

        var copy = new XElement(shared);
        Tint(copy);
        var id = $"haze{definitions.Elements().Count()}";
        copy.SetAttributeValue("id", id);
        definitions.Add(copy);
        return $"url(#{id})";
    }
}
