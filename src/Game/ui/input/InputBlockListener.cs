namespace Modules.InputControl;

/// <summary>Keeps its object, which should catch every touch, active exactly while input is blocked.</summary>
public sealed class InputBlockListener : Component
{
    public bool IsBlocking { get; private set; }

    protected override void OnStart()
    {
        var manager = BlockInputManager.Instance;
        manager.OnUpdateStatusAsObservable().Subscribe(Follow).AddTo(this);
        Follow(manager.IsBlocking);
    }

    private void Follow(bool blocking)
    {
        IsBlocking = blocking;
        Owner.SetActive(blocking);
    }
}
