namespace Engine;

/// <summary>Something that a canvas draws and the pointer can hit. Its mesh is built when it is next needed.</summary>
public abstract class Graphic : LayoutComponent
{
    private MeshBuilder? mesh;
    private bool isMeshDirty = true;

    public Color Color
    {
        get;
        set => SetMesh(ref field, value);
    } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies the finished mesh. Controls and groups use it, and leave the colour to its owner.</summary>
    public Color Tint { get; set; } = Color.White;

    public Material? Material { get; set; }

    public virtual Texture? MainTexture => Material?.MainTexture;

    /// <summary>Whether the pointer hits its rectangle, transparent or not.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Up to date, with every modifier applied.</summary>
    public MeshBuilder Mesh
    {
        get
        {
            mesh ??= new MeshBuilder();
            if (isMeshDirty)
            {
                isMeshDirty = false;
                Rebuild(mesh);
            }

            return mesh;
        }
    }

    public void SetMeshDirty() => isMeshDirty = true;

    public void SetAllDirty()
    {
        SetMeshDirty();
        SetLayoutDirty();
    }

    internal virtual void Paint(Painter painter, Matrix3x2 toDevice, Color tint) =>
        painter.AddMesh(Mesh, MainTexture, Material, toDevice, tint);

    /// <summary>Fills the empty mesh, in the space of the object's rectangle.</summary>
    protected virtual void PopulateMesh(MeshBuilder mesh) => mesh.AddQuad(Transform.Rect, Color);

    protected override void OnRectChanged()
    {
        SetMeshDirty();
        base.OnRectChanged();
    }

    /// <summary>For a property's setter: stores the value and, if it is new, asks for a new mesh.</summary>
    protected void SetMesh<T>(ref T stored, T value)
    {
        isMeshDirty |= !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
    }

    private void Rebuild(MeshBuilder target)
    {
        target.Clear();
        PopulateMesh(target);
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshModifier { Enabled: true } modifier)
            {
                modifier.ModifyMesh(target);
            }
        }

        target.Measure();
    }
}
