/*
 * Filters the library's pictures by kind, the first argument, and by name, the others, then groups
 * them so that each group becomes one contact sheet. Each sheet is rendered, saved and released
 * before the next, which limits how many images are held at once. The exit status is 0 when sheets
 * were drawn, 2 when nothing matched and 1 on a content error.
 */
using Packer;
using Packer.Art;
using SkiaSharp;

namespace Dev;

/// <summary>Draws a contact sheet for each folder of art; of named drawings, also each at full size.</summary>
internal static class SheetsTask
{
    public static Task<int> Run(string[] arguments)
    {
        try
        {
            return Task.FromResult(Draw(arguments.FirstOrDefault(), [.. arguments.Skip(1)]));
        }
        catch (ContentException error)
        {
            Console.Error.WriteLine(error.Message);
            return Task.FromResult(1);
        }
    }

    private static int Draw(string? kind, string[] names)
    {
        var library = new ArtLibrary(Path.Combine(Checkout.Content, "art"));
        var sheets = library.Sources
            .SelectMany(source => source.Pictures)
            .Where(picture => kind == null || picture.File.StartsWith($"{kind}/", StringComparison.Ordinal))
            .Where(picture => names.Length == 0 || names.Contains(NameOf(picture)))
            .Distinct()
            .GroupBy(SheetOf)
            .ToList();
        if (sheets.Count == 0)
        {
            Console.Error.WriteLine("No drawing matches. A kind is a folder of content/art, such as characters.");
            return 2;
        }

        foreach (var sheet in sheets)
        {
            DrawSheet(library, sheet.Key, [.. sheet], withSingles: names.Length > 0);
        }

        return 0;
    }

    private static void DrawSheet(ArtLibrary library, string sheet, ArtPicture[] pictures, bool withSingles)
    {
        // Images are paired with pictures by position, so this relies on the renderer giving one
        // result for each picture in the same order.
        var labelled = pictures.Zip(library.Render(pictures), (picture, art) => (NameOf(picture), art.Image)).ToList();
        using var page = ContactSheet.Draw(labelled);
        Console.WriteLine(Save(page, sheet));
        foreach (var (name, image) in labelled)
        {
            if (withSingles)
            {
                Save(image, Path.Combine(sheet, name));
            }

            // Released only now, after both the sheet and any single picture have been made from
            // it.
            image.Dispose();
        }
    }

    private static string NameOf(ArtPicture picture) => Path.GetFileNameWithoutExtension(picture.File);

    /// <summary>
    /// Joins the folders and the view, if there is one, with dashes: "a/b/c.svg" with the view
    /// "side" goes on sheet "a-b-side", and without a view on "a-b".
    /// </summary>
    private static string SheetOf(ArtPicture picture) =>
        string.Join('-', picture.File.Split('/')[..^1].Append(picture.View).OfType<string>());

    /// <summary>
    /// The name may hold a folder, as it does for single drawings, so the parent of the path is
    /// created each time.
    /// </summary>
    private static string Save(SKImage image, string name)
    {
        var path = Path.Combine(Checkout.Artifacts, "sheets", $"{name}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
        return path;
    }
}
