namespace Modules.ExternalAssets;

/// <summary>Binds the material of every renderer below it to the running game's shader of the same name.</summary>
public sealed class ShaderReApply : Component
{
    protected override void OnStart()
    {
        var renderers = GetComponentsInChildren<Renderer>();
        foreach (var renderer in renderers)
        {
            if (renderer.Material is { } material && Shader.Find(material.Shader.Name) is { } shader)
            {
                material.Shader = shader;
            }
        }
    }
}
