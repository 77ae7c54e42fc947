namespace Engine;

/// <summary>A named state with its clip, scripts and ways out. A clip converts to a state of the same name.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip = null)
{
    public AnimatorState(AnimationClip clip)
        : this(clip.Name, clip)
    {
    }

    public string Name { get; } = name;

    public int NameHash { get; } = Animator.StringToHash(name);

    public AnimationClip? Clip { get; } = clip;

    /// <summary>Layers play side by side, each in a state of its own; a higher one wins a shared value.</summary>
    public int Layer { get; init; }

    internal List<StateBehaviour> Behaviours { get; } = [];

    internal List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>The seconds that count as one in normalised time.</summary>
    internal float Period => Clip is { Length: > 0 } ? Clip.Length : 1;

    public static implicit operator AnimatorState(AnimationClip clip) => new(clip);

    /// <summary>Goes on when the clip has ended; without a clip, at the next update.</summary>
    public AnimatorState Then(string destination) => Add(new(destination, WaitsForEnd: true, Condition: null));

    public AnimatorState When(Func<Animator, bool> condition, string destination) =>
        Add(new(destination, WaitsForEnd: false, condition));

    /// <summary>Goes on when the trigger is set, and uses it up.</summary>
    public AnimatorState OnTrigger(string trigger, string destination) =>
        When(animator => animator.ResetTrigger(trigger), destination);

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    private AnimatorState Add(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
