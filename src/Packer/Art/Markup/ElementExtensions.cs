using System.Globalization;
using System.Xml.Linq;

namespace Packer.Art.Markup;

internal static class ElementExtensions
{
    public static float[] Numbers(this XElement element, XName name) =>
        ParseNumbers((string?)element.Attribute(name) ?? "");

    public static float Number(this XElement element, XName name, float fallback = 0) =>
        element.Numbers(name) is [var number, ..] ? number : fallback;

    /// <summary>The attribute's value on the element, or else on its nearest ancestor that has it.</summary>
    public static string? Inherited(this XElement element, XName name) =>
        (string?)element.AncestorsAndSelf().Attributes(name).FirstOrDefault();

    /// <summary>The child that a paint of the form <c>url(#id)</c> names, if there is one.</summary>
    public static XElement? Referenced(this XElement definitions, string? paint) =>
        definitions.Elements().FirstOrDefault(one => $"url(#{one.Attribute("id")?.Value})" == paint);

    public static float[] ParseNumbers(string text) => Array.ConvertAll(
        text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        number => float.Parse(number, CultureInfo.InvariantCulture));
}
