/*
 * Builds one material from the glow shader on wake, assigns it to the Graphic and keeps its
 * emission colour current. A watch on emissionColor calls ApplyParameter, so setting EmissionColor
 * needs no further call. On destruction the graphic's material is set to null.
 */
namespace Modules.UI;

/// <summary>Gives the graphic on its object a material of its own that adds light to every opaque pixel.</summary>
public sealed class GlowGraphic : Component
{
    private const string PROPERTY_EMISSION_COLOR = "_EmissionColor";
    private Color emissionColor = Color.White;
    private Material? material;
    private bool initialized;

    /// <summary>
    /// Light is scaled by the texel's alpha and the sum is capped at that alpha, so transparent
    /// texels stay empty. With alpha 0.5, red 0.4 and full white light, 0.4 + 0.5 is capped to 0.5.
    /// </summary>
    private static readonly Shader uiGlowShader = new("UI/Glow", """
        uniform shader _MainTex;
        uniform float4 _EmissionColor;

        half4 main(float2 uv) {
            half4 color = _MainTex.eval(uv);
            half3 light = half3(_EmissionColor.rgb * _EmissionColor.a) * color.a;
            return half4(min(color.rgb + light, half3(color.a)), color.a);
        }
        """);

    public Color EmissionColor
    {
        get => emissionColor;
        set => emissionColor = value;
    }

    protected override void OnWake() => Initialize();

    protected override void OnDestroy() => GetComponent<Graphic>()?.Material = null;

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // The watch reports its first value on subscribing, so ApplyParameter enters Initialize
        // again before the flag is set; this check keeps that call from building a second
        // material.
        if (material is null)
        {
            material = new Material(uiGlowShader);
            GetComponent<Graphic>()!.Material = material;
            Observable.EveryValueChanged(this, glow => glow.emissionColor).Subscribe(_ => ApplyParameter()).AddTo(this);
        }

        initialized = true;
    }

    private void ApplyParameter()
    {
        Initialize();
        material?.SetColor(PROPERTY_EMISSION_COLOR, emissionColor);
    }
}
