using Modules.OffScreenRendering;

namespace Modules.ModelRendering;

/// <summary>Shows an off-screen character model, which has nothing that a click could hit.</summary>
public sealed class ModelRaycaster : RenderTextureRaycaster
{
    protected override void Raycast(Vector2 ray)
    {
    }
}
