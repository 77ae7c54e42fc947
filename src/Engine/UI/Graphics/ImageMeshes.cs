namespace Engine;

/// <summary>The shapes into which an image cuts its sprite.</summary>
internal static class ImageMeshes
{
    /// <summary>The texture coordinates of a part of an area.</summary>
    public static Rect Crop(Rect area, Rect uv, Rect part) =>
        new(uv.Min + (part.Min - area.Min) / area.Size * uv.Size, part.Size / area.Size * uv.Size);

    public static void AddCropped(this MeshBuilder mesh, Rect area, Color color, Rect uv, Rect shown)
    {
        var part = area.Intersect(shown);
        if (!part.IsEmpty)
        {
            mesh.AddQuad(part, color, Crop(area, uv, part));
        }
    }

    public static void AddSlices(this MeshBuilder mesh, Sprite sprite, float scale, Rect rect, Color color, Rect shown)
    {
        // Corners that do not fit shrink on both axes alike, and so stay round.
        var (border, units) = (sprite.Border, sprite.Texture.Size);
        var room = rect.Size / border.Size;
        scale = Math.Min(scale, Math.Min(room.X, room.Y));
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        ReadOnlySpan<Rect> areas =
        [
            Rect.FromMinMax(rect.Min, rect.Min + low * scale),
            Rect.FromMinMax(rect.Min + low * scale, rect.Max - high * scale),
            Rect.FromMinMax(rect.Max - high * scale, rect.Max),
        ];
        ReadOnlySpan<Rect> uvs =
        [
            new(sprite.Uv.Min, low / units),
            Middle(border.Shrink(sprite.Rect), units),
            new(sprite.Uv.Max - high / units, high / units),
        ];
        for (var cell = 0; cell < 9; cell++)
        {
            mesh.AddCropped(Cell(areas, cell), color, Cell(uvs, cell), shown);
        }

        mesh.TextureSpan = MathF.Sqrt(units.X * units.Y) * scale;
    }

    /// <summary>A slice of the rectangle, from the top through so many turns; negative is anticlockwise.</summary>
    public static void AddSector(this MeshBuilder mesh, Rect rect, Color color, Rect uv, float turns)
    {
        var center = mesh.AddVertex(At(Vector2.Zero));
        mesh.AddVertex(At(new Vector2(0, 1)));
        for (var eighth = 0; eighth < Math.Abs(turns) * 8; eighth++)
        {
            var reached = Math.Min((eighth + 1) / 8f, Math.Abs(turns));
            var (sin, cos) = MathF.SinCos(MathF.CopySign(reached, turns) * MathF.Tau);
            var next = mesh.AddVertex(At(new Vector2(sin, cos) / Math.Max(Math.Abs(sin), Math.Abs(cos))));
            mesh.AddTriangle(center, next - 1, next);
        }

        Vertex At(Vector2 point) => new(rect.Center + point * rect.Size / 2, color, uv.Center + point * uv.Size / 2);
    }

    /// <summary>Keeps clear of the border, whose last pixel would smear as it stretched, and is never empty.</summary>
    private static Rect Middle(Rect middle, Vector2 units)
    {
        var size = Vector2.Max(middle.Size - new Vector2(2), new Vector2(0.1f));
        return new Rect((middle.Center - size / 2) / units, size / units);
    }

    /// <summary>One of the nine cells, given the three on their diagonal.</summary>
    private static Rect Cell(ReadOnlySpan<Rect> diagonal, int cell) =>
        diagonal[cell % 3] with { Y = diagonal[cell / 3].Y, Height = diagonal[cell / 3].Height };
}
