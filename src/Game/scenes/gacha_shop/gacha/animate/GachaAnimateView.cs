using Constants;
using Extensions;
using Modules.Animation;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>
/// The draw's animation, over results that are already granted. The light takes the colour of the best thing
/// drawn before anything shows; the result page comes up at its flash, or at once when the player skips.
/// </summary>
public sealed partial class GachaAnimateView : ViewBase<GachaViewModel>
{
    private const string AnimationName = "GachaDraw";
    private const string ShowResultEventName = "ShowResult";
    private const float SkipButtonDelaySeconds = 0.5f;

    private AnimationPlayer animationPlayer = null!;
    private UIButton skipButton = null!;
    private GachaScreenCover screenCover = null!;
    private UIImage[] rarityLights = [];
    private ParticleSystem[] rarityParticles = [];
    private EngineObject[] rarityOrnaments = [];
    private bool? skip;
    private bool showResultReqested;
    private Subject<Unit>? onReqestSetResultView;

    /// <summary>Whether the player may skip. The scene allows it as it prepares; the tutorial forbids it.</summary>
    public bool EnableSkip { get; set; }

    internal UIButton SkipButton => skipButton;

    /// <summary>The parts of the light that take the colour of the rarest thing drawn.</summary>
    internal IReadOnlyList<UIImage> RarityLights => rarityLights;

    /// <summary>The parts of the light that only a rarer draw shows, one more for each step of rarity.</summary>
    internal IReadOnlyList<EngineObject> RarityOrnaments => rarityOrnaments;

    public Observable<Unit> OnReqestSetResultViewAsObservable() => onReqestSetResultView ??= new();

    public Task Initialize()
    {
        skipButton.OnClick(() => Skip().Forget(this));
        animationPlayer.OnAnimationEventAsObservable().Subscribe(OnAnimationEvent).AddTo(this);
        skipButton.Owner.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>Colours the light by the rarest thing drawn, and lets a rarer draw grow more ornaments.</summary>
    public void SetResults(IEnumerable<IGachaResultData?> results)
    {
        var best = results.OfType<IGachaResultData>().Select(RarityOf).DefaultIfEmpty(Rarity.Common).Max();
        var color = Palette.Of(best is Rarity.None ? Rarity.Common : best);
        foreach (var light in rarityLights)
        {
            light.color = color;
        }

        foreach (var particles in rarityParticles)
        {
            particles.Colors = [color, Palette.Lamplight, Color.White];
        }

        foreach (var (index, ornament) in rarityOrnaments.Index())
        {
            ornament.SetActive(index < (int)best - 1);
        }
    }

    public async Task Play()
    {
        skip = null;
        showResultReqested = false;
        skipButton.Owner.SetActive(false);
        if (EnableSkip)
        {
            DelayShowSkipButton().Forget(this);
        }

        await animationPlayer.Play(AnimationName, immediate: true);
        await Frame.Until(() => skip is null);
        skipButton.Owner.SetActive(false);
    }

    /// <summary>Jumps to the end behind the cover.</summary>
    public async Task Skip()
    {
        skip = true;
        skipButton.Owner.SetActive(false);
        await screenCover.FadeIn();
        animationPlayer.Stop();
        animationPlayer.Owner.SetActive(false);
        if (!showResultReqested)
        {
            onReqestSetResultView?.OnNext(Unit.Default);
        }

        await screenCover.FadeOut();
        skip = null;
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName != ShowResultEventName)
        {
            return;
        }

        showResultReqested = true;
        skipButton.Owner.SetActive(false);
        onReqestSetResultView?.OnNext(Unit.Default);
    }

    private static Rarity RarityOf(IGachaResultData result) => result.ContentType == ContentType.Character
        ? CharacterMaster.GetRecordByCharacterId(result.ContentId).OrThrow().Rarity
        : ItemMaster.GetRecordByItemId(result.ContentId).OrThrow().Rarity;

    private async Task DelayShowSkipButton()
    {
        await Frame.Delay(SkipButtonDelaySeconds);
        skipButton.Owner.SetActive(true);
    }
}
