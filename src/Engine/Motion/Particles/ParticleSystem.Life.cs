/*
 * Gives birth to particles, ages them and sets their look. Simulate runs Age before the clock
 * emits, so a particle born by the clock is not aged in the same step. The live ones fill the
 * front of the array up to ParticleCount; Emit appends there and Age closes the gaps. Positions
 * are in simulation space, while velocities stay in the object's own axes.
 */
namespace Engine;

public sealed partial class ParticleSystem
{
    private Matrix3x2 LocalToSimulation =>
        SimulationSpace == SimulationSpace.World ? Transform.LocalToWorld : Matrix3x2.Identity;

    /// <summary>
    /// The maximum cuts a burst short: with 250 alive of 256, asking for 10 gives 6.
    /// </summary>
    private void Emit(int count, Vector2 origin)
    {
        var total = Math.Min(ParticleCount + count, MaxParticles);
        if (total > particles.Length)
        {
            Array.Resize(ref particles, MaxParticles);
        }

        while (ParticleCount < total)
        {
            particles[ParticleCount] = Create(origin);
            Dress(ref particles[ParticleCount++]);
        }
    }

    private Particle Create(Vector2 origin)
    {
        var direction = Angles.Direction(Direction.Draw(Random));
        var inArea = Area * new Vector2(Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f);
        // Kept above zero, because SheetFrames divides by the starting lifetime.
        var lifetime = Math.Max(Lifetime.Draw(Random), float.Epsilon);
        return new Particle
        {
            Position = Vector2.Transform(origin + inArea + direction * Radius.Draw(Random), LocalToSimulation),
            Velocity = direction * Speed.Draw(Random),
            Rotation = new Vector3(0, 0, StartRotation.Draw(Random)),
            Spin = new Vector3(Tumble.Draw(Random), Tumble.Draw(Random), Spin.Draw(Random)),
            StartSize = Size.Draw(Random),
            StartColor = Colors[Random.Next(Colors.Length)],
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            RandomSeed = (uint)Random.Next(),
        };
    }

    private void Age(float seconds)
    {
        var toSimulation = LocalToSimulation;
        // Exponential, so the loss does not depend on the step length: at drag 3, two steps of
        // 0.05 s keep 74%, as one of 0.1 s does.
        var damping = MathF.Exp(-Drag * seconds);
        var survivors = 0;

        // Survivors keep their order, so that overlapping particles do not change places in the picture.
        foreach (ref var particle in particles.AsSpan(0, ParticleCount))
        {
            particle.RemainingLifetime -= seconds;
            if (particle.RemainingLifetime <= 0)
            {
                FireSubEmitters(particle.Position);
                continue;
            }

            particle.Velocity = particle.Velocity * damping - new Vector2(0, Gravity * seconds);
            particle.Position += Vector2.TransformNormal(particle.Velocity * seconds, toSimulation);
            particle.Rotation += particle.Spin * seconds;
            Dress(ref particle);
            // The write index never passes the read index, so no unread particle is overwritten.
            particles[survivors++] = particle;
        }

        ParticleCount = survivors;
    }

    /// <summary>
    /// Works from the start values each time, so the factors do not build up from step to step.
    /// </summary>
    private void Dress(ref Particle particle)
    {
        var color = particle.StartColor * ColorOverLife.Evaluate(particle.Progress);
        particle.Color = color with { A = color.A * AlphaOverLife.Evaluate(particle.Progress) };
        particle.Size = new Vector2(1, Aspect) * particle.StartSize * SizeOverLife.Evaluate(particle.Progress);
    }

    private void FireSubEmitters(Vector2 position)
    {
        for (var i = 0; i < SubEmitters.Count; i++)
        {
            if (SubEmitters[i].OrNull() is not { EmissionEnabled: true } system)
            {
                continue;
            }

            // Create converts from the sub-emitter's local space, so the point has to get there by
            // way of the world.
            var inWorld = SimulationSpace == SimulationSpace.World ? position : Transform.TransformPoint(position);
            foreach (var burst in system.Bursts)
            {
                system.Emit(burst.Count, system.Transform.InverseTransformPoint(inWorld));
            }
        }
    }
}
