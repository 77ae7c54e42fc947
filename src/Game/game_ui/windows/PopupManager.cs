/*
 * Ties the popups to the scenes and to touches outside a window. Initialize subscribes to the
 * scene manager, so SceneManager.Instance must exist by then: preparing a scene creates its popup
 * parent, and a completed leave cleans up.
 */
using Constants;
using Extensions;

namespace Orbelin.Client.Module.Window;

/// <summary>The game's popups. Those of a scene go when it is left; a touch outside closes the topmost.</summary>
public sealed partial class PopupManager : Modules.Window.PopupManager<PopupManager>
{
    private Template<CommonDialog> commonDialogTemplate = null!;

    public Template<CommonDialog> CommonDialogTemplate => commonDialogTemplate;

    protected override int ParentInSceneLayer => (int)Layer.Default;

    protected override int ParentGlobalLayer => (int)Layer.Overlap;

    public override void Initialize()
    {
        var scenes = SceneManager.Instance;
        scenes.OnPrepareAsObservable().Subscribe(_ => CreateInSceneParent(null)).AddTo(this);
        scenes.OnLeaveCompleteAsObservable().Subscribe(_ => Clean()).AddTo(this);
        OnBlockTouchAsObservable().Subscribe(_ => OnBlockTouch()).AddTo(this);
        base.Initialize();
    }

    private void OnBlockTouch()
    {
        // The pattern also fails when no window is open. A window that has switched
        // CloseIfTouchOutside off stays, and the touch does nothing here.
        if (GetCurrentWindow() is WindowBase { CloseIfTouchOutside: true } window)
        {
            window.Close(blockInput: true).Forget(window);
        }
    }
}
