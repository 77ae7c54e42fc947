/*
 * Shows one battle unit as an enemy and follows it through the battle events. Setup binds the
 * unit, subscribes, loads the picture and sizes everything around it, so it has to run before
 * UpdateContents. The events are not tied to one unit, so each handler compares its unit with Unit
 * by reference before it acts. A view can be set up again for another unit: Setup replaces the
 * subscriptions and undoes what Dead hid or faded, while Clear stops running tweens.
 */
using System.Globalization;
using Extensions;
using Modules.TextData;
using Modules.ExternalAssets;
using Orbelin.Battle;
using Orbelin.Battle.View;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Explore;

/// <summary>An enemy's picture with its HP gauge above it. It shakes when hit and fades when it falls.</summary>
public sealed partial class EnemyUnitView : UnitView
{
    private const string IllustrationLoadPathFormat = "Contents/Enemy/Illustration/{0}.png";

    private UIImage illustrationImage = null!;
    private ElementIconView elementIcon = null!;
    private EngineObject gaugeRoot = null!;
    private UIText hpText = null!;
    private UISlider hpGauge = null!;
    private EngineObject shieldObject = null!;
    private EngineObject shakeRoot = null!;
    private EngineObject actingMark = null!;
    private EnemyUnitScaler unitScaler = null!;
    /// <summary>
    /// The gauge takes this share of the picture's width but at least minWidth: a picture 400 wide
    /// gives 320, one 200 wide gives 170 instead of 160.
    /// </summary>
    private readonly float gaugeScale = 0.8f;
    private readonly float minWidth = 170;
    private UnitGauge? hpBar;
    private Tween? shakeTweener;
    private Tween? deadTweener;
    private Vector2? originPosition;
    private IDisposable? subscriptions;

    public Vector2 Size { get; private set; }

    public async Task Setup(BattleUnit unit)
    {
        Unit = unit;
        var events = BattleUnitEvent.Instance;
        // Without this, a view set up again would handle each event twice.
        subscriptions?.Dispose();
        subscriptions = Disposable.Combine(
            events.OnUnitDamageAsObservable().Subscribe(OnDamage),
            events.OnUnitDeadAsObservable().Subscribe(info => Dead(info).Forget(this)),
            events.OnBeforeActionAsObservable().Subscribe(actor => ShowActing(actor, true)),
            events.OnAfterActionAsObservable().Subscribe(actor => ShowActing(actor, false)));
        actingMark.SetActive(false);

        // A unit without an EnemyId has no record: it shows its own element, no picture and no
        // gauge offset.
        var record = unit.EnemyId is { } enemyId ? EnemyMaster.GetRecordByEnemyId(enemyId) : null;
        elementIcon.Set(record?.Element ?? unit.Element);
        gaugeRoot.SetActive(true);
        var path = record is null
            ? null
            : string.Format(CultureInfo.InvariantCulture, IllustrationLoadPathFormat, record.SpriteName);
        var sprite = path is null ? null : await ExternalAsset.LoadAsset<Sprite>(path, autoUnload: true);

        // DeadFade may have left the picture transparent for the previous unit.
        illustrationImage.alpha = 1;
        illustrationImage.sprite = sprite;
        // Without a sprite the size is a square of 170 / 0.8 = 212.5, for which the gauge comes
        // out at exactly its minimum width.
        Size = sprite?.Size ?? new Vector2(minWidth / gaugeScale);
        illustrationImage.Transform.Size = Size;
        EngineUtility.SetActive(illustrationImage, sprite != null);

        var gauge = gaugeRoot.Transform;
        // The first position is kept for good and each offset is added to it, so offsets from
        // repeated setups do not pile up.
        originPosition ??= gauge.AnchoredPosition;
        gauge.SetSize(Axis.Horizontal, Math.Max(Size.X * gaugeScale, minWidth));
        var offset = record?.GaugeOffset!.ToVector2() ?? Vector2.Zero;
        gauge.AnchoredPosition = originPosition.Value + offset;

        // The scaler took its measure when the layout was built, before this picture's size was
        // known.
        unitScaler.RefreshSize();
        UpdateContents(instant: true);
    }

    public void UpdateContents() => UpdateContents(instant: false);

    public void OnDamage(BattleUnitEvent.DamageEventInfo info)
    {
        if (ReferenceEquals(info.to, Unit))
        {
            Shake().Forget(this);
        }
    }

    public async Task Dead(BattleUnitEvent.DeadEventInfo info)
    {
        if (ReferenceEquals(info.unit, Unit))
        {
            gaugeRoot.SetActive(false);
            actingMark.SetActive(false);
            // If a hit is still shaking the picture, Shake returns at once and only the fade is
            // waited for.
            await Task.WhenAll(Shake(), DeadFade());
        }
    }

    public async Task Shake()
    {
        // The field doubles as the running flag: hits during a shake do not restart it, and it is
        // cleared at the end so that the next hit can.
        if (shakeTweener != null)
        {
            return;
        }

        shakeTweener = shakeRoot.Transform.Shake(0.2f, 3, 15, 1).LinkedTo(this);
        await ExploreTweenController.Play(shakeTweener, cancelToken: CancellationToken.None);
        shakeTweener = null;
    }

    public async Task DeadFade()
    {
        if (deadTweener != null)
        {
            return;
        }

        deadTweener = illustrationImage.Image.FadeTo(0, 0.5f).LinkedTo(this);
        await ExploreTweenController.Play(deadTweener, cancelToken: CancellationToken.None);
        deadTweener = null;
    }

    public void ShakeStop()
    {
        // Killing alone would leave the field set, and every later Shake would return early.
        shakeTweener?.Kill();
        shakeTweener = null;
    }

    public void StopDeadFade()
    {
        deadTweener?.Kill();
        deadTweener = null;
    }

    public void Clear()
    {
        ShakeStop();
        StopDeadFade();
    }

    protected override void OnDestroy() => subscriptions?.Dispose();

    private void UpdateContents(bool instant)
    {
        // Needs a bound unit, so Setup has to have set Unit before any refresh.
        var unit = Unit!;
        hpText.text = NumberCulture.Grouped(unit.Hp);
        (hpBar ??= new UnitGauge(hpGauge, this)).Set(unit.Hp, unit.MaxHp, instant);
        shieldObject.SetActive(BattleUnitConditionManager.Instance.HasShield(unit));
    }

    private void ShowActing(BattleUnit actor, bool acting)
    {
        if (ReferenceEquals(actor, Unit))
        {
            // The mark comes up only for a living actor, and goes out after the action whether or
            // not the actor survived it.
            actingMark.SetActive(acting && actor.IsAlive);
        }
    }
}
