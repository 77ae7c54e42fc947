/*
 * Turns clicks on the footer's buttons into scene transitions, keeps two badges current and slides
 * the bar in and out. Initialize runs on wake, when the template's fields must be filled: it wires
 * the clicks, subscribes ApplyBadge to three events and starts the UpdateBadge loop. A click goes
 * through GoTo, which gets a fresh argument from MainScenes and hands it to Transition. Show and
 * Hide share Play.
 */
using Constants;
using Extensions;
using Modules.Animation;
using Modules.UI.Focus;
using Orbelin.Client.Model;

namespace Orbelin.Client.Feature;

/// <summary>The bar that leads to the main scenes.</summary>
public sealed partial class FooterView : Component
{
    private const string InAnimation = "FooterIn";
    private const string OutAnimation = "FooterOut";
    /// <summary>
    /// The longest that a badge can lag behind a change that no event reports.
    /// </summary>
    private const float BadgeSeconds = 5;

    private AnimationPlayer animationPlayer = null!;
    private UIButton homeButton = null!;
    private UIButton questButton = null!;
    private UIButton citadelButton = null!;
    private UIButton equipmentButton = null!;
    private UIButton craftButton = null!;
    private UIButton gachaButton = null!;
    private UIButton shopButton = null!;
    private EngineObject citadelBadge = null!;
    private EngineObject shopBadge = null!;
    private SceneManager sceneManager = null!;
    private bool initialized;

    public void Initialize()
    {
        // Initialize is public and also runs on wake. Without this guard a second call would
        // subscribe everything again and start another badge loop.
        if (initialized)
        {
            return;
        }

        sceneManager = SceneManager.Instance;
        homeButton.OnClick(OnHomeButtonClick);
        questButton.OnClick(OnQuestButtonClick);
        citadelButton.OnClick(OnCitadelButtonClick);
        equipmentButton.OnClick(OnEquipmentButtonClick);
        craftButton.OnClick(OnCraftButtonClick);
        gachaButton.OnClick(OnGachaButtonClick);
        shopButton.OnClick(OnShopButtonClick);

        // AddTo ends each subscription with this component, so the shared models do not go on
        // calling a destroyed footer.
        sceneManager.OnPrepareCompleteAsObservable().Subscribe(_ => ApplyBadge()).AddTo(this);
        GuildStaffModel.Instance.OnUnlockAsObservable().Subscribe(_ => ApplyBadge()).AddTo(this);
        UserAttentionModel.Instance.OnUpdateAttentionAsObservable().Subscribe(_ => ApplyBadge()).AddTo(this);
        // The loop applies the badges before its first wait, so they are already up to date when
        // this call returns.
        UpdateBadge().Forget(this);
        initialized = true;
    }

    /// <summary>The focus id of the button that leads to the scene, for the tutorial.</summary>
    internal string FocusIdOf(Scenes scene) => ButtonOf(scene).GetComponent<FocusTarget>()!.FocusId;

    internal UIButton ButtonOf(Scenes scene) => scene switch
    {
        Scenes.Home => homeButton,
        Scenes.Quest => questButton,
        Scenes.Citadel => citadelButton,
        Scenes.Equipment => equipmentButton,
        Scenes.Craft => craftButton,
        Scenes.Gacha => gachaButton,
        Scenes.Shop => shopButton,
        _ => throw new ArgumentOutOfRangeException(nameof(scene), scene, "The footer has no such button."),
    };

    public Task Show(bool immediate) => Play(InAnimation, shown: true, immediate);

    public Task Hide(bool immediate) => Play(OutAnimation, shown: false, immediate);

    public void ApplyBadge()
    {
        var staff = GuildStaffModel.Instance;
        // The load check comes first, so the model is not asked about unlocks before its data is
        // there, and the badge stays off until then.
        citadelBadge.SetActive(staff.IsSaveDataLoaded && staff.HasUnlock());
        var attention = UserAttentionModel.Instance;
        shopBadge.SetActive(attention.IsSaveDataLoaded && attention.HasShopAttention());
    }

    protected override void OnWake() => Initialize();

    public void OnHomeButtonClick() => GoTo(Scenes.Home);

    public void OnQuestButtonClick() => GoTo(Scenes.Quest);

    public void OnCitadelButtonClick() => GoTo(Scenes.Citadel);

    public void OnEquipmentButtonClick() => GoTo(Scenes.Equipment);

    public void OnCraftButtonClick() => GoTo(Scenes.Craft);

    public void OnGachaButtonClick() => GoTo(Scenes.Gacha);

    public void OnShopButtonClick() => GoTo(Scenes.Shop);

    private void GoTo(Scenes scene)
    {
        // The sound plays on every click, even if Transition then ignores the request.
        SoundPlayer.Se(Sounds.Se.button_footer).Forget();
        Transition(MainScenes.ArgumentOf(scene));
    }

    public void Transition(SceneArgument argument)
    {
        // Ignored during a transition and for the scene that is already open. With no current
        // scene the comparison holds, and the transition goes ahead.
        if (!sceneManager.IsTransition && sceneManager.Current?.Identifier != argument.Identifier)
        {
            sceneManager.Transition(argument);
        }
    }

    // Nothing announces that a staff member's condition has been met.
    public async Task UpdateBadge()
    {
        while (!IsDestroyed)
        {
            ApplyBadge();
            // The token cuts the wait short when the footer is destroyed, so the loop need not sit
            // out its five seconds.
            await Frame.Delay(BadgeSeconds, DestroyToken);
        }
    }

    private Task Play(string animationName, bool shown, bool immediate)
    {
        // The immediate form switches the whole bar on or off. Only this branch reads shown: the
        // animated one leaves the active state alone.
        if (immediate)
        {
            Owner.SetActive(shown);
            return Task.CompletedTask;
        }

        return animationPlayer.Play(animationName);
    }
}
