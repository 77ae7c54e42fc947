namespace Orbelin.Client;

/// <summary>An image that shows nothing, rather than a white box, until its sprite has arrived.</summary>
internal sealed class PictureImage : Image
{
    protected override void PopulateMesh(MeshBuilder mesh)
    {
        if ((OverrideSprite ?? Sprite) is not null)
        {
            base.PopulateMesh(mesh);
        }
    }
}
