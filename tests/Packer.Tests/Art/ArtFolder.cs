/*
 * Writes small SVG drawings into a temporary folder and renders them through ArtLibrary, so that
 * tests can look at single pixels. Calls of Add are chained to fill the folder before Render reads
 * it, and Dispose deletes it with all it holds.
 */
using Packer.Art;
using SkiaSharp;

namespace Packer.Tests.Art;

/// <summary>A temporary art folder of drawings 100 units square.</summary>
internal sealed class ArtFolder : IDisposable
{
    /// <summary>
    /// Marks the lower right quarter of the drawing, x and y from 50 to 100.
    /// </summary>
    public const string Thumbnail = """<view id="thumbnail" viewBox="50 50 50 50"/>""";

    public string Root { get; } = Directory.CreateTempSubdirectory("art").FullName;

    public static SKColor Pixel(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>
    /// The file may name subfolders, which are made as needed; a second drawing of the same name
    /// replaces the first.
    /// </summary>
    public ArtFolder Add(string file, string body = "", string rootAttributes = "")
    {
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"""
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:art="urn:orbelin:art"
                width="100" height="100" viewBox="0 0 100 100" {rootAttributes}>
            {body}
            </svg>
            """);
        return this;
    }

    /// <summary>The pictures of every source, in the order of their files.</summary>
    public IReadOnlyList<ArtImage> Render()
    {
        var library = new ArtLibrary(Root);
        return library.Render([.. library.Sources.SelectMany(source => source.Pictures)]);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
