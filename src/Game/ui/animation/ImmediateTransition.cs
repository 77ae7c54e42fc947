namespace Modules.Animation;

/// <summary>Pushes a freshly enabled animator out of its "Entry" state before the frame is drawn.</summary>
public sealed class ImmediateTransition : Component
{
    private const string EntryState = "Entry";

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

    private void ForceTransitionNextState() => animator.OrNull()?.AdvanceWhile(state => state.IsName(EntryState));
}
