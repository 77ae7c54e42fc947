/*
 * Counts and places particles while a host steps frames of a quarter of a second. Add puts a
 * configured system on a new active object, and stepping the host then makes it emit, move and age
 * its particles. The expected numbers follow from rate, bursts and lifetime.
 */
namespace Engine.Tests.Motion;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestHost host = new() { FrameTime = 0.25 };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 1, 100, 14)]
    [InlineData(true, 1, 100, 28)]
    [InlineData(true, 0.5f, 100, 14)]
    [InlineData(true, 1, 20, 20)]
    public void Rate_and_bursts_follow_loop_speed_and_limit(bool loop, float speed, int limit, int expected)
    {
        // One pass lasts a second and gives 6 + 5 + 3 = 14 particles, so two looped seconds give
        // 28 and half speed gives 14. A lifetime of 10 keeps any from dying during the count.
        var system = Add(new()
        {
            Loop = loop,
            SimulationSpeed = speed,
            MaxParticles = limit,
            Rate = 6,
            Bursts = [5, (0.5f, 3)],
            Lifetime = 10,
        });

        host.StepSeconds(2);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void A_pause_holds_particles_and_a_stop_lets_them_live_out()
    {
        var system = Add(new() { Duration = 0.25f, Bursts = [3], Lifetime = 0.6f });
        host.Step();

        system.Pause();
        // Two paused seconds would outlast the 0.6 s lifetime if the particles aged.
        host.Step(8);
        system.Play();
        host.Step();
        Assert.Equal(3, system.ParticleCount);

        system.Stop();
        host.Step();
        // A stopped system still counts as playing while particles are left.
        Assert.True(system.IsPlaying);

        host.Step();
        Assert.Equal((0, false), (system.ParticleCount, system.IsPlaying));
    }

    [Fact]
    public void A_sub_emitter_bursts_only_where_a_particle_dies()
    {
        var sparks = Add(new() { Bursts = [4] }).At(0, 50);
        Add(new() { Bursts = [1], Direction = 0, Speed = 400, Lifetime = 0.5f, SubEmitters = [sparks] });

        host.Step(2);
        Assert.Equal(0, sparks.ParticleCount);

        host.Step();
        Assert.Equal(4, sparks.ParticleCount);
        // The particle died 100 to the right of its emitter. The sparks' own origin lies 50
        // higher, so in their space the burst is at y -50.
        Assert.Equal(new Vector2(100, -50), sparks.Particles[0].Position);
    }

    private static ParticleSystem Add(ParticleSystem system) => new EngineObject().AddComponent(system);
}
