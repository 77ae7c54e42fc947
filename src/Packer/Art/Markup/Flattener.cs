/*
 * Copies a parsed drawing into a self-contained tree, leaving the shared source trees untouched.
 * Flatten makes one instance per drawing and starts Copy at the root; Copy recurses through the
 * children, carrying the palette down. A use goes through Inline and any other reference through
 * Define; both call CopyReferenced, which leads back to Copy with the target. The instance
 * collects finished definitions on the way, and Flatten puts them at the front of the drawing at
 * the end.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Packer.Art.Markup;

/// <summary>
/// Makes a drawing stand alone: every <c>use</c> becomes a copy of what it names, every palette colour a value, and
/// every gradient, clip or filter a definition of the drawing's own, in the palette of the place that uses it.
/// </summary>
internal sealed partial class Flattener(DrawingFiles files)
{
    /// <summary>
    /// Copy skips these as children, so a gradient or clip reaches the result only when something
    /// refers to it and Define copies it.
    /// </summary>
    private static readonly string[] Definitions =
        ["defs", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "filter", "title", "desc"];

    private static readonly string[] Unsupported = ["text", "image", "style", "symbol", "script"];

    private readonly XElement definitions = new(Names.Defs);
    /// <summary>
    /// Maps a definition's markup, taken before it has an id, to the id it was given, so equal
    /// copies share one definition.
    /// </summary>
    private readonly Dictionary<string, string> definitionIds = [];
    /// <summary>
    /// The source elements being copied at this moment. Load returns the same tree each time, so
    /// meeting an element again while it is still here means a cycle; using it twice in succession
    /// is fine.
    /// </summary>
    private readonly HashSet<XElement> open = [];

    public static XElement Flatten(DrawingFiles files, string file)
    {
        var flattener = new Flattener(files);
        var drawing = flattener.Copy(file, files.Load(file), Palette.Empty);
        drawing.AddFirst(flattener.definitions);
        return drawing;
    }

    [GeneratedRegex(@"url\(([^()]+)\)")]
    private static partial Regex Url();

    private XElement Copy(string file, XElement element, Palette palette, bool asPart = false)
    {
        try
        {
            Check(element);
            // A file's root used as a part becomes a group and loses its views. Its style is not
            // laid over the palette, because CopyReferenced has already added it as defaults and
            // the colours of the place of use must win.
            var isWholePart = asPart && element.Parent == null;
            palette = isWholePart ? palette : palette.With((string?)element.Attribute("style"));
            var copy = new XElement(isWholePart ? Names.Group : element.Name);
            CopyAttributes(file, element, copy, palette);
            copy.Add(element.Elements()
                .Where(child => !Definitions.Contains(child.Name.LocalName))
                .Where(child => !isWholePart || child.Name != Names.View)
                .Select(child => Copy(file, child, palette)));
            var result = element.Name == Names.Use ? Inline(file, copy, palette) : copy;
            open.Remove(element);
            return result;
        }
        catch (FormatException error)
        {
            // The innermost Copy catches the error first, so the problem names the file and line
            // of the element at fault, even inside a referenced file.
            throw DrawingFiles.Problem(file, element, error.Message);
        }
    }

    private void Check(XElement element)
    {
        if (!open.Add(element))
        {
            throw new FormatException("The element refers to itself.");
        }

        if (Unsupported.Contains(element.Name.LocalName))
        {
            throw new FormatException($"<{element.Name.LocalName}> is not supported; draw with shapes and groups.");
        }

        var names = element.Attributes().Select(attribute => attribute.Name).Where(name => name.Namespace == Names.Art);
        if (names.FirstOrDefault(name => !Names.ArtAttributes.Contains(name)) is { } unknown)
        {
            throw new FormatException($"There is no attribute art:{unknown.LocalName}.");
        }
    }

    private void CopyAttributes(string file, XElement element, XElement copy, Palette palette)
    {
        foreach (var attribute in element.Attributes().Where(attribute => !attribute.IsNamespaceDeclaration))
        {
            var name = attribute.Name.LocalName == "href" ? "href" : attribute.Name;
            // The palette comes before the references, so a variable may also supply a url. For
            // example, "--hair: #a33; fill: var(--hair)" first loses its declaration and then
            // becomes "fill: #a33".
            var value = palette.Apply(name == "style" ? Palette.WithoutDeclarations(attribute.Value) : attribute.Value);
            value = name == "href" && element.Name != Names.Use
                ? $"#{Define(file, value, palette)}"
                : Url().Replace(value, match => $"url(#{Define(file, match.Groups[1].Value, palette)})");
            // Ids are dropped because inlining one part twice would repeat them, and Define gives
            // out its own. A view keeps its id, by which Rasterizer finds it. A style that held
            // only declarations is empty by now and is left out.
            if (value != "" && (name != "id" || element.Name == Names.View))
            {
                copy.SetAttributeValue(name, value);
            }
        }
    }

    private XElement Inline(string file, XElement use, Palette palette)
    {
        var part = CopyReferenced(file, (string?)use.Attribute("href") ?? "#", palette);
        var isGroup = part.Name == Names.Group;
        var offset = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
        // SVG applies the rightmost transform first: the part's own, then the offset, then that of
        // the use. With x=5, y=2 and a part scaled by 2, the point (1, 1) lands on (7, 4).
        var transform = $"{(string?)use.Attribute("transform")} {offset} {(string?)part.Attribute("transform")}";
        use.Attributes().Where(attribute => attribute.Name.LocalName is "href" or "x" or "y").Remove();

        // A lone shape stays one, so that it can be a cel or a clip.
        var result = isGroup ? new XElement(Names.Group, part) : part;
        // Goes before the combined transform is set, since for a lone shape part and result are
        // the same element.
        part.SetAttributeValue("transform", null);
        // On a lone shape its own attributes win over those of the use; a new group has none yet
        // and takes them all.
        result.Add(use.Attributes().Where(attribute => result.Attribute(attribute.Name) == null));
        result.SetAttributeValue("transform", transform.Trim());
        return result;
    }

    private string Define(string file, string reference, Palette palette)
    {
        // Nested references are defined during this call, so the markup compared below already
        // holds their final ids.
        var definition = CopyReferenced(file, reference, palette);
        var markup = definition.ToString();
        if (!definitionIds.TryGetValue(markup, out var id))
        {
            definitionIds[markup] = id = $"definition{definitionIds.Count}";
            definition.SetAttributeValue("id", id);
            definitions.Add(definition);
        }

        return id;
    }

    private XElement CopyReferenced(string from, string reference, Palette palette)
    {
        // "lamp.svg#glow" gives a file and an id, "#glow" an id in the same file, and "lamp.svg"
        // the whole drawing.
        var pieces = reference.Split('#', 2);
        var file = files.Resolve(from, pieces[0]);
        var root = File.Exists(files.FullPath(file)) ? files.Load(file) : null;
        var target = pieces is [_, var id]
            ? root?.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id)
            : root;
        return target == null
            ? throw new FormatException($"Nothing is found at \"{reference}\".")
            : Copy(file, target, palette.WithDefaults((string?)root!.Attribute("style")), asPart: true);
    }
}
