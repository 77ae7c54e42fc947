namespace Modules.ExternalAssets;

/// <summary>Binds the material of every renderer below it to the running game's shader of the same name.</summary>
public sealed class ShaderReApply : Component
{
    private Renderer[] renderers = null!;

    // Those of the last renderer bound.
    private Material[] materials = null!;
    private string[] shaders = null!;

    protected override void OnStart()
    {
        renderers = GetComponentsInChildren<Renderer>();
        foreach (var renderer in renderers)
        {
            materials = renderer.Material is { } material ? [material] : [];
            shaders = [.. materials.Select(each => each.Shader.Name)];
            foreach (var (each, name) in materials.Zip(shaders))
            {
                // A shader that the game lacks leaves the bundle's own in place.
                if (Shader.Find(name) is { } shader)
                {
                    each.Shader = shader;
                }
            }
        }
    }
}
