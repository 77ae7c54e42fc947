/*
 * Collects triangles from many meshes, already transformed and tinted, and hands them to Skia as
 * one draw. Add may run any number of times before Flush, which draws what has gathered and
 * empties the lists. The three lists run in parallel: entry i of each describes the same vertex.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Engine;

/// <summary>Gathers the triangles of many meshes and draws them with one call.</summary>
internal sealed class TriangleBuffer
{
    private const string Library = "libSkiaSharp";

    private readonly List<Vector2> positions = [];
    private readonly List<Vector2> coordinates = [];
    private readonly List<uint> colors = [];

    public void Add(MeshBuilder mesh, in Matrix3x2 toDevice, in Matrix3x2 uvToShader, Color tint)
    {
        var vertices = mesh.Vertices;
        // Indices are expanded here, so a quad of 4 vertices and 6 indices adds 6 entries to each
        // list.
        foreach (var index in mesh.Indices)
        {
            ref var vertex = ref vertices[index];
            positions.Add(Vector2.Transform(vertex.Position, toDevice));
            coordinates.Add(Vector2.Transform(vertex.Uv, uvToShader));
            colors.Add((vertex.Color * tint).ToArgb());
        }
    }

    /// <summary>
    /// Needs at least one gathered triangle, since taking element 0 of an empty span throws.
    /// </summary>
    public void Flush(SKCanvas canvas, SKPaint paint)
    {
        var vertices = MakeVertices(
            SKVertexMode.Triangles,
            positions.Count,
            in CollectionsMarshal.AsSpan(positions)[0],
            in CollectionsMarshal.AsSpan(coordinates)[0],
            in CollectionsMarshal.AsSpan(colors)[0],
            0,
            0);
        // Modulate multiplies the shader's colour by the vertex colour.
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
        // Only raw handles went to the native calls, so this keeps the wrappers from being
        // finalized before those end.
        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
        positions.Clear();
        coordinates.Clear();
        colors.Clear();
    }

    // SkiaSharp wraps these only for arrays of the exact length, and allocates an object at every call.
    [DllImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        SKVertexMode mode,
        int count,
        in Vector2 positions,
        in Vector2 coordinates,
        in uint colors,
        int indexCount,
        nint indices);

    [DllImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Library, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);
}
