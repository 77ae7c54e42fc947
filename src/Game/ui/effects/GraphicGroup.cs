using System.Diagnostics.CodeAnalysis;
using Extensions;

namespace Modules.UI;

/// <summary>Draws nothing, and hands its own tint, times <see cref="ColorTint"/>, to the graphics below it.</summary>
public sealed class GraphicGroup : Graphic
{
    // Closer colours than this count as the same, so that rounding alone never touches the graphics below.
    private const float SameColor = 1e-10f;

    private Color colorTint = Color.White;
    private EngineObject[]? ignoreTargets;
    private Graphic[]? childGraphics;
    private Color? prevColor;

    public Color ColorTint
    {
        get => colorTint;
        set
        {
            colorTint = value;
            ApplyColor();
        }
    }

    /// <summary>Objects whose own graphic is left alone, from the next collection on. None is empty.</summary>
    [AllowNull]
    public EngineObject[] IgnoreTargets
    {
        get => ignoreTargets ?? [];
        set => ignoreTargets = value;
    }

    public void UpdateContents()
    {
        CollectChildGraphic();
        ApplyColor();
    }

    public void CollectChildGraphic() => childGraphics =
        [.. this.Descendants().Except(IgnoreTargets).Select(each => each.GetComponent<Graphic>()).OfType<Graphic>()];

    protected override void PopulateMesh(MeshBuilder mesh) => mesh.Clear();

    protected override void OnWake()
    {
        base.OnWake();
        UpdateContents();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateContents();
    }

    protected override void OnChildrenChanged() => UpdateContents();

    protected override void OnUpdate()
    {
        if (prevColor is not { } applied || DistanceSquared(applied, Tint * ColorTint) >= SameColor)
        {
            ApplyColor();
        }
    }

    private static float DistanceSquared(Color a, Color b) =>
        Vector4.DistanceSquared(new Vector4(a.R, a.G, a.B, a.A), new Vector4(b.R, b.G, b.B, b.A));

    private void ApplyColor()
    {
        if (!IsAttached)
        {
            return;
        }

        if (childGraphics is null)
        {
            CollectChildGraphic();
        }

        var color = Tint * ColorTint;
        foreach (var graphic in childGraphics!.Where(each => each.OrNull() is not null))
        {
            graphic.Tint = color;
        }

        prevColor = color;
    }
}
