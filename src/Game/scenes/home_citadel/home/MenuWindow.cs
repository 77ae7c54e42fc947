/*
 * Leads from the menu to the windows for settings and services, and back to the title. Prepare
 * calls Initialize, which binds each button to its click method on the first call and does nothing
 * after that. Most click methods open a stored template; the service window is also configured as
 * it opens, and the return to the title asks for confirmation first. The template delegate has to
 * have filled the button and template fields before Initialize runs.
 */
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
    private Template<StorageWindow> storageWindowTemplate = null!;
    private Template<SelectBgmWindow> selectBgmWindowTemplate = null!;
    private Template<SoundVolumeWindow> soundVolumeWindowTemplate = null!;
    private Template<TransferCodeWindow> transferCodeWindowTemplate = null!;
    private Template<PushNotifyWindow> pushNotifyWindowTemplate = null!;
    private Template<ContactConfirmWindow> contactConfirmWindowTemplate = null!;
    private Template<LangageSelectWindow> languageWindowTemplate = null!;
    private Template<ServiceWindow> serviceWindowTemplate = null!;
    /// <summary>
    /// Guards the bindings in Initialize, which Prepare calls each time it runs.
    /// </summary>
    private bool initialized;

    /// <summary>
    /// Hands the task of OpenAndWait back to the click binding instead of dropping it, as the
    /// methods below do too.
    /// </summary>
    public Task StorageButtonClick() => storageWindowTemplate.OpenAndWait();

    public Task SelectBgmButtonClick() => selectBgmWindowTemplate.OpenAndWait();

    public Task SoundButtonClick() => soundVolumeWindowTemplate.OpenAndWait();

    public Task NotifyButtonClick() => pushNotifyWindowTemplate.OpenAndWait();

    public Task UserTransferButtonClick() => transferCodeWindowTemplate.OpenAndWait();

    public Task LanguageButtonClick() => languageWindowTemplate.OpenAndWait();

    public Task ContactButtonClick() => contactConfirmWindowTemplate.OpenAndWait();

    /// <summary>
    /// The only window here that needs settings of its own, which are applied in the callback given
    /// to OpenAndWait.
    /// </summary>
    public Task ServiceButtonClick() => serviceWindowTemplate.OpenAndWait(window =>
    {
        // Setup names the tabs before SetTab picks one of them, so the window starts on the terms
        // of service.
        window.Setup(
            [ServiceWindow.Tab.TermsOfService, ServiceWindow.Tab.PrivacyPolicy, ServiceWindow.Tab.License],
            confirm: false);
        window.SetTab(ServiceWindow.Tab.TermsOfService);
    });

    public static async Task ReturnToTitleButtonClick()
    {
        // Only a true answer leads to the title; otherwise the method ends and the menu is left as
        // it was.
        if (await CommonDialog.Ask(
                TextData.Get(TextData.Common.ConfirmTitle),
                TextData.Get(TextData.Home.MenuWindow_ReturenToTitle_Message)))
        {
            SystemModel.Instance.ForceTransitionToTitle();
        }
    }

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    public void Initialize()
    {
        // Without this check a second preparation could bind the handlers again, and one press
        // would then open two windows.
        if (initialized)
        {
            return;
        }

        storageButton.OnClick(StorageButtonClick);
        selectBgmButton.OnClick(SelectBgmButtonClick);
        soundButton.OnClick(SoundButtonClick);
        notifyButton.OnClick(NotifyButtonClick);
        userTransferButton.OnClick(UserTransferButtonClick);
        languageButton.OnClick(LanguageButtonClick);
        serviceButton.OnClick(ServiceButtonClick);
        contactButton.OnClick(ContactButtonClick);
        returnToTitleButton.OnClick(ReturnToTitleButtonClick);
        // A lambda, because Close takes an argument.
        closeButton.OnClick(() => Close(blockInput: true));
        // Read just once for each window, so a change of IsGlobal shows only in a menu that is
        // built afterwards.
        languageButton.Owner.SetActive(LangageManager.IsGlobal());
        // Set last, so that the flag stands only when every step above has run.
        initialized = true;
    }
}
