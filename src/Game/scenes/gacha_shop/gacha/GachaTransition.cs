namespace Orbelin.Client.Scene.Gacha;

/// <summary>Hands its cut-out amount to its images' material every frame, so that an animation can drive it.</summary>
public sealed class GachaTransition : Component
{
    private const string AlphaPropertyName = "_Alpha";

    /// <summary>Shows the brightest parts of a picture first, as "_Alpha" runs from 0, nothing, to 1, all.</summary>
    internal static readonly Shader KindleShader = new("Custom/Unlit/GachaKindle", """
        uniform shader _MainTex;
        uniform float _Alpha;
        half4 main(float2 uv) {
            const float edge = 0.15;
            half4 color = _MainTex.eval(uv);
            float light = dot(color.rgb, half3(0.299, 0.587, 0.114)) / max(color.a, 0.001);
            float shown = smoothstep(1 - _Alpha * (1 + edge), 1 + edge - _Alpha * (1 + edge), light);
            return color * shown;
        }
        """);

    /// <summary>Written by animations alone.</summary>
    public float cutoutTime { get; set; }

    public required Material cutoutMaterial { get; init; }

    public required UIImage?[] targetImages { get; init; }

    private Material? applyMaterial;
    private bool initialized;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        applyMaterial = new Material(cutoutMaterial) { Name = $"{cutoutMaterial.Name} (copy)" };
        foreach (var image in targetImages.OfType<UIImage>())
        {
            image.Image.Material = applyMaterial;
        }

        initialized = true;
    }

    public void SetAlpha()
    {
        Initialize();
        if (applyMaterial?.HasProperty(AlphaPropertyName) == true)
        {
            applyMaterial.SetFloat(AlphaPropertyName, cutoutTime);
        }
    }

    protected override void OnEnable() => SetAlpha();

    protected override void OnUpdate() => SetAlpha();

    protected override void OnDestroy() => applyMaterial = null;
}
