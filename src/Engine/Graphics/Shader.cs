using SkiaSharp;

namespace Engine;

/// <summary>How a material colours its pixels. Immutable, so it can be kept in a static field.</summary>
public sealed class Shader
{
    /// <summary>The name under which a program reads the graphic's texture.</summary>
    public const string MainTexture = "_MainTex";

    private static readonly RunLocal<Dictionary<string, Shader>> Registered = new(BuiltIn);

    /// <param name="name">What <see cref="Find"/> knows it by.</param>
    /// <param name="program">
    /// SkSL with <c>half4 main(float2 uv)</c>, which returns a premultiplied colour that is then multiplied by the
    /// graphic's. It may declare <c>uniform shader _MainTex;</c> and read it at texture coordinates. Its other
    /// uniforms, each a float or a float4, are the material's properties. None draws the texture as it is.
    /// </param>
    /// <param name="blend">How the result meets what lies behind it.</param>
    public Shader(string name, string? program = null, BlendMode blend = BlendMode.Normal)
    {
        Name = name;
        Blend = blend;
        if (program is not null)
        {
            Effect = SKRuntimeEffect.CreateShader(program, out var errors)
                ?? throw new ArgumentException($"The shader {name} does not compile: {errors}", nameof(program));
            Scalars = FindScalars(Effect, name);
        }
    }

    public static Shader Default { get; } = new("UI/Default");

    public static Shader Additive { get; } = new("UI/Additive", blend: BlendMode.Additive);

    public static Shader Multiply { get; } = new("UI/Multiply", blend: BlendMode.Multiply);

    public static Shader Grayscale { get; } = new("UI/Grayscale", """
        uniform shader _MainTex;

        half4 main(float2 uv) {
            half4 color = _MainTex.eval(uv);
            return half4(half3(dot(color.rgb, half3(0.299, 0.587, 0.114))), color.a);
        }
        """);

    public string Name { get; }

    public BlendMode Blend { get; }

    internal SKRuntimeEffect? Effect { get; }

    /// <summary>The properties that are a float; the others are a float4.</summary>
    internal IReadOnlySet<string> Scalars { get; } = new HashSet<string>();

    /// <summary>One of the built-in shaders or of those that this game has registered.</summary>
    public static Shader? Find(string name) => Registered.Value.GetValueOrDefault(name);

    public static void Register(Shader shader) => Registered.Value[shader.Name] = shader;

    public bool HasProperty(string name) => Effect?.Uniforms.Contains(name) ?? false;

    // The library tells a uniform's size only by refusing a value of another.
    private static HashSet<string> FindScalars(SKRuntimeEffect effect, string name)
    {
        using var probe = new SKRuntimeEffectUniforms(effect);
        var scalars = effect.Uniforms.Where(uniform => Fits(probe, uniform, 0f)).ToHashSet();
        var odd = effect.Uniforms.FirstOrDefault(uniform =>
            !scalars.Contains(uniform) && !Fits(probe, uniform, new SKColorF(0, 0, 0, 0)));
        return odd is null
            ? scalars
            : throw new ArgumentException($"The shader {name} declares {odd}, which is neither a float nor a float4.");
    }

    private static bool Fits(SKRuntimeEffectUniforms uniforms, string name, SKRuntimeEffectUniform value)
    {
        try
        {
            uniforms[name] = value;
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static Dictionary<string, Shader> BuiltIn() =>
        new[] { Default, Additive, Multiply, Grayscale }.ToDictionary(shader => shader.Name);
}
