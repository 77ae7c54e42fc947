namespace Modules.Shaders;

/// <summary>Gives the image or the renderer on its object a new material of a chosen shader.</summary>
public sealed class ShaderSetter : Component
{
    private string? shaderName;
    private Shader? defaultShader;
    private Shader? shader;
    private Type type;
    private Image? image;
    private Renderer? rendererComponent;
    private bool initialized;

    /// <summary>What the setter drives.</summary>
    public enum Type
    {
        None,
        Renderer,
        Image,
    }

    /// <summary>The shader to take on waking; afterwards, the one that was applied.</summary>
    public string? ShaderName
    {
        get => shaderName;
        set => shaderName = value;
    }

    /// <summary>What stands in for no shader: unless it is given, the one that the graphic had first.</summary>
    public Shader? DefaultShader
    {
        get => defaultShader;
        set => defaultShader = value;
    }

    // The graphic whose material is read and replaced; with none, neither can be.
    private Graphic Target => type switch
    {
        Type.Image => image!,
        Type.Renderer => rendererComponent!,
        _ => null!,
    };

    /// <summary>A name without a shader, like no name, applies the default shader.</summary>
    public void Set(string? shaderName) => Set(Shader.Find(shaderName ?? ""));

    public void Set(Shader? shader)
    {
        this.shader = shader;
        Apply();
    }

    public void Apply()
    {
        Setup();
        var current = Target.Material;
        shader ??= DefaultShader!;
        ShaderName = shader.Name;
        Target.Material = new Material(shader) { MainTexture = current?.MainTexture };
    }

    protected override void OnWake() => Setup();

    /// <summary>Once, on waking or before the first apply, whichever comes first.</summary>
    private void Setup()
    {
        if (initialized)
        {
            return;
        }

        type = Type.None;
        rendererComponent = GetComponent<Renderer>();
        if (rendererComponent is not null)
        {
            type = Type.Renderer;
        }

        image = GetComponent<Image>();
        if (image is not null)
        {
            type = Type.Image;
        }

        // Marked before the apply below, which comes back in here.
        initialized = true;

        // The graphic's first shader, taken before a named one replaces it. Without a material it draws with the
        // default one.
        DefaultShader ??= type == Type.None ? null : Target.Material?.Shader ?? Shader.Default;
        if (shader is null && !string.IsNullOrEmpty(ShaderName))
        {
            // The name that the setter was made with must name a shader: without one it falls back, and says so.
            if (Shader.Find(ShaderName) is null)
            {
                Debug.LogError($"There is no shader named {ShaderName}.");
            }

            Set(ShaderName);
        }
    }
}
