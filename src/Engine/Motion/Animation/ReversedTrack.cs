/*
 * Plays a track backwards by mirroring time: with length 2, 0.5 samples 1.5.
 */
namespace Engine;

internal sealed class ReversedTrack(IAnimationTrack track, float length) : IAnimationTrack
{
    public void Sample(EngineObject root, float time) => track.Sample(root, length - time);
}
