using Orbelin.Client.Tutorial;

namespace Orbelin.Client;

/// <summary>Lets the back key press its button, except during the tutorial.</summary>
public sealed class ButtonBackKeyReceiver : Modules.BackKey.ButtonBackKeyReceiver
{
    public override bool HandleBackKey() => !TutorialManager.Instance.IsTutorial && base.HandleBackKey();
}
