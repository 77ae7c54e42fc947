/*
 * Wires three buttons when the window is prepared: one asks before it requests a retreat, one
 * opens the sound volumes and waits for them, one closes the window. The window and the retreat
 * dialog each listen for a change of battle step and close themselves, so that a question about
 * one step is not answered in the next.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Client.Feature.SoundVolume;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The battle's menu: retreat, after a question, or the sound volumes. A change of step closes it.</summary>
public sealed partial class MenuWindow : WindowBase
{
    private UIButton retireButton = null!;
    private UIButton volumeButton = null!;
    private UIButton closeButton = null!;
    private Template<SoundVolumeWindow> soundVolumeWindowTemplate = null!;
    private bool initialized;

    public async Task OnRetireButtonClick()
    {
        // Only the accept button sets this, so a dialog closed in another way, such as by a change
        // of step, leaves the run going.
        var accepted = false;
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Default,
            TextData.Get(TextData.Explore.RetireDialogTitle),
            TextData.Get(TextData.Explore.RetireDialogMessage), CommonDialog.DefaultWidth, isGlobal: false)!;
        // The dialog opens without its own sound, because the retreat sound is played for it
        // below.
        dialog.OpenSe = Sounds.Se.None;
        dialog.AcceptButton.OnClick(() => accepted = true);
        BattleManager.Instance.OnStepChangedAsObservable().Subscribe(_ =>
        {
            // The subscription is tied to this menu and not to the dialog, so it can fire after
            // the dialog is gone. That is why IsAlive is asked before Opened.
            if (dialog.IsAlive() && dialog.Opened)
            {
                dialog.Close(blockInput: true).Forget(dialog);
            }
        }).AddTo(this);

        SoundPlayer.Se(Sounds.SeIds.explore_retreat).Forget();
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
        if (accepted)
        {
            BattleManager.Instance.RequestRetire();
        }
    }

    public Task OnSoundVolumeButtonClick() => soundVolumeWindowTemplate.OpenAndWait();

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    private void Initialize()
    {
        // Prepare may run more than once, and a second pass would double the subscription and the
        // button handlers.
        if (initialized)
        {
            return;
        }

        BattleManager.Instance.OnStepChangedAsObservable().Subscribe(_ =>
        {
            if (Opened)
            {
                Close(blockInput: true).Forget(this);
            }
        }).AddTo(this);
        retireButton.OnClick(OnRetireButtonClick);
        volumeButton.OnClick(OnSoundVolumeButtonClick);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }
}
