using Modules.Window;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client;

/// <summary>Lets the back key close its window, except during the tutorial.</summary>
public sealed class WindowBackKeyReceiver : Modules.BackKey.WindowBackKeyReceiver
{
    public override bool HandleBackKey() => !TutorialManager.Instance.IsTutorial && base.HandleBackKey();

    protected override IPopupManager GetPopupManager() => PopupManager.Instance!;
}
