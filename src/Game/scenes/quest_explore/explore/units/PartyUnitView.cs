/*
 * Shows one party member and follows the unit through the battle events: damage shakes the card,
 * death greys the thumbnail, and the start and end of an action toggle the mark. Setup binds the
 * unit, replaces the subscriptions and loads the thumbnail before it fills in the numbers.
 * UpdateContents refreshes gauges, shield and thumbnail material together.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Battle;
using Orbelin.Battle.View;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Explore;

/// <summary>A card of the party: who it is, and how much HP and MP it has left.</summary>
public sealed partial class PartyUnitView : UnitView
{
    /// <summary>
    /// Turns the picture into a darkened grey and keeps its alpha. The three weights add up to 1,
    /// so white comes out at 0.55 and pure red at about 0.16.
    /// </summary>
    private static readonly Shader DeadShader = new("Explore/DeadThumbnail", """
        uniform shader _MainTex;
        half4 main(float2 uv) {
            half4 color = _MainTex.eval(uv);
            half grey = dot(color.rgb, half3(0.299, 0.587, 0.114)) * 0.55;
            return half4(half3(grey), color.a);
        }
        """);

    private ThumbnailView thumbnailView = null!;
    private UIText nameText = null!;
    private UIText hpText = null!;
    private UIText mpText = null!;
    private UISlider hpGauge = null!;
    private UISlider mpGauge = null!;
    private EngineObject shieldObject = null!;
    private readonly Material deadMaterial = new(DeadShader);
    private EngineObject actingMark = null!;
    private UnitGauge? hpBar;
    private UnitGauge? mpBar;
    private Tween? shakeTweener;
    private CharacterThumbnail? characterThumbnail;
    private IDisposable? subscriptions;

    public async Task Setup(BattleUnit unit)
    {
        // A unit without a UserCharacterId is not bound; on a fresh card Unit then stays null, and
        // UpdateContents does nothing.
        if (unit.UserCharacterId is not { } uniqueId)
        {
            return;
        }

        var character = UserCharacterModel.Instance.GetCharacterByUniqueId(uniqueId);
        Unit = unit;
        var events = BattleUnitEvent.Instance;
        // Drops the handlers of an earlier setup, which would otherwise run alongside the new
        // ones.
        subscriptions?.Dispose();
        subscriptions = Disposable.Combine(
            events.OnUnitDamageAsObservable().Subscribe(OnDamage),
            events.OnUnitDeadAsObservable().Subscribe(OnDead),
            events.OnBeforeActionAsObservable().Subscribe(actor => ShowActing(actor, true)),
            events.OnAfterActionAsObservable().Subscribe(actor => ShowActing(actor, false)));
        actingMark.SetActive(false);
        nameText.text = unit.Name;
        characterThumbnail = await thumbnailView.SetCharacter(character!);
        UpdateContents(instant: true);
    }

    public void UpdateContents() => UpdateContents(instant: false);

    /// <summary>
    /// Needs the bound unit and the loaded thumbnail, both of which Setup provides. A null material
    /// restores the normal picture, so a unit that lives again regains its colours at the next
    /// refresh.
    /// </summary>
    public void SetThumbnailMaterial() => characterThumbnail!.ContentImage.ContentImage.Image.Material =
        Unit!.IsAlive ? null : deadMaterial;

    public void OnDamage(BattleUnitEvent.DamageEventInfo info)
    {
        if (ReferenceEquals(info.to, Unit))
        {
            Shake().Forget(this);
        }
    }

    public void OnDead(BattleUnitEvent.DeadEventInfo info)
    {
        if (ReferenceEquals(info.unit, Unit))
        {
            // Greys the picture on the event itself, without waiting for the next UpdateContents.
            SetThumbnailMaterial();
        }
    }

    public async Task Shake()
    {
        // A hit during a running shake is ignored, and the field is cleared afterwards to let the
        // next one through.
        if (shakeTweener != null)
        {
            return;
        }

        // The whole card shakes, gauges included, whereas an enemy shakes only its picture.
        shakeTweener = Transform.Shake(0.2f, 3, 15, 1).LinkedTo(this);
        await ExploreTweenController.Play(shakeTweener, cancelToken: CancellationToken.None);
        shakeTweener = null;
    }

    public void ShakeStop()
    {
        shakeTweener?.Kill();
        shakeTweener = null;
    }

    /// <summary>
    /// The event source is shared and can outlive the card, so the handlers have to be let go here.
    /// </summary>
    protected override void OnDestroy() => subscriptions?.Dispose();

    private void UpdateContents(bool instant)
    {
        if (Unit is not { } unit)
        {
            return;
        }

        hpText.text = NumberCulture.Grouped(unit.Hp);
        mpText.text = NumberCulture.Grouped(unit.Mp);
        (hpBar ??= new UnitGauge(hpGauge, this)).Set(unit.Hp, unit.MaxHp, instant);
        (mpBar ??= new UnitGauge(mpGauge, this)).Set(unit.Mp, unit.MaxMp, instant);
        // A picture that arrives after the run has ended must not bring the battle back.
        var conditions = BattleUnitConditionManager.Exists ? BattleUnitConditionManager.Instance : null;
        // Without a condition manager the comparison is null == true, which is false, so the
        // shield is hidden.
        shieldObject.SetActive(conditions?.HasShield(unit) == true);
        SetThumbnailMaterial();
    }

    private void ShowActing(BattleUnit actor, bool acting)
    {
        if (ReferenceEquals(actor, Unit))
        {
            // An actor that is already dead gets no mark, even when its action begins.
            actingMark.SetActive(acting && actor.IsAlive);
        }
    }
}
