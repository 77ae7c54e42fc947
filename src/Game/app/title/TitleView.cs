/*
 * Runs the title screen. Initialize subscribes to the download events and attaches the buttons,
 * Prepare fills the labels and finds out whether the save can be read, and Enter starts the music
 * and the prompt and deals with a damaged save. A tap then goes through ShowServiceConfirm and, if
 * needed, ResolveDamagedSave to LoginStartProgress. Two flags tie these together: isSaveUnreadable
 * sends a tap to the damaged-save dialogs first, and inLoginProcess makes further taps do nothing.
 */
using Constants;
using Extensions;
using Modules.Animation;
using Modules.LocalData;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.Download;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Home;
using Services;
using Version = Orbelin.Core.Version;

namespace Orbelin.Client.Scene.Title;

/// <summary>The title screen. A tap leads through the terms, the login and the download to the home scene.</summary>
public sealed partial class TitleView : ViewBase<TitleViewModel>
{
    /// <summary>
    /// One full turn, so the circle moves 360 / 180 = 2 degrees a second.
    /// </summary>
    private const float MagicCircleTurnSeconds = 180;

    private UIImage logoMagicCircle = null!;
    private UIButton screenButton = null!;
    private UIButton menuButton = null!;
    private AnimationPlayer tapStartAnimation = null!;
    private DownloadProgressView progressView = null!;
    private UIText versionText = null!;
    private UIText userCodeText = null!;
    private readonly Template<MenuWindow> menuWindowTemplate = MenuWindow.Template;
    private readonly Template<ServiceWindow> serviceWindowTemplate = ServiceWindow.Template;
    private readonly Template<AppTrackingTransparencyView> appTrackingTransparencyTemplate =
        AppTrackingTransparencyView.Template;
    /// <summary>
    /// Kept so that the next confirmation can delete it.
    /// </summary>
    private CommonDialog? downloadConfirmDialog;
    /// <summary>
    /// Set while a login or the damaged-save dialogs of Enter are running; OnScreenButtonRelease
    /// returns early while it is true.
    /// </summary>
    private bool inLoginProcess;
    /// <summary>
    /// The last answer to DownloadConfirmation, read by LoginStartProgress after the wait.
    /// </summary>
    private bool acceptDonwload;
    /// <summary>
    /// Written by ShowUserCode, by LogIn when loading fails and by ResolveDamagedSave. While true,
    /// a tap must resolve the save before it can log in.
    /// </summary>
    private bool isSaveUnreadable;
    private AppTrackingTransparencyView? appTrackingTransparencyView;
    private UpdateResultStatus updateResultStatus = UpdateResultStatus.Success;

    /// <summary>Shown before the title where the platform asks about tracking. The desktop does not.</summary>
    internal AppTrackingTransparencyView? AppTrackingTransparencyView
    {
        get => appTrackingTransparencyView;
        set => appTrackingTransparencyView = value;
    }

    public void Initialize()
    {
        var contents = ContentsUpdateManager.Instance;
        // The download reports through these events and not through StartDownload, so progress and
        // prompt change places whenever an update starts or finishes. AddTo ties the subscriptions
        // to this view.
        contents.OnUpdateStartAsObservable().Subscribe(_ => ShowProgress()).AddTo(this);
        contents.OnUpdateFinishAsObservable().Subscribe(_ => ShowTapPrompt()).AddTo(this);
        contents.OnUpdateProgressAsObservable().Subscribe(progressView.UpdateProgress).AddTo(this);
        // Linear easing keeps the speed even where one loop meets the next, and the link to Owner
        // ends the endless tween with its object.
        logoMagicCircle.Transform.RotateTo(-360, MagicCircleTurnSeconds).WithEase(Ease.Linear).WithLoops(-1)
            .LinkedTo(Owner);
        progressView.Owner.SetActive(false);
        screenButton.OnRelease(_ => OnScreenButtonRelease().Forget(this));
        menuButton.OnRelease(_ => OpenMenuWindow().Forget(this));
    }

    /// <summary>Fills the labels; there is nothing to wait for.</summary>
    public Task Prepare()
    {
        versionText.text = TextData.Format(TextData.Title.VersionFormat, Version.Instance!.ApplicationVersion);
        // Also sets isSaveUnreadable, which Enter relies on, so Prepare has to run first.
        ShowUserCode();
        appTrackingTransparencyView?.Setup();
        return Task.CompletedTask;
    }

    public async Task Enter()
    {
        if (appTrackingTransparencyView is { } tracking)
        {
            // Music and prompt start only after the tracking page has been dismissed.
            await tracking.Wait();
        }

        SoundPlayer.Bgm(Sounds.Bgm.bgm_title).Forget();
        tapStartAnimation.Play("Show").Forget(this);
        if (isSaveUnreadable && !inLoginProcess)
        {
            // Taps are ignored while the dialogs are open, so a tap cannot start a second round of
            // them. The result is not needed: an unresolved save keeps its flag and the next tap
            // asks again.
            inLoginProcess = true;
            try
            {
                await ResolveDamagedSave();
            }
            finally
            {
                inLoginProcess = false;
            }
        }

        // Told whether or not the server is running. With a stopped server, LogIn tells it again
        // and refuses.
        if (Application.FindService<ServerDataDamage>() is { } damage)
        {
            await OpenServerDataDamageWindow(damage);
        }
    }

    /// <summary>A save that cannot be read stays as it is: nothing is written until one has been loaded.</summary>
    private static bool TryRead(Action readSave)
    {
        try
        {
            readSave();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    /// <summary>
    /// Refreshes the player ID label and isSaveUnreadable from the save on disk. Prepare, the
    /// closed menu and a resolved save call it, since each may meet a different save than before.
    /// </summary>
    private void ShowUserCode()
    {
        isSaveUnreadable = false;
        // No file means a new player, not a damaged save: the flag stays false and the label is
        // hidden.
        if (!LocalDataManager.FileExist<SaveData>())
        {
            userCodeText.Owner.SetActive(false);
            return;
        }

        // Stays null when the read throws, so the label below is hidden for an unreadable save as
        // well as for one without a code.
        string? userCode = null;
        isSaveUnreadable = !TryRead(() => userCode = SaveDataManager.Get().User.UserCode);
        userCodeText.text = TextData.Format(TextData.Title.PlayerIdFormat, userCode);
        userCodeText.Owner.SetActive(!userCode.IsNullOrEmpty());
    }

    public async Task OpenMenuWindow()
    {
        await menuWindowTemplate.OpenAndWait();

        // A transfer from the menu has brought another account's save.
        ShowUserCode();
    }

    /// <summary>
    /// Returns true at once for terms already accepted, so the window opens only when it is needed.
    /// The answer is kept in ServiceData, apart from SaveData, so it can be asked and stored while
    /// the save is unreadable.
    /// </summary>
    public async Task<bool> ShowServiceConfirm()
    {
        var service = LocalDataManager.Get<ServiceData>();
        if (service.HasAcceptedCurrentTerms())
        {
            return true;
        }

        var window = await serviceWindowTemplate.OpenAndWait(opening =>
        {
            opening.Setup([ServiceWindow.Tab.TermsOfService, ServiceWindow.Tab.PrivacyPolicy], confirm: true);
            opening.SetTab(ServiceWindow.Tab.TermsOfService);
        });
        // A refusal stores nothing, so the next tap opens the window again.
        if (window.Accept)
        {
            service.AcceptCurrentTerms();
        }

        return window.Accept;
    }

    private void ShowProgress()
    {
        // Set to zero before the view appears, so that a second download does not start with the
        // figure of the first.
        progressView.UpdateProgress(0);
        progressView.Owner.SetActive(true);
        tapStartAnimation.Owner.SetActive(false);
    }

    private void ShowTapPrompt()
    {
        progressView.Owner.SetActive(false);
        tapStartAnimation.Play("Show").Forget(this);
    }

    public async Task OnScreenButtonRelease()
    {
        // Ignores taps during a scene change, a running login or the damaged-save dialogs that
        // Enter opened.
        if (SceneManager.Instance.IsTransition || inLoginProcess)
        {
            return;
        }

        SoundPlayer.Se(Sounds.Se.title_start).Forget();
        if (!await ShowServiceConfirm())
        {
            return;
        }

        inLoginProcess = true;
        try
        {
            // A readable save goes straight to the login. A damaged one has to be resolved first;
            // if it is not, the tap ends here without a login.
            if (!isSaveUnreadable || await ResolveDamagedSave())
            {
                await LoginStartProgress();
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Other failures end here with the default login message, while a cancellation passes
            // on to the caller. The dialog is not awaited, so the flag below is cleared while it
            // is still open.
            Log.Exception(exception);
            ErrorDialog.Open(TextData.Get(TextData.Window.PlayFabLoginErrorDialog_DefaultMessage)).Forget();
        }
        finally
        {
            // Runs after success, refusal and exception alike; a flag left set would make the
            // title ignore later taps.
            inLoginProcess = false;
        }
    }
}
