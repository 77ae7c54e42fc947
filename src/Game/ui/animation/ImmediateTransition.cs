namespace Modules.Animation;

/// <summary>Pushes a freshly enabled animator out of its "Entry" state before the frame is drawn.</summary>
public sealed class ImmediateTransition : Component
{
    private const string EntryState = "Entry";

    // An "Entry" that only leads back to itself would hold the frame for ever.
    private const int MaxPasses = 16;

    private Animator? animator;
    private bool isDue;

    protected override void OnWake() => animator = GetComponent<Animator>();

    protected override void OnEnable() => isDue = true;

    protected override void OnLateUpdate()
    {
        if (isDue)
        {
            isDue = false;
            ForceTransitionNextState();
        }
    }

    // Each pass looks before it steps, so the first state after "Entry" gets a step of its own too.
    private void ForceTransitionNextState()
    {
        if (animator.OrNull() is not { } target)
        {
            return;
        }

        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var wasEntry = target.GetCurrentStateInfo().IsName(EntryState);
            target.Advance(0);
            if (!wasEntry)
            {
                return;
            }
        }
    }
}
