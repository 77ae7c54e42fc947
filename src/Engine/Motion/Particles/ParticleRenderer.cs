using SkiaSharp;

namespace Engine;

/// <summary>Draws its system's particles with the material's texture, the system's sprites or a soft dot.</summary>
public sealed class ParticleRenderer : Renderer
{
    private const int DotSize = 64;

    private static readonly Texture SoftDot = Texture.Draw(DotSize, DotSize, DrawSoftDot);

    private readonly ParticleSystem system;
    private readonly ParticleMesh particleMesh = new();
    private bool hadParticles;

    internal ParticleRenderer(ParticleSystem system) => this.system = system;

    public ParticleRenderMode RenderMode { get; set; }

    /// <summary>The length of a streak, in particle heights.</summary>
    public float LengthScale { get; set; } = 2;

    /// <summary>Adds to that length for each unit a second of speed.</summary>
    public float VelocityScale { get; set; }

    public override Texture? MainTexture => base.MainTexture ?? particleMesh.GetSheetTexture(system) ?? SoftDot;

    protected override void OnLateUpdate()
    {
        if (hadParticles || system.ParticleCount > 0)
        {
            SetMeshDirty();
        }

        hadParticles = system.ParticleCount > 0;
    }

    protected override void PopulateMesh(MeshBuilder mesh)
    {
        particleMesh.Use3dRotation = system.Tumble != 0;
        particleMesh.Populate(mesh, system, Canvas);
    }

    private static void DrawSoftDot(SKCanvas canvas)
    {
        const float radius = DotSize / 2f;
        SKColor[] colors = [SKColors.White, SKColors.White, SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(radius, radius), radius, colors, [0, 0.2f, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }
}
