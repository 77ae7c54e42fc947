using Extensions;
using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The name of the character on show, and the way to its details.</summary>
public sealed partial class GachaCharacterInfoView : ViewBase<GachaViewModel>
{
    private UIText nameText = null!;
    private UIButton detailButton = null!;
    private Template<CharacterDetailWindow> detailWindowTemplate = null!;
    private CharacterDetailWindow? detailWindow;

    public Task Initialize()
    {
        ViewModel.OnSelectCharacterChangedAsObservable().Subscribe(_ => SetCharacterInfo()).AddTo(this);
        detailButton.OnClick(() => OpenCharacterDetailWindow().Forget(this));
        return Task.CompletedTask;
    }

    public Task Prepare() => Task.CompletedTask;

    public void SetCharacterInfo()
    {
        if (CharacterMaster.GetRecordByCharacterId(ViewModel.SelectionCharacterId) is { } record)
        {
            nameText.text = record.GetFullName();
        }
    }

    /// <summary>The one window is kept, and made again once the scene's popups have gone with it.</summary>
    public async Task OpenCharacterDetailWindow()
    {
        var window = detailWindowTemplate.Kept(ref detailWindow);
        window.Setup(ViewModel.SelectionCharacterId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }
}
