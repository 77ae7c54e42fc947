namespace Engine;

/// <summary>Where a layer stands. Normalised time counts lengths of the clip, and keeps growing past 1.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, AnimationClip? Clip)
{
    public bool IsName(string? name) => name is not null && NameHash == Animator.StringToHash(name);
}
