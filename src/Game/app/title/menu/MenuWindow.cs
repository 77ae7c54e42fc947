/*
 * Opens the settings and account windows from one menu. Prepare runs Initialize, which attaches
 * the handlers once, and then decides whether the delete entry is shown. Each entry opens its own
 * window from a template and returns the task of that window; clearing the cache uses two dialogs
 * instead. TitleView waits for the menu to close and then reads the user code again, since a
 * window opened here may have replaced the save.
 */
using Modules.TextData;
using Orbelin.Client.Core.FileCache;
using Orbelin.Client.Feature.Contact;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Feature.PushNotify;
using Orbelin.Client.Feature.SoundVolume;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Title;

/// <summary>The settings and account windows that a player may need before logging in.</summary>
public sealed partial class MenuWindow : WindowBase
{
    private UIButton closeButton = null!;
    private UIButton soundButton = null!;
    private UIButton notifyButton = null!;
    private UIButton languageButton = null!;
    private UIButton userTransferButton = null!;
    private UIButton userDeleteButton = null!;
    private UIButton cacheClearButton = null!;
    private UIButton contactButton = null!;
    private Template<SoundVolumeWindow> soundVolumeWindowTemplate = null!;
    private Template<UserTransferWindow> userTransferWindowTemplate = null!;
    private Template<UserDeleteWindow> userDeleteWindowTemplate = null!;
    private Template<PushNotifyWindow> pushNotifyWindowTemplate = null!;
    private Template<LangageSelectWindow> langageSelectWindowTemplate = null!;
    private Template<ContactConfirmWindow> contactConfirmWindowTemplate = null!;

    /// <summary>
    /// Lets Prepare call Initialize on each opening while the handlers are attached only once.
    /// </summary>
    private bool initialized;

    protected override Task Prepare()
    {
        Initialize();
        // Decided on each opening and not in Initialize, because the account can change between
        // two openings, for instance through a transfer.
        userDeleteButton.Owner.SetActive(UserModel.Instance.HasAccount);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Needs the fields that the layout's template fills. Calls after the first return at once.
    /// </summary>
    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        soundButton.OnClick(OpenSoundVolumeWindow);
        notifyButton.OnClick(OpenPushNotifyWindow);
        languageButton.OnClick(OpenLangageSelectWindow);
        userTransferButton.OnClick(OpenUserTransferWindow);
        userDeleteButton.OnClick(OpenUserDeleteWindow);
        contactButton.OnClick(ContactButtonClick);
        cacheClearButton.OnClick(OpenCacheClearConfimDialog);
        closeButton.OnClick(() => Close(blockInput: true));
        // Decided only once per window, unlike the delete entry.
        languageButton.Owner.SetActive(LangageManager.IsGlobal());
        initialized = true;
    }

    public Task OpenSoundVolumeWindow() => soundVolumeWindowTemplate.OpenAndWait();

    public Task OpenPushNotifyWindow() => pushNotifyWindowTemplate.OpenAndWait();

    public Task OpenLangageSelectWindow() => langageSelectWindowTemplate.OpenAndWait();

    /// <summary>
    /// The new user code is not passed back from here; TitleView reads it from the save when the
    /// menu closes.
    /// </summary>
    public Task OpenUserTransferWindow() => userTransferWindowTemplate.OpenAndWait();

    /// <summary>
    /// A successful deletion reloads the scene from within that window, so nothing is left to do
    /// here.
    /// </summary>
    public Task OpenUserDeleteWindow() => userDeleteWindowTemplate.OpenAndWait();

    public Task ContactButtonClick() => contactConfirmWindowTemplate.OpenAndWait();

    public static Task OpenCacheClearResultDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Title.CacheClearDialog_Title),
        TextData.Get(TextData.Title.CacheClearResultDialog_Message),
        isGlobal: false);

    /// <summary>
    /// Asks first, deletes only on a yes and then reports. Declining leaves the cache as it is and
    /// shows no second dialog.
    /// </summary>
    public static async Task OpenCacheClearConfimDialog()
    {
        var title = TextData.Get(TextData.Title.CacheClearDialog_Title);
        var accepted = await CommonDialog.Ask(
            title,
            TextData.Get(TextData.Title.CacheClearConfirmDialog_Message),
            accept: TextData.Get(TextData.Title.CacheClearConfirmDialog_DeleteButton),
            reject: TextData.Get(TextData.Common.Cancel));
        if (accepted)
        {
            // Awaited, so the result dialog appears only when the deletion is over; an exception
            // here skips it.
            await CacheManagement.Instance.DeleteAll();
            await OpenCacheClearResultDialog();
        }
    }
}
