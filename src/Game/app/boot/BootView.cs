/*
 * Runs the splash animation beside initialization and a silent login, then moves to the home or
 * title scene. Process starts the animation and the loading icon, awaits the login, and ends in
 * TransitionNextScene, which a tap on the screen also calls. The boolean fields link these
 * concurrent tasks: they tell whether the splash is over, whether a tap asked to skip it, and
 * whether login succeeded. Initialize must run first, since it connects the tap.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Orbelin.Client.Core;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Download;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Title;
using Orbelin.Client.Tutorial;
using Services;

namespace Orbelin.Client.Scene.Boot;

/// <summary>Shows the logos and tries to log in meanwhile. Whoever cannot go straight home goes to the title.</summary>
public sealed partial class BootView : Component
{
    private const float FirstDelay = 0.5f;
    private const float FadeInSeconds = 0.8f;
    private const float HoldSeconds = 1;
    private const float FadeOutSeconds = 0.5f;

    private UIButton screenButton = null!;
    private CanvasGroup[] logos = null!;
    private bool initializeProcessFinish;
    private bool splashProcessFinish;
    private bool skipReqested;
    private bool canAutoLogin;

    /// <summary>
    /// True when account, terms, server and content are all in order. A damaged server database leads to the title,
    /// which tells of it.
    /// </summary>
    public static async Task<bool> AutoLoginProcess()
    {
        using var loading = new LoadingScope(blockInput: true);
        SaveDataManager.Load();
        // The checks stop at the first failure, so nobody without an account or accepted terms is
        // logged in. ResumeTutorial comes last because it reads the user's tutorial state after
        // the login.
        if (!UserModel.Instance.HasAccount
            || !LocalDataManager.Get<ServiceData>().HasAcceptedCurrentTerms()
            || SaveDataManager.Get().LockDown
            || Application.FindService<ServerDataDamage>() is not null
            || !await LogIn()
            || !ResumeTutorial())
        {
            return false;
        }

        await SaveDataManager.BackupToPlayFab();
        var contents = ContentsUpdateManager.Instance;
        if (!await contents.FetchInitalData())
        {
            return false;
        }

        await contents.BuildRequireUpdateContents();
        // Any content still to be downloaded, even a single byte, sends the player to the title.
        return contents.CalcRequireUpdateFileSize() < 1;
    }

    public void Initialize()
    {
        screenButton.OnClick(TransitionNextScene);
        logos.ForEach(logo => logo.Owner.SetActive(false));
    }

    /// <summary>Starts <see cref="Process"/> without waiting. The scene starts it too: use one of the two.</summary>
    public void Enter() => Process().Forget(this);

    /// <summary>A forced return to the title may unload the view at any point of this.</summary>
    public async Task Process()
    {
        var token = DestroyToken;
        // The splash must start first: it clears splashProcessFinish before its first await, so
        // the icon task started next cannot act on an old true.
        SplashProcess(token).Forget(this);
        DisplayLoadingIcon(token).Forget(this);
        initializeProcessFinish = false;
        skipReqested = false;
        canAutoLogin = false;
        await ApplicationInitializer.InitializeProcess();
        canAutoLogin = await TryAutoLoginQuietly();
        initializeProcessFinish = true;
        // A tap during initialization has already asked to skip, so the rest of the splash is not
        // awaited.
        if (!skipReqested)
        {
            await Frame.Until(() => splashProcessFinish, token);
        }

        TransitionNextScene();
    }

    private static async Task<bool> TryAutoLoginQuietly()
    {
        var loadingIcon = LoadingIconManager.Instance!;
        // The icon and error dialogs are held back only for this attempt; the finally block
        // restores both, whether it succeeds, fails or throws.
        loadingIcon.Enable = false;
        ErrorDialog.ForceDisable = true;
        try
        {
            return await AutoLoginProcess();
        }
        catch (Exception exception)
        {
            // The title tries again, and tells the player what is wrong.
            Log.Exception(exception);
            return false;
        }
        finally
        {
            ErrorDialog.ForceDisable = false;
            loadingIcon.Enable = true;
        }
    }

    // Developers and reviewers get no exemption here: the title lets them pass.
    private static async Task<bool> LogIn()
    {
        var system = SystemModel.Instance;
        await UserModel.Instance.LoginPlayFab();
        // Order matters: server data is requested only after a successful login, and maintenance
        // and version are judged after that request.
        return UserModel.Instance.IsLogin
            && await system.GetServerData()
            && !system.IsMaintenance
            && system.CheckAppVersion();
    }

    private static bool ResumeTutorial()
    {
        var tutorial = TutorialManager.Instance;
        tutorial.SetStep(UserModel.Instance.Tutorial);
        // False, and thus the title, for a player in the tutorial whose step is not beyond None.
        return !(tutorial.IsTutorial && tutorial.Step <= TutorialStep.None);
    }

    /// <summary>
    /// Plays the logos one after another; a single logo takes about 0.5 + 0.8 + 1 + 0.5 = 2.8
    /// seconds. Cancelling the token ends it without setting splashProcessFinish.
    /// </summary>
    public async Task SplashProcess(CancellationToken token)
    {
        splashProcessFinish = false;
        await Frame.Delay(FirstDelay, token);
        foreach (var logo in logos)
        {
            logo.Owner.SetActive(true);
            logo.Alpha = 0;
            await logo.FadeTo(1, FadeInSeconds).WaitAsync(token);
            await Frame.Delay(HoldSeconds, token);
            await logo.FadeTo(0, FadeOutSeconds).WaitAsync(token);
            logo.Owner.SetActive(false);
        }

        splashProcessFinish = true;
    }

    public async Task DisplayLoadingIcon(CancellationToken token)
    {
        await Frame.Until(() => splashProcessFinish, token);
        // If the splash ends before the view leaves, the scope stays open, blocking input, until
        // the view is no longer active.
        using var loading = new LoadingScope(blockInput: true);
        await Frame.While(() => EngineUtility.IsActiveInHierarchy(this));
    }

    public void TransitionNextScene()
    {
        // Recorded before the check, so that a tap that comes too early to leave still shortens
        // the wait in Process.
        skipReqested = true;
        if (!initializeProcessFinish)
        {
            return;
        }

        if (canAutoLogin)
        {
            TransitionToHome();
        }
        else
        {
            TransitionToTitle();
        }
    }

    public static void TransitionToHome()
    {
        // A tap and the end of Process can both ask to leave; while one transition runs, the other
        // request is dropped.
        if (!SceneManager.Instance.IsTransition)
        {
            Leave(new HomeSceneArgument { TransitionFromTitle = true });
        }
    }

    public static void TransitionToTitle()
    {
        if (!SceneManager.Instance.IsTransition)
        {
            Leave(new TitleSceneArgument { initial = true });
        }
    }

    private static void Leave(SceneArgument next) =>
        SceneManager.Instance.Transition(next, registerHistory: false, LoadSceneMode.Single);
}
