namespace Modules.UI;

/// <summary>An invisible area that the pointer can hit.</summary>
public sealed class GraphicCast : Graphic
{
    protected override void PopulateMesh(MeshBuilder mesh)
    {
        base.PopulateMesh(mesh);
        mesh.Clear();
    }
}
