/*
 * Holds the qualified names by which the art code recognises elements and attributes. Comparing
 * whole names means that an element outside the SVG namespace does not match, whatever its local
 * name.
 */
using System.Xml.Linq;

namespace Packer.Art.Markup;

/// <summary>The SVG elements that the packer treats specially, and the attributes that it adds to SVG.</summary>
internal static class Names
{
    /// <summary>
    /// Static fields are initialised in textual order, so the namespaces have to stay above the
    /// names, and the names above the set.
    /// </summary>
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    public static readonly XNamespace Art = "urn:orbelin:art";

    public static readonly XName Defs = Svg + "defs";
    public static readonly XName Group = Svg + "g";
    public static readonly XName Path = Svg + "path";
    public static readonly XName Use = Svg + "use";
    public static readonly XName View = Svg + "view";

    public static readonly XName Brush = Art + "brush";
    public static readonly XName Cast = Art + "cast";
    public static readonly XName Cel = Art + "cel";
    public static readonly XName Contour = Art + "contour";
    public static readonly XName Density = Art + "density";
    public static readonly XName Fade = Art + "fade";
    public static readonly XName Haze = Art + "haze";
    public static readonly XName Ink = Art + "ink";
    public static readonly XName Line = Art + "line";
    public static readonly XName Shine = Art + "shine";
    public static readonly XName Slice = Art + "slice";
    public static readonly XName Tone = Art + "tone";

    /// <summary>
    /// Flattener refuses an art attribute that is not in this set, so a new name has to be added
    /// here as well as above.
    /// </summary>
    public static readonly IReadOnlySet<XName> ArtAttributes =
        new HashSet<XName> { Brush, Cast, Cel, Contour, Density, Fade, Haze, Ink, Line, Shine, Slice, Tone };
}
