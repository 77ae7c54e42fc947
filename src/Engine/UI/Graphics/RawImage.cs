namespace Engine;

/// <summary>Shows a texture, or a part of one, stretched over its rectangle.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect Uv
    {
        get;
        set => SetMesh(ref field, value);
    } = MeshBuilder.WholeTexture;

    public override Texture? MainTexture => Texture ?? base.MainTexture;

    protected override void PopulateMesh(MeshBuilder mesh) => mesh.AddQuad(Transform.Rect, Color, Uv);
}
