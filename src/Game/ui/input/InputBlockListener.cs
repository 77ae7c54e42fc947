namespace Modules.InputControl;

/// <summary>Keeps its object, which should catch every touch, active exactly while input is blocked.</summary>
public sealed class InputBlockListener : Component
{
    private bool blocking;

    public bool IsBlocking => blocking;

    protected override void OnStart()
    {
        var manager = BlockInputManager.Instance;
        manager.OnUpdateStatusAsObservable().Subscribe(Follow).AddTo(this);
        Follow(manager.IsBlocking);
    }

    private void Follow(bool value)
    {
        blocking = value;
        Owner.SetActive(value);
    }
}
