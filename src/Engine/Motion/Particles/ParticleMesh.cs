namespace Engine;

/// <summary>Turns the live particles of a system into quads in the space of its object.</summary>
public sealed class ParticleMesh
{
    private const float Tolerance = 1e-6f;
    private const float LeastSpeed = 1e-5f;
    private const float DegreesToRadians = 0.017453292f;
    private const float RadiansToDegrees = 57.29578f;

    // A streak follows even the slowest drift; only a particle at rest keeps it hanging straight down.
    private const float LeastStreakSpeed = 1e-15f;

    private readonly SheetFrames frames = new();

    private bool useLengthScale;
    private bool use3dRotation;

    /// <summary>Turns each quad along its velocity and stretches it by the renderer's length scale.</summary>
    public bool UseLengthScale
    {
        get => useLengthScale;
        set => useLengthScale = value;
    }

    /// <summary>Turns each quad about all three axes.</summary>
    public bool Use3dRotation
    {
        get => use3dRotation;
        set => use3dRotation = value;
    }

    /// <summary>The texture of the sheet's sprite that was used last; none before a particle has used one.</summary>
    public Texture? GetSheetTexture(ParticleSystem system) =>
        system.TextureSheet?.Sprites is { Count: > 0 } sprites && frames.CurrentFrame is { } frame
            ? sprites[Math.Clamp(frame, 0, sprites.Count - 1)].Texture
            : null;

    /// <summary>Forgets the frames that were drawn at random.</summary>
    public void Setup(ParticleSystem system) => frames.Reset(system.TextureSheet is null ? 0 : system.MaxParticles);

    public void Populate(MeshBuilder mesh, ParticleSystem system, Canvas? canvas)
    {
        var isLocal = system.SimulationSpace == SimulationSpace.Local;
        var toLocal = isLocal ? Matrix3x2.Identity : system.Transform.WorldToLocal;
        if (system.ScalingMode == ParticleScalingMode.Shape && canvas is not null && !Use3dRotation)
        {
            toLocal *= Matrix3x2.CreateScale(1 / canvas.ScaleFactor);
        }

        var streaks = !Use3dRotation && system.Renderer.RenderMode == ParticleRenderMode.Stretch;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            var quad = Shape(particle, system.Renderer);
            quad.Translation += Vector2.Transform(particle.Position, toLocal);
            AddQuad(mesh, quad, particle.Color, frames.CalculateUv(system.TextureSheet, particle, i), streaks);
        }
    }

    // Each quad starts at the bottom left of its model: a streak's is its tail, where u is at its end.
    private static void AddQuad(MeshBuilder mesh, Matrix3x2 quad, Color color, Rect uv, bool streak)
    {
        if (streak)
        {
            mesh.AddQuad(Corner(1, 0), Corner(0, 0), Corner(0, 1), Corner(1, 1));
            return;
        }

        mesh.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

        Vertex Corner(float u, float v) =>
            new(Vector2.Transform(new Vector2(u - 0.5f, v - 0.5f), quad), color, uv.Min + uv.Size * new Vector2(u, v));
    }

    private static Matrix3x2 GetBillboard3DRotatedQuad(in Particle particle)
    {
        var radians = Vector3.DegreesToRadians(particle.Rotation);
        var turn = Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        return Matrix3x2.CreateScale(particle.Size) * new Matrix3x2(turn.M11, turn.M12, turn.M21, turn.M22, 0, 0);
    }

    // The streak hangs below its head, with u running from head to tail, and is then turned to the velocity.
    private static Matrix3x2 GenerateStretchedMesh(in Particle particle, ParticleRenderer renderer, float rotation)
    {
        var length = CalculateHeight(particle, renderer);
        return new Matrix3x2(0, -length, particle.Size.X, 0, 0, -length / 2)
            * PreciseRotation(rotation + CalculateAngle(particle.Velocity));
    }

    private static float CalculateHeight(in Particle particle, ParticleRenderer renderer) =>
        particle.Size.Y * (renderer.LengthScale + particle.Velocity.Length() * renderer.VelocityScale);

    // The angle between the velocity and straight up, turned clockwise for a velocity to the right.
    private static float CalculateAngle(Vector2 velocity)
    {
        var lengths = MathF.Sqrt(velocity.LengthSquared() * Vector2.UnitY.LengthSquared());
        if (lengths < LeastStreakSpeed)
        {
            return 0;
        }

        var cosine = Math.Clamp(Vector2.Dot(velocity, Vector2.UnitY) / lengths, -1f, 1f);
        var degrees = MathF.Acos(cosine) * RadiansToDegrees;
        return (velocity.X > 0 ? -degrees : degrees) * DegreesToRadians;
    }

    // The length factor stretches the height of an upright quad and the width of a turned one.
    private static Matrix3x2 GetBillboardNotRotatedQuad(in Particle particle, float lengthFactor) =>
        Matrix3x2.CreateScale(particle.Size.X, particle.Size.Y * lengthFactor);

    private static Matrix3x2 GetBillboardRotatedQuad(in Particle particle, float rotation, float lengthFactor) =>
        Matrix3x2.CreateScale(particle.Size.X * lengthFactor, particle.Size.Y) * Rotation(rotation);

    // The library's own rotation snaps small angles to zero.
    private static Matrix3x2 Rotation(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Matrix3x2(cos, sin, -sin, cos, 0, 0);
    }

    // A streak is turned with the sine and cosine of doubles.
    private static Matrix3x2 PreciseRotation(double radians)
    {
        var (sin, cos) = Math.SinCos(radians);
        return new Matrix3x2((float)cos, (float)sin, (float)-sin, (float)cos, 0, 0);
    }

    /// <summary>Maps the centred unit square to the particle's quad.</summary>
    private Matrix3x2 Shape(in Particle particle, ParticleRenderer renderer)
    {
        if (Use3dRotation)
        {
            return GetBillboard3DRotatedQuad(particle);
        }

        var (rotation, lengthFactor) = (particle.Rotation.Z * -DegreesToRadians, 1f);
        if (UseLengthScale)
        {
            var velocity = particle.Velocity;
            var direction = velocity.Length() > LeastSpeed ? Vector2.Normalize(velocity) : Vector2.Zero;
            rotation = MathF.Atan2(direction.Y, direction.X);
            lengthFactor = renderer.LengthScale;
        }

        if (renderer.RenderMode == ParticleRenderMode.Stretch)
        {
            return GenerateStretchedMesh(particle, renderer, rotation);
        }

        return MathF.Abs(rotation) < Tolerance
            ? GetBillboardNotRotatedQuad(particle, lengthFactor)
            : GetBillboardRotatedQuad(particle, rotation, lengthFactor);
    }
}
