using SkiaSharp;

namespace Engine;

/// <summary>The pixels of a texture at one size, with the shaders that have been made from them.</summary>
internal sealed class TextureLevel(SKImage image) : IDisposable
{
    private const int MaxMaterials = 32;

    private readonly Dictionary<Material, (int Version, SKShader Shader)> materials = [];
    private SKShader? shader;

    public SKImage Image => image;

    public long Bytes => (long)image.Width * image.Height * 4;

    public long LastUsed { get; set; }

    /// <summary>Whether every pixel is opaque, so that the level hides whatever it is drawn over.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Reads the image at texture coordinates.</summary>
    public SKShader Shader => shader ??= image.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        new SKSamplingOptions(SKFilterMode.Linear),
        SKMatrix.CreateScaleTranslation(1f / image.Width, -1f / image.Height, 0, 1));

    public SKShader ShaderFor(Material? material)
    {
        if (material?.Shader.Effect is null)
        {
            return Shader;
        }

        if (!materials.TryGetValue(material, out var made) || made.Version != material.Version)
        {
            made.Shader?.Dispose();
            if (materials.Count > MaxMaterials)
            {
                ForgetMaterials();
            }

            materials[material] = made = (material.Version, material.CreateShader(Shader));
        }

        return made.Shader;
    }

    public void Dispose()
    {
        ForgetMaterials();
        shader?.Dispose();
        image.Dispose();
    }

    private void ForgetMaterials()
    {
        foreach (var (_, made) in materials.Values)
        {
            made.Dispose();
        }

        materials.Clear();
    }
}
