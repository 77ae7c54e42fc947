namespace Modules.ExternalAssets;

/// <summary>Binds the material of every renderer below it to the running game's shader of the same name.</summary>
public sealed class ShaderReApply : Component
{
    protected override void OnStart()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>())
        {
            if (renderer.Material is { } material && Shader.Find(material.Shader.Name) is { } shader)
            {
                material.Shader = shader;
            }
        }
    }
}
