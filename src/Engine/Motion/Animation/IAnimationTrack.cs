/*
 * Lets tracks of different value types be sampled through one call.
 */
namespace Engine;

internal interface IAnimationTrack
{
    void Sample(EngineObject root, float time);
}
