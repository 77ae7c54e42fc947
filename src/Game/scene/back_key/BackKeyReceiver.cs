namespace Modules.BackKey;

/// <summary>Is offered the back key while it is enabled.</summary>
public abstract class BackKeyReceiver : Component
{
    private int priority;
    private bool initialized;

    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    /// <summary>Runs the one-time set-up now, rather than when the receiver is first enabled.</summary>
    public void Initialize()
    {
        if (!initialized)
        {
            OnInitialize();
            initialized = true;
        }
    }

    protected virtual void OnInitialize()
    {
    }

    /// <summary>False leaves the key to the next receiver.</summary>
    public abstract bool HandleBackKey();

    protected override void OnEnable()
    {
        Initialize();
        BackKeyManager.Instance.AddReceiver(this);
    }

    protected override void OnDisable() => BackKeyManager.Instance.RemoveReceiver(this);
}
