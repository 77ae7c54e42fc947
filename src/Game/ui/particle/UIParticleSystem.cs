/*
 * Switches the particle system's renderer off and fills the graphic's mesh from the live particles
 * instead, while still taking the material from that renderer. Enabling configures the system
 * once, then prepares the mesh helper and chooses the material. Each update chooses the material
 * again and marks the graphic dirty, so that PopulateMesh runs with the current particles.
 */
namespace Modules.UI.Particle;

/// <summary>Draws its object's particles in place of their renderer, sorted and clipped like any graphic.</summary>
public sealed class UIParticleSystem : Graphic
{
    private const int MostParticles = 10000;

    private readonly ParticleMesh particleMesh = new();
    private bool useOverrideMaterial;
    private Material? particleMaterial;
    private Material? originMaterial;
    private ParticleSystem? particleSystemCache;
    private bool prevPlaying;
    private bool initialized;

    public ParticleSystem ParticleSystem => particleSystemCache ??= GetComponent<ParticleSystem>()!;

    /// <summary>Draws with a private copy of the renderer's material.</summary>
    public bool UseOverrideMaterial
    {
        get => useOverrideMaterial;
        set
        {
            if (useOverrideMaterial != value)
            {
                // Only the copy is dropped here; Material itself changes at the next
                // UpdateRenderingSource.
                ResetParticleMaterial();
                useOverrideMaterial = value;
            }
        }
    }

    public bool UseLengthScale
    {
        get => particleMesh.UseLengthScale;
        set => particleMesh.UseLengthScale = value;
    }

    public bool Use3dRotation
    {
        get => particleMesh.Use3dRotation;
        set => particleMesh.Use3dRotation = value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize();
        particleMesh.Setup(ParticleSystem);
        // Dropping the copy makes the next call take a fresh one, which picks up edits made to the
        // shared material meanwhile.
        ResetParticleMaterial();
        UpdateRenderingSource();
    }

    /// <summary>The private copy of the material goes with the component.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ResetParticleMaterial();
    }

    public override Texture? MainTexture =>
        base.MainTexture ?? particleMesh.GetSheetTexture(ParticleSystem) ?? Texture.White;

    protected override void OnUpdate()
    {
        // Only the change from not playing to playing sets the mesh up again, so a system that
        // keeps playing keeps its setup.
        if (ParticleSystem.IsPlaying && !prevPlaying)
        {
            particleMesh.Setup(ParticleSystem);
        }

        prevPlaying = ParticleSystem.IsPlaying;
        UpdateRenderingSource();
        SetAllDirty();
    }

    protected override void PopulateMesh(MeshBuilder mesh)
    {
        // If other code switches the renderer back on, nothing is added here, or the particles
        // would be drawn twice.
        if (Owner.ActiveInHierarchy && !ParticleSystem.Renderer.Enabled)
        {
            particleMesh.Populate(mesh, ParticleSystem, Canvas);
        }
    }

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        RaycastTarget = false;
        Material = null;
        ParticleSystem.Renderer.Enabled = false;
        ParticleSystem.ScalingMode = ParticleScalingMode.Hierarchy;
        // A limit of 25000 becomes 10000 and one of 500 stays. This runs once, so a limit set
        // later is not clamped.
        ParticleSystem.MaxParticles = Math.Clamp(ParticleSystem.MaxParticles, 0, MostParticles);
        initialized = true;
    }

    private void UpdateRenderingSource()
    {
        var shared = ParticleSystem.Renderer.Material;
        if (!UseOverrideMaterial)
        {
            Material = shared;
            return;
        }

        // The copy is out of date when the renderer has another material or the shared one another
        // shader. Other edits to the same shared material do not reach an existing copy.
        if (originMaterial != shared || particleMaterial?.Shader != shared?.Shader)
        {
            ResetParticleMaterial();
        }

        // Without a shared material there is nothing to copy: the particles are drawn with none.
        if (shared is not null && particleMaterial is null)
        {
            particleMaterial = new Material(shared) { Name = $"{shared.Name}(UIParticleSystem)" };
            originMaterial = shared;
        }

        Material = particleMaterial;
    }

    private void ResetParticleMaterial() => particleMaterial = originMaterial = null;
}
