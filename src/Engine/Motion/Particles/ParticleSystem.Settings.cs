namespace Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Seconds of emission in one pass.</summary>
    public float Duration
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 1;

    public bool Loop { get; set; }

    /// <summary>Whether it starts whenever it is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Whether the frames leave it alone, so that only <see cref="Simulate"/> moves it.</summary>
    public bool IsSteppedByHand { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    public SimulationSpace SimulationSpace { get; set; }

    public ParticleScalingMode ScalingMode { get; set; }

    public int MaxParticles { get; set; } = 256;

    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Burst[] Bursts { get; set; } = [];

    /// <summary>The size of a centred box in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle is born; with a negative speed it then flies inwards.</summary>
    public FloatRange Radius { get; set; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public FloatRange Direction { get; set; } = (0, 360);

    public FloatRange Speed { get; set; }

    public FloatRange Lifetime { get; set; } = 1;

    public FloatRange Size { get; set; } = 32;

    /// <summary>Height over width.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>Degrees, clockwise.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Degrees a second about the x and y axes, as confetti turns.</summary>
    public FloatRange Tumble { get; set; }

    /// <summary>Units a second squared, downwards.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast particles lose speed: at 3, about 95% of it in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle is born in one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>A factor on the size, from birth at 0 to death at 1.</summary>
    public Keyframe<float>[] SizeOverLife { get; set; } = [(0, 1)];

    /// <summary>A factor on the alpha; unless replaced, particles fade in the second half of their life.</summary>
    public Keyframe<float>[] AlphaOverLife { get; set; } = [(0.5f, 1), (1, 0)];

    /// <summary>A factor on the colour.</summary>
    public Keyframe<Color>[] ColorOverLife { get; set; } = [(0, Color.White)];

    /// <summary>Frames to flip through; without any, each particle shows the renderer's whole texture.</summary>
    public TextureSheet? TextureSheet { get; set; }

    /// <summary>Short for a sheet of one sprite.</summary>
    public Sprite Sprite
    {
        init => TextureSheet = new TextureSheet { Sprites = [value] };
    }

    /// <summary>Systems that release their bursts where a particle of this one dies, and at no other time.</summary>
    public IReadOnlyList<ParticleSystem> SubEmitters
    {
        get;
        init
        {
            field = value;
            foreach (var system in value)
            {
                system.isSubEmitter = true;
            }
        }
    } = [];

    /// <summary>Give it a seeded source to make an effect repeatable.</summary>
    public Random Random { get; set; } = Random.Shared;
}
