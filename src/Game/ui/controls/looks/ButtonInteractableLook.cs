using Modules.UI.Extension;

namespace Modules.UI.Reactive;

/// <summary>Keeps the look of its own object in step with a button's interactable flag.</summary>
public abstract class ButtonInteractableLook : Component
{
    private bool applied;

    public UIButton? Target { get; set; }

    protected abstract void Apply(bool interactable);

    protected override void OnEnable()
    {
        if (Target != null)
        {
            Apply(applied = Target.interactable);
        }
    }

    protected override void OnLateUpdate()
    {
        if (Target != null && Target.interactable != applied)
        {
            Apply(applied = Target.interactable);
        }
    }
}
