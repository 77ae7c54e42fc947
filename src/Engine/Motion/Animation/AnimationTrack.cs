namespace Engine;

/// <summary>One value of one object; without a target, of the object that plays the clip.</summary>
internal sealed class AnimationTrack<T>(
    Entity? target,
    float start,
    Keyframe<T>[] keys,
    Action<EngineObject, T> set,
    Func<T, T, float, T> blend) : IAnimationTrack
{
    private readonly Keyframe<T>[] keys = [.. keys.Select(key => key with { Time = start + key.Time })];

    public void Sample(EngineObject root, float time)
    {
        if ((target ?? root).OrNull() is { } entity)
        {
            set(entity.Owner, keys.Evaluate(time, blend));
        }
    }
}
