using Modules.TextData;
using Orbelin.Client.Feature.Contact;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.Feature.SelectBgm;
using Orbelin.Client.Feature.SoundVolume;
using Orbelin.Client.Feature.Storage;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Home;

/// <summary>The ways to the settings and services, each of which opens over it.</summary>
public sealed partial class MenuWindow : SetUpOnceWindow
{
    private UIButton closeButton = null!;
    private UIButton storageButton = null!;
    private UIButton selectBgmButton = null!;
    private UIButton soundButton = null!;
    private UIButton notifyButton = null!;
    private UIButton userTransferButton = null!;
    private UIButton languageButton = null!;
    private UIButton serviceButton = null!;
    private UIButton contactButton = null!;
    private UIButton returnToTitleButton = null!;

    private static Task StorageButtonClick() => PopupManager.Show(StorageWindow.Template.Create());

    private static Task SelectBgmButtonClick() => PopupManager.Show(SelectBgmWindow.Template.Create());

    private static Task SoundButtonClick() => PopupManager.Show(SoundVolumeWindow.Template.Create());

    private static Task NotifyButtonClick() => PopupManager.Show(PushNotifyWindow.Template.Create());

    private static Task UserTransferButtonClick() => PopupManager.Show(TransferCodeWindow.Template.Create());

    private static Task LanguageButtonClick() => PopupManager.Show(LangageSelectWindow.Template.Create());

    private static Task ContactButtonClick() => PopupManager.Show(ContactConfirmWindow.Template.Create());

    private static Task ServiceButtonClick()
    {
        var window = ServiceWindow.Template.Create();
        window.Setup(
            [ServiceWindow.Tab.TermsOfService, ServiceWindow.Tab.PrivacyPolicy, ServiceWindow.Tab.License],
            confirm: false);
        window.SetTab(ServiceWindow.Tab.TermsOfService);
        return PopupManager.Show(window);
    }

    private static async Task ReturnToTitleButtonClick()
    {
        var question = TextData.Get(TextData.Home.MenuWindow_ReturenToTitle_Message);
        if (await CommonDialog.Ask(TextData.Get(TextData.Common.ConfirmTitle), question))
        {
            SystemModel.Instance.ForceTransitionToTitle();
        }
    }

    protected override void Initialize()
    {
        storageButton.OnClick(StorageButtonClick);
        selectBgmButton.OnClick(SelectBgmButtonClick);
        soundButton.OnClick(SoundButtonClick);
        notifyButton.OnClick(NotifyButtonClick);
        userTransferButton.OnClick(UserTransferButtonClick);
        languageButton.OnClick(LanguageButtonClick);
        serviceButton.OnClick(ServiceButtonClick);
        contactButton.OnClick(ContactButtonClick);
        returnToTitleButton.OnClick(ReturnToTitleButtonClick);
        closeButton.OnClick(() => Close());
        languageButton.Owner.SetActive(LangageManager.IsGlobal());
    }
}
