using Constants;
using Extensions;
using Modules.Animation;

namespace Orbelin.Client.Module.Window;

/// <summary>A window of the game: it opens and closes with a sound and an animation.</summary>
public abstract class WindowBase : Modules.Window.Window
{
    /// <summary>Set by the window's template: the player of the root that it builds.</summary>
    protected AnimationPlayer animationController = null!;

    private bool closeIfTouchOutside = true;
    private bool receiveBackKeyEvent = true;

    public bool CloseIfTouchOutside
    {
        get => closeIfTouchOutside;
        set => closeIfTouchOutside = value;
    }

    /// <summary>Read when the window opens.</summary>
    public bool ReceiveBackKeyEvent
    {
        get => receiveBackKeyEvent;
        set => receiveBackKeyEvent = value;
    }

    public Sounds.Se OpenSe { get; set; } = Sounds.Se.window_open;

    public Sounds.Se CloseSe { get; set; } = Sounds.Se.window_close;

    protected override Task OnOpen()
    {
        if (receiveBackKeyEvent)
        {
            this.GetOrAddComponent<WindowBackKeyReceiver>();
        }

        return Play(OpenSe, OpenAnimationName);
    }

    protected override Task OnClose() => Play(CloseSe, CloseAnimationName);

    public virtual string OpenAnimationName => "Open";

    public virtual string CloseAnimationName => "Close";

    private Task Play(Sounds.Se sound, string animationName)
    {
        SoundPlayer.Se(sound).Forget();
        return animationController.Play(animationName);
    }
}
