using SkiaSharp;

namespace Engine;

/// <summary>A shader with values for its properties. A property that was never set is zero.</summary>
public sealed class Material(Shader shader)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];

    public Material(Material source)
        : this(source.Shader)
    {
        Name = source.Name;
        MainTexture = source.MainTexture;
        floats = new(source.floats);
        colors = new(source.colors);
    }

    public string Name { get; set; } = shader.Name;

    public Shader Shader
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = shader;

    /// <summary>Serves a graphic that has no texture of its own.</summary>
    public Texture? MainTexture { get; set; }

    internal int Version { get; private set; }

    public bool HasProperty(string name) => Shader.HasProperty(name);

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public Color GetColor(string name) => colors.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => Set(floats, name, value);

    /// <summary>The program sees it as a float4 with straight alpha.</summary>
    public void SetColor(string name, Color value) => Set(colors, name, value);

    internal SKShader CreateShader(SKShader mainTexture)
    {
        var effect = Shader.Effect!;

        // The library leaves the values' memory as it found it, so every one is written, the unset ones as zero.
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var name in effect.Uniforms)
        {
            if (Shader.Scalars.Contains(name))
            {
                uniforms[name] = floats.GetValueOrDefault(name);
            }
            else
            {
                var color = colors.GetValueOrDefault(name);
                uniforms[name] = new SKColorF(color.R, color.G, color.B, color.A);
            }
        }

        var children = new SKRuntimeEffectChildren(effect);
        if (children.Contains(Shader.MainTexture))
        {
            children[Shader.MainTexture] = mainTexture;
        }

        return effect.ToShader(uniforms, children);
    }

    private void Set<T>(Dictionary<string, T> properties, string name, T value)
        where T : IEquatable<T>
    {
        if (!properties.TryGetValue(name, out var former) || !former.Equals(value))
        {
            properties[name] = value;
            Version++;
        }
    }
}
