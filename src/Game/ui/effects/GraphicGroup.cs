using Extensions;

namespace Modules.UI;

/// <summary>Draws nothing, and hands its own tint, times <see cref="ColorTint"/>, to the graphics below it.</summary>
public sealed class GraphicGroup : Graphic
{
    private Graphic[]? childGraphics;
    private Color? prevColor;

    public Color ColorTint
    {
        get;
        set
        {
            field = value;
            ApplyColor();
        }
    } = Color.White;

    /// <summary>Objects whose own graphic is left alone, from the next collection on.</summary>
    public EngineObject[] IgnoreTargets { get; set; } = [];

    public void UpdateContents()
    {
        CollectChildGraphic();
        ApplyColor();
    }

    public void CollectChildGraphic() => childGraphics =
        [.. this.Descendants().Except(IgnoreTargets).Select(each => each.GetComponent<Graphic>()).OfType<Graphic>()];

    protected override void PopulateMesh(MeshBuilder mesh)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateContents();
    }

    protected override void OnChildrenChanged() => UpdateContents();

    protected override void OnLateUpdate()
    {
        if (prevColor != Tint * ColorTint)
        {
            ApplyColor();
        }
    }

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
        childGraphics!.ForEach(graphic => graphic.Tint = color);
        prevColor = color;
    }
}
