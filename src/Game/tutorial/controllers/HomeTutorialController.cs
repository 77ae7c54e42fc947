/*
 * Runs the home scene's lesson, from the welcome to the tap on the footer's gacha button. Attach
 * supplies the button and the objects to hide, and has to come before OnInitialize, which
 * subscribes to that button and ties each tutorial step to its routine. OnPrepare then sets the
 * stage and creates the staff member that IntroNavigation reads. The button's subscription and
 * IntroNavigation share only the gotoGacha flag: the tap sets it, and the routine polls it before
 * moving the step on.
 */
using Constants;
using Extensions;
using Modules.ExternalAssets;
using Orbelin.Client.Feature;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Orbelin.Client.Tutorial;

/// <summary>A member of staff welcomes the new guildmaster and points at the gacha.</summary>
public sealed class HomeTutorialController
    : TutorialControllerBase<HomeTutorialController, HomeTutorialController.Focus>
{
    internal const string BackgroundLoadPath = "Contents/Background/bg_quest.png";
    private const float StepAsideX = -250;
    private const float StepAsideSeconds = 0.3f;
    private const float PauseSeconds = 0.3f;
    private const float LockSeconds = 0.5f;

    private UIButton gachaFooterButton = null!;
    private List<EngineObject> introHideObjects = null!;
    private readonly Template<TutorialGuildStaff> tutorialGuildStaffTemplate = TutorialGuildStaff.Template;
    private bool gotoGacha;
    private TutorialGuildStaff guildStaff = null!;

    public enum Focus
    {
        None,
        FooterGachaButton,
    }

    public static HashSet<TutorialStep> GetTargetSteps() => [TutorialStep.Start, TutorialStep.Home_Intro];

    /// <param name="hidden">What clears the stage for the member of staff.</param>
    internal HomeTutorialController Attach(FooterView footer, IEnumerable<EngineObject> hidden)
    {
        gachaFooterButton = footer.ButtonOf(Scenes.Gacha);
        introHideObjects = [.. hidden];
        UpdateFocusId(Focus.FooterGachaButton, footer.FocusIdOf(Scenes.Gacha));
        return this;
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    protected override void OnInitialize()
    {
        gachaFooterButton.OnClickAsObservable().Subscribe(_ => gotoGacha = true).AddTo(gachaFooterButton);
        AddProcess(TutorialStep.Start, TutorialStart);
        AddProcess(TutorialStep.Home_Intro, IntroNavigation);
    }

    protected override Task OnPrepare(CancellationToken cancelToken)
    {
        var background = Background.Instance!;
        introHideObjects.ForEach(each => each.SetActive(false));
        // Both run side by side, and preparation ends only when the background is set and the
        // staff member's setup is done.
        return Task.WhenAll(LoadBackground(), CreateGuildStaff());

        async Task LoadBackground()
        {
            var sprite = await ExternalAsset.LoadAsset<Sprite>(BackgroundLoadPath, autoUnload: true);
            background.SetBackground(sprite);
        }

        Task CreateGuildStaff()
        {
            // A repeated preparation would otherwise leave the earlier staff member on the overlay
            // beside the new one; on the first run the field is still null and nothing is deleted.
            EngineUtility.SafeDelete(guildStaff.OrNull()?.Owner);
            guildStaff = tutorialGuildStaffTemplate.Create(OverlayRoot);
            return guildStaff.Setup();
        }
    }

    public Task TutorialStart()
    {
        // This step shows nothing and only moves the tutorial on.
        TutorialManager.Instance.Next();
        return Task.CompletedTask;
    }

    public async Task IntroNavigation()
    {
        var staff = guildStaff;
        await staff.Talk(Texts(Lines.Home_Intro_Navigation_1, Lines.Home_Intro_Navigation_2), CancellationToken.None);
        staff.HideTalk();
        await staff.Transform.MoveLocalXTo(StepAsideX, StepAsideSeconds, snap: true).WithEase(Ease.InSine)
            .LinkedTo(this);
        await Frame.Delay(PauseSeconds);
        await staff.Talk(Texts(Lines.Home_GotoGacha_Navigation_1), CancellationToken.None);

        // The subscription has been live since OnInitialize, so an earlier tap may have left the
        // flag set; without this reset both waits below would end at once.
        gotoGacha = false;
        SetFocus(Focus.FooterGachaButton);
        SetCursor(Focus.FooterGachaButton, CursorType.Down, new Vector2(0, 65));

        // A tap ends the pause at once: the step must be stored before the gacha scene prepares.
        var pauseEnd = Time.Elapsed + LockSeconds;
        await Frame.Until(() => gotoGacha || Time.Elapsed >= pauseEnd);
        await Frame.Until(() => gotoGacha);
        ReleaseFocus(Focus.FooterGachaButton);
        HideCursor();
        // Reached only after a tap, so a lesson broken off earlier leaves the step where it was.
        TutorialManager.Instance.Next();
    }
}
