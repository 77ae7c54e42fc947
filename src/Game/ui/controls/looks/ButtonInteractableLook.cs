using Modules.UI.Extension;

namespace Modules.UI.Reactive;

/// <summary>Keeps the look of its own object in step with a button's interactable flag.</summary>
public abstract class ButtonInteractableLook : Component
{
    public UIButton? Target { get; set; }

    /// <summary>Finds the wrapper on its own object whose look it changes.</summary>
    protected abstract void FindLook();

    internal abstract void Apply(bool interactable);

    // The look follows the button from its first wake for as long as its object lives, enabled or not.
    protected override void OnWake()
    {
        FindLook();
        if (Target is { } target)
        {
            // The watch reports the flag as it stands at once; only the changes after that are its to apply.
            Observable.EveryValueChanged(target, button => button.interactable).Skip(1).Subscribe(Apply).AddTo(Owner);
        }
    }

    protected override void OnEnable()
    {
        if (Target != null)
        {
            Apply(Target.interactable);
        }
    }
}
