namespace Engine;

/// <summary>Changes the mesh of the graphic on its object, each time that is built. Labels have no mesh.</summary>
public abstract class MeshModifier : Component
{
    public Graphic? Graphic => IsAttached ? GetComponent<Graphic>() : null;

    public abstract void ModifyMesh(MeshBuilder mesh);

    protected override void OnEnable() => Graphic?.SetMeshDirty();

    protected override void OnDisable() => Graphic?.SetMeshDirty();
}
