/*
 * Runs a drawing through flattening, inking, haze, an optional crop to a view and the final
 * drawing. The steps change one XML tree in place, which is possible because Flattener returns a
 * copy. Draw strips the views and the art attributes, so whatever reads them has to come before
 * it.
 */
using System.Xml.Linq;
using Engine;
using Packer.Art.Inking;
using Packer.Art.Markup;
using SkiaSharp;
using Svg.Skia;

namespace Packer.Art;

/// <summary>Turns one drawing into pixels.</summary>
internal static class Rasterizer
{
    private const int ThumbnailSize = 192;

    public static ArtImage Render(DrawingFiles files, ArtPicture picture)
    {
        try
        {
            var drawing = Flattener.Flatten(files, picture.File);
            Inker.Ink(drawing);
            Haze.Apply(drawing);
            if (picture.View != null)
            {
                Crop(drawing, picture.View);
            }

            // A density on the drawing itself overrides the one that the picture asks for.
            var density = drawing.Number(Names.Density, picture.Density);
            var border = BorderOf(drawing);
            return new ArtImage(picture.Name, Draw(drawing, density), border, density);
        }
        catch (FormatException error)
        {
            // Flattener reports its own problems by line; errors from the later steps carry no
            // element, so only the file is named.
            throw new ContentException([new(picture.File, null, null, error.Message)]);
        }
    }

    private static void Crop(XElement drawing, string id)
    {
        var view = drawing.Elements(Names.View).FirstOrDefault(view => (string?)view.Attribute("id") == id);
        // Refuses a missing view, a viewBox without exactly four numbers, and a width or height
        // that is not positive.
        if (view?.Numbers("viewBox") is not [_, _, > 0, > 0])
        {
            throw new FormatException($"The drawing needs a <view id=\"{id}\" viewBox=\"x y width height\"/>.");
        }

        drawing.SetAttributeValue("viewBox", view.Attribute("viewBox")!.Value);
        drawing.SetAttributeValue("width", ThumbnailSize);
        drawing.SetAttributeValue("height", ThumbnailSize);
        // Slice borders belong to the whole drawing, so a cropped view gets none.
        drawing.SetAttributeValue(Names.Slice, null);
    }

    private static Insets BorderOf(XElement drawing) => drawing.Numbers(Names.Slice) switch
    {
        [] => default,
        [var all] => new(all, all, all, all),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => throw new FormatException("art:slice takes one number, or four: left, top, right, bottom."),
    };

    private static SKImage Draw(XElement drawing, float density)
    {
        // A missing width or height reads as 0 and is refused below, as is one that rounds to 0
        // pixels.
        var width = (int)MathF.Round(drawing.Number("width") * density);
        var height = (int)MathF.Round(drawing.Number("height") * density);
        if (width <= 0 || height <= 0)
        {
            throw new FormatException("The drawing needs a width and a height.");
        }

        drawing.Elements(Names.View).Remove();
        drawing.DescendantsAndSelf().Attributes().Where(attribute => attribute.Name.Namespace == Names.Art).Remove();
        using var svg = new SKSvg();
        var picture = svg.FromSvg(drawing.ToString(SaveOptions.DisableFormatting))
            ?? throw new FormatException("The drawing is not valid SVG.");
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The picture is in drawing units and the surface in pixels, so a 192 unit thumbnail at
        // density 2 fills 384 pixels.
        surface.Canvas.Scale(density);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }
}
