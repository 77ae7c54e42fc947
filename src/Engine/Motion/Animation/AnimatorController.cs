using System.Collections;

namespace Engine;

/// <summary>
/// The states of an animator, written as a list of clips and states. Each layer starts in its first. Playing does not
/// change a controller, so one whose clips name no objects can be shared.
/// </summary>
public sealed class AnimatorController : IEnumerable<AnimatorState>
{
    private readonly List<AnimatorState> states = [];

    public AnimationClip[] Clips => [.. states.Select(state => state.Clip).OfType<AnimationClip>().Distinct()];

    public void Add(AnimatorState state)
    {
        if (Find(state.Layer, state.NameHash) is { } rival)
        {
            throw new ArgumentException($"State \"{state.Name}\" clashes with \"{rival.Name}\".", nameof(state));
        }

        states.Add(state);
    }

    public IEnumerator<AnimatorState> GetEnumerator() => states.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal AnimatorState? Find(int layer, int nameHash)
    {
        foreach (var state in states)
        {
            if (state.NameHash == nameHash && (state.Layer == layer || layer == Animator.AnyLayer))
            {
                return state;
            }
        }

        return null;
    }
}
