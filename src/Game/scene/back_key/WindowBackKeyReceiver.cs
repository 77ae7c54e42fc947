using Extensions;
using Modules.Window;

namespace Modules.BackKey;

/// <summary>Closes the window on its object while that is the topmost popup. It comes before every button.</summary>
public abstract class WindowBackKeyReceiver : BackKeyReceiver
{
    private const int WindowPriority = 10000;

    private Window.Window? window;

    public override bool HandleBackKey()
    {
        if (window is null || GetPopupManager().Current != window)
        {
            return false;
        }

        window.Close(blockInput: true).Forget(this);
        return true;
    }

    protected abstract IPopupManager GetPopupManager();

    protected override void OnInitialize()
    {
        window = GetComponent<Window.Window>();
        Priority = WindowPriority;
    }
}
