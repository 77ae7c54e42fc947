using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Packer.Art.Markup;

/// <summary>The SVG files of an art folder, each parsed once and named by its path below that folder.</summary>
internal sealed partial class DrawingFiles(string folder)
{
    private readonly ConcurrentDictionary<string, XElement> parsed = new();

    public static string FolderOf(string file) => file[..Math.Max(0, file.LastIndexOf('/'))];

    public static ContentException Problem(string file, XElement place, string message) =>
        new([new(file, ((IXmlLineInfo)place).LineNumber, null, message)]);

    public IEnumerable<string> List() => Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
        .Select(Name)
        .Order(StringComparer.Ordinal);

    public string FullPath(string file) => Path.GetFullPath(Path.Combine(folder, file));

    /// <summary>The file that <paramref name="from"/> means by a relative path; itself, by an empty one.</summary>
    public string Resolve(string from, string path) =>
        path == "" ? from : Name(FullPath(Path.Combine(FolderOf(from), path)));

    /// <summary>The file's root element. It is shared, so callers copy what they want to change.</summary>
    public XElement Load(string file) => parsed.GetOrAdd(file, Parse);

    /// <summary>The files and all that they refer to, directly or not.</summary>
    public IEnumerable<string> WithReferences(IEnumerable<string> files)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        var pending = new Stack<string>(files);
        while (pending.TryPop(out var file))
        {
            if (File.Exists(FullPath(file)) && found.Add(file))
            {
                foreach (Match reference in FileReference().Matches(File.ReadAllText(FullPath(file))))
                {
                    pending.Push(Resolve(file, reference.Value));
                }
            }
        }

        return found;
    }

    [GeneratedRegex("""(?<=href=["']|url\()[^"'#()]+\.svg""")]
    private static partial Regex FileReference();

    private string Name(string fullPath) => Path.GetRelativePath(folder, fullPath).Replace('\\', '/');

    private XElement Parse(string file)
    {
        try
        {
            return XElement.Load(FullPath(file), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException([new(file, error.LineNumber, null, error.Message)]);
        }
    }
}
