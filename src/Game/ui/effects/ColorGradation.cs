/*
 * Tints a mesh's vertices by where each one lies within the mesh's bounds. ModifyMesh hands the
 * vertices to ModifyVertices, which finds the bounds in one pass and multiplies the colours in a
 * second. The setters only store their values, so Refresh has to mark the mesh dirty before a
 * change can show.
 */
namespace Modules.UI;

/// <summary>Multiplies a graphic by a gradient. The gradient's bounds always include the pivot.</summary>
public sealed class ColorGradation : MeshModifier
{
    private DIRECTION direction = DIRECTION.Both;
    private Color colorTop = Color.White;
    private Color colorBottom = Color.Black;
    private Color colorLeft = new(1, 0, 0);
    private Color colorRight = new(0, 0, 1);

    public enum DIRECTION
    {
        Vertical,
        Horizontal,
        Both,
    }

    public DIRECTION Direction
    {
        get => direction;
        set => direction = value;
    }

    public Color ColorTop
    {
        get => colorTop;
        set => colorTop = value;
    }

    public Color ColorBottom
    {
        get => colorBottom;
        set => colorBottom = value;
    }

    public Color ColorLeft
    {
        get => colorLeft;
        set => colorLeft = value;
    }

    public Color ColorRight
    {
        get => colorRight;
        set => colorRight = value;
    }

    /// <summary>Shows a change of the colours or the direction.</summary>
    public void Refresh() => Graphic?.SetMeshDirty();

    public override void ModifyMesh(MeshBuilder mesh) => ModifyVertices(mesh.Vertices);

    /// <summary>Leaves them alone while this component is inactive.</summary>
    public void ModifyVertices(Span<Vertex> vertices)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // Both corners start at the pivot, zero: vertices from x 10 to 30 give bounds of 0 to 30,
        // so the leftmost gets place 10 / 30, a third of the way, and not 0.
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var vertex in vertices)
        {
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }

        // If every vertex has 0 on an axis, its extent is 0; the tiny floor turns 0 / 0, which is
        // NaN, into place 0.
        var size = Vector2.Max(max - min, new Vector2(float.Epsilon));
        foreach (ref var vertex in vertices)
        {
            var place = Vector2.Clamp((vertex.Position - min) / size, Vector2.Zero, Vector2.One);
            var vertical = Blend(ColorBottom, ColorTop, place.Y);
            var horizontal = Blend(ColorLeft, ColorRight, place.X);
            // Multiplying keeps the colour that the vertex already had. With the default colours
            // and Both, place (0, 1) is multiplied by white × red, while place Y 0 turns black
            // whatever its X.
            vertex.Color *= Direction switch
            {
                DIRECTION.Vertical => vertical,
                DIRECTION.Horizontal => horizontal,
                DIRECTION.Both => vertical * horizontal,
                _ => Color.White,
            };
        }
    }

    // from + (to - from) × t, channel by channel.
    private static Color Blend(Color from, Color to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));
}
