namespace Orbelin.Client.Module.ShaderControl;

/// <summary>
/// A wipe. The image beside it holds a grey picture, and as the cutout rises its colour covers first where that is
/// darkest.
/// </summary>
public sealed class GrayScaleCutout : Component
{
    private static readonly Shader CutoutShader = new("Custom/Unlit/GrayScaleCutout", """
        uniform shader _MainTex;
        uniform float4 _Color;
        uniform float _Alpha;
        half4 main(float2 uv) {
            const float edge = 0.06;
            float grey = dot(_MainTex.eval(uv).rgb, half3(0.299, 0.587, 0.114));
            float cover = _Color.a * smoothstep(grey, grey + edge, _Alpha * (1 + edge));
            return half4(_Color.rgb * cover, cover);
        }
        """);

    private Color cutoutColor = Color.White;
    private float duration = 1;
    private Material? targetMaterial;
    private Tween? tweener;
    private Image? targetImage;
    private float cutoutTime;
    private bool setup;

    public Color CutoutColor
    {
        get => cutoutColor;
        set => cutoutColor = value;
    }

    /// <summary>Seconds of one <see cref="In"/> or <see cref="Out"/>, however far it has to go.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value;
    }

    public Image TargetImage => Setup();

    /// <summary>From 0, which covers nothing, to 1.</summary>
    public float CutoutTime
    {
        get => cutoutTime;
        set
        {
            Setup();
            cutoutTime = value;
            UpdateShaderParameter();
        }
    }

    /// <param name="refresh">Whether it starts from 0, rather than from where it stands.</param>
    public Task In(bool refresh) => Play(from: refresh ? 0 : null, to: 1);

    /// <param name="refresh">Whether it starts from 1, rather than from where it stands.</param>
    public Task Out(bool refresh) => Play(from: refresh ? 1 : null, to: 0);

    protected override void OnDisable() => tweener?.Kill();

    private Image Setup()
    {
        if (!setup)
        {
            targetImage = GetComponent<Image>()!;
            targetMaterial = new Material(CutoutShader);
            targetImage.Material = targetMaterial;
            setup = true;
        }

        return targetImage!;
    }

    private void UpdateShaderParameter()
    {
        if (targetMaterial is not null)
        {
            targetMaterial.SetColor("_Color", cutoutColor);
            targetMaterial.SetFloat("_Alpha", CutoutTime);
        }
    }

    private async Task Play(float? from, float to)
    {
        Setup();
        while (tweener is { IsActive: true })
        {
            await Frame.Next();
        }

        if (from is { } start)
        {
            CutoutTime = start;
        }

        tweener = Tween.Value(CutoutTime, to, Duration, value => CutoutTime = value).LinkedTo(this);
        await tweener;
        tweener = null;
    }
}
