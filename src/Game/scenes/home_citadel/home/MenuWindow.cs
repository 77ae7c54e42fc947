using Modules.TextData;
using Orbelin.Client.Feature.Contact;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.Feature.SoundVolume;
using Orbelin.Client.Feature.Storage;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Home;

/// <summary>The ways to the settings and services, each of which opens over it.</summary>
public sealed partial class MenuWindow : WindowBase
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
    private bool initialized;

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    private static void Opens<T>(UIButton button, Template<T> template)
        where T : WindowBase, new() => button.OnClick(() => PopupManager.Show(template.Create()));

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

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        Opens(storageButton, StorageWindow.Template);
        Opens(soundButton, SoundVolumeWindow.Template);
        Opens(notifyButton, PushNotifyWindow.Template);
        Opens(userTransferButton, TransferCodeWindow.Template);
        Opens(languageButton, LangageSelectWindow.Template);
        serviceButton.OnClick(ServiceButtonClick);
        Opens(contactButton, ContactConfirmWindow.Template);
        returnToTitleButton.OnClick(ReturnToTitleButtonClick);
        closeButton.OnClick(() => Close());
        languageButton.Owner.SetActive(LangageManager.IsGlobal());
    }
}
