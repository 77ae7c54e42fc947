using System.Runtime.InteropServices;

namespace Engine;

/// <summary>The triangles of one graphic. Its buffers are reused from one build to the next.</summary>
public sealed class MeshBuilder
{
    /// <summary>The texture coordinates of a whole texture.</summary>
    public static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>A modifier may change them in place.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    internal Rect Bounds { get; private set; }

    /// <summary>
    /// How long a side the whole texture would have, were it square and drawn as large as this mesh draws it. Decides
    /// how much detail the renderer needs. Zero until it is set or measured.
    /// </summary>
    internal float TextureSpan { get; set; }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        TextureSpan = 0;
    }

    /// <summary>Returns the index of the vertex.</summary>
    public int AddVertex(Vertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddTriangle(int first, int second, int third) => Append(indices, first, second, third);

    /// <summary>Takes the corners in order round the quad.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d)
    {
        var first = vertices.Count;
        Append(vertices, a, b, c, d);
        Append(indices, first, first + 1, first + 2, first + 2, first + 3, first);
    }

    public void AddQuad(Rect rect, Color color) => AddQuad(rect, color, WholeTexture);

    public void AddQuad(Rect rect, Color color, Rect uv) => AddQuad(
        new Vertex(rect.Min, color, uv.Min),
        new Vertex(new Vector2(rect.X, rect.YMax), color, new Vector2(uv.X, uv.YMax)),
        new Vertex(rect.Max, color, uv.Max),
        new Vertex(new Vector2(rect.XMax, rect.Y), color, new Vector2(uv.XMax, uv.Y)));

    /// <summary>Whether the mesh is one upright rectangle of one colour.</summary>
    internal bool IsPlainQuad() =>
        Vertices is [var a, var b, var c, var d] && indices.Count == 6
        && a.Position == Bounds.Min && c.Position == Bounds.Max
        && b.Position == new Vector2(a.Position.X, c.Position.Y)
        && d.Position == new Vector2(c.Position.X, a.Position.Y)
        && a.Color == b.Color && a.Color == c.Color && a.Color == d.Color;

    internal void Measure()
    {
        var min = vertices.Count > 0 ? vertices[0].Position : default;
        var max = min;
        foreach (var vertex in Vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        Bounds = Rect.FromMinMax(min, max);
        var largest = 0f;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var area = Math.Abs(Vector2.Cross(b.Position - a.Position, c.Position - a.Position));
            var textureArea = Math.Abs(Vector2.Cross(b.Uv - a.Uv, c.Uv - a.Uv));
            largest = textureArea > 0 ? Math.Max(largest, area / textureArea) : largest;
        }

        TextureSpan = TextureSpan > 0 ? TextureSpan : MathF.Sqrt(largest);
    }

    // Given a collection expression, the list's own AddRange would make an array for every quad.
    private static void Append<T>(List<T> list, params ReadOnlySpan<T> items) => list.AddRange(items);
}
