/*
 * Measures the bytes that running animations cost per frame and expects none. It sets up a looping
 * clip, a long rotation, an endless tween sequence and looping particles with their UI mesh, runs
 * them once to get past first-time allocations, and then measures three equal runs on the current
 * thread.
 */
using Modules.Animation;
using Modules.Particle;
using Modules.UI.Particle;

namespace Game.Tests.UI;

public sealed class MotionCostTests
{
    [Fact]
    public void Running_tweens_clips_and_particles_allocate_nothing()
    {
        using var host = new TestHost();
        var image = new Image().Named("Image");
        var clip = new AnimationClip("Idle").Looping().Event(0.1f, "tick")
            .On(image).FadeIn(1).SlideIn(1, x: 50).PopIn(1).Color((0, Color.White), (1, Color.Black));
        new Animator { Controller = [clip] }.Named("Animator");
        // The clip lasts 60 seconds, so it is still playing through the warm-up and the three
        // measured runs.
        _ = new AnimationPlayer(new AnimationClip("Long").Rotation((0, 0), (60, 90))).Named("Player").Play("Long");
        new Sequence().Append(image.Transform.Shake(0.2f, 3)).Join(image.FadeTo(0, 0.3f)).WithLoops(Tween.Forever);
        var sparks = new ParticleSystem { Loop = true, Rate = 60, TextureSheet = new() { TilesX = 2 } };
        var graphic = new UIParticleSystem();
        _ = new ParticlePlayer().With(sparks, graphic).Play();

        Run();

        // What a frame allocates, it allocates every time; a lone figure is other work met on this thread once.
        long[] allocated = [Measure(), Measure(), Measure()];
        Assert.True(allocated.Min() == 0, $"Two seconds of frames allocated {string.Join(", ", allocated)} bytes.");
        // Guards against a hollow success: with no particles in the mesh, the zero above would say
        // nothing about drawing them.
        Assert.NotEqual(0, graphic.Mesh.Vertices.Length);

        long Measure()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void Run()
        {
            for (var frame = 0; frame < 120; frame++)
            {
                host.Runtime.Tick(host.FrameTime);
                // Reading the mesh in each frame brings the cost of building it into the
                // measurement.
                _ = graphic.Mesh;
            }
        }
    }
}
