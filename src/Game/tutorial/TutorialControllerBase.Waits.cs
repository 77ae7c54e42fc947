using Constants;
using Extensions;
using Modules.InputControl;

namespace Orbelin.Client.Tutorial;

public abstract partial class TutorialControllerBase<TInstance, TFocus>
{
    protected static Task WaitTransition(Scenes scene, CancellationToken cancelToken) =>
        Frame.Until(() => SceneManager.Instance.Current!.Identifier == scene, cancelToken);

    /// <summary>
    /// Completes once the window has finished opening, at once when it has already: a press passed on from a talk may
    /// open it while the routine is still held in a pause.
    /// </summary>
    protected static Task WaitWindowOpen(Modules.Window.Window window)
    {
        if (window.HasOpened)
        {
            return Task.CompletedTask;
        }

        var opened = new TaskCompletionSource();
        window.OnOpenAsObservable().Take(1).Subscribe(_ => opened.TrySetResult());
        return opened.Task;
    }

    /// <summary>Holds every input for the pause between two lessons.</summary>
    protected static async Task LockInput()
    {
        using (new BlockInput())
        {
            await Frame.Delay(0.5f);
        }
    }

    /// <summary>
    /// Looks at the current popup once a frame until it is a <typeparamref name="TWindow"/>. A routine that may still
    /// wait when its scene goes passes the controller's token: it would otherwise take a window of a later visit for
    /// its own. A window gone with the scene that it lay in is none: the popup manager still names it until the next
    /// popup comes.
    /// </summary>
    protected static async Task<TWindow> WaitCurrentWindow<TWindow>(
        bool exactly,
        CancellationToken cancelToken)
        where TWindow : Modules.Window.Window
    {
        TWindow? found = null;
        await Frame.Until(() => (found = Current()) is not null, cancelToken);
        return found!;

        TWindow? Current() =>
            Module.Window.PopupManager.Instance!.Current is TWindow window
            && window.IsAlive()
            && (!exactly || window.GetType() == typeof(TWindow))
                ? window
                : null;
    }
}
