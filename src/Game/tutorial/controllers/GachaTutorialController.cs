using Constants;
using Extensions;
using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

/// <summary>
/// The gacha scene's part of the tutorial: the ticket gacha's tab and its draw. The gacha's button lists hand it the
/// buttons of the tutorial gacha, which are made anew at every redraw.
/// </summary>
public sealed class GachaTutorialController
    : TutorialControllerBase<GachaTutorialController, GachaTutorialController.Focus>
{
    private bool gachaPlay;

    public enum Focus
    {
        None,
        TiketGachaTab,
        GachaButton,
        GachaResultWindow,
        CharacterDetailWindow,
        FooterCitadelButton,
    }

    /// <summary>The draw button of the tutorial gacha has been pressed since the flag was last cleared.</summary>
    public bool GachaPlay => gachaPlay;

    public static HashSet<TutorialStep> GetTargetSteps() =>
        [TutorialStep.Gacha_BeforeGacha, TutorialStep.Gacha_ExecuteGacha];

    public void SetTutorialGachaTabButton(UIButton tabButton) => Register(Focus.TiketGachaTab, tabButton.Owner);

    /// <param name="gachaButton">The tutorial gacha's draw button view; a press sets <see cref="GachaPlay"/>.</param>
    public void SetTutorialGachaButton(Component gachaButton)
    {
        Register(Focus.GachaButton, gachaButton.Owner);
        gachaButton.GetComponentInChildren<UIButton>()?.OnClickAsObservable()
            .Subscribe(_ => gachaPlay = true).AddTo(gachaButton);
    }

    protected override HashSet<TutorialStep> TargetSteps() => GetTargetSteps();

    // The routines of the two steps come with the gacha scene.
    protected override void OnInitialize()
    {
    }

    protected override Task OnPrepare(CancellationToken cancelToken) => Task.CompletedTask;

    private void Register(Focus focus, EngineObject control)
    {
        var target = control.GetOrAddComponent<FocusTarget>();
        ReleaseFocus(focus);
        UpdateFocusId(focus, target.FocusId);
    }
}
