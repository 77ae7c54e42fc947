using System.Globalization;
using Extensions;
using Modules.ObjectPool;
using Modules.UI.SpriteNumber;

namespace Orbelin.Battle.View;

/// <summary>
/// The numbers that pop up over a unit that is hit or healed. Each goes back to its pool at its end. A number keeps
/// clear of those still showing, and the faster the fight runs, the sooner each leaves.
/// </summary>
public sealed partial class DamageController : Component
{
    private const int PreparedCount = 10;
    private const float DamageScale = 4;
    private const float CriticalScale = 5;

    /// <summary>More over one unit cannot be read; the oldest gives way.</summary>
    private const int MostShownOverOne = 4;

    /// <summary>Draws of a place within the range before a number settles for the least crowded one.</summary>
    private const int Attempts = 8;

    /// <summary>Room kept round each number, for the swell of its digits.</summary>
    private const float Margin = 0.3f;

    private const string VeilName = "[Given way]";

    private readonly Template damageTemplate = DamageTemplate;
    private readonly Template criticalDamageTemplate = CriticalDamageTemplate;
    private readonly Template healTemplate = HealTemplate;
    private ObjectPool<SpriteNumberImage> damageImagePool = null!;
    private ObjectPool<SpriteNumberImage> criticalDamageImagePool = null!;
    private ObjectPool<SpriteNumberImage> healImagePool = null!;
    private bool initialized;
    private readonly List<Shown> shown = [];

    /// <summary>Where the battle is drawn. When set, each number stands wholly inside it, near its edge too.</summary>
    public RectTransform? Area { get; set; }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        damageImagePool = Pool(damageTemplate, "Damage");
        criticalDamageImagePool = Pool(criticalDamageTemplate, "CriticalDamage");
        healImagePool = Pool(healTemplate, "Heal");
        criticalDamageImagePool.OnCreateInstanceAsObservable()
            .Subscribe(number => number.GetComponent<CriticalDamageView>()?.Initialize())
            .AddTo(this);
        initialized = true;
    }

    public Task Prepare()
    {
        Clear();
        damageImagePool.Resize(PreparedCount);
        healImagePool.Resize(PreparedCount);
        return Task.CompletedTask;
    }

    /// <summary>Numbers on screen stay.</summary>
    public void Clear()
    {
        damageImagePool.Clear();
        healImagePool.Clear();
    }

    public void SetDamage(Entity parent, int damage, bool critical, Vector2 randomRange) =>
        Show(critical ? criticalDamageImagePool : damageImagePool, parent, damage, randomRange, critical);

    public void SetHeal(Entity parent, int heal, Vector2 randomRange) =>
        Show(healImagePool, parent, heal, randomRange, critical: false);

    private static float Spread(float range) => RandomUtility.RandomInRange(-range, range);

    /// <summary>How much quicker the numbers run at the fight's speed: their messages come that much faster.</summary>
    private static float Pace() => BattleManager.Instance.AutoMode switch
    {
        AutoModeType.AutoSpeed => 1.5f,
        AutoModeType.AutoHighSpeed => 2.5f,
        _ => 1,
    };

    // A number that gives way goes on to its end unseen, so that it still goes back to its pool exactly once.
    private static EngineObject Veil(Entity parent) =>
        parent.Owner.Children.FirstOrDefault(child => child.Name == VeilName)
        ?? EngineUtility.CreateEmptyEngineObject(parent, VeilName)
            .With(new CanvasGroup { Alpha = 0, BlocksRaycasts = false });

    private ObjectPool<SpriteNumberImage> Pool(Template template, string name)
    {
        var pool = new ObjectPool<SpriteNumberImage>(this, template, name);
        pool.OnCreateInstanceAsObservable()
            .Subscribe(number => number.OnAnimationFinishAsObservable()
                .Subscribe(_ =>
                {
                    shown.RemoveAll(entry => entry.Number == number);
                    pool.Release(number);
                })
                .AddTo(number))
            .AddTo(this);
        return pool;
    }

    private void Show(ObjectPool<SpriteNumberImage> pool, Entity parent, int value, Vector2 range, bool critical)
    {
        var number = pool.Get(parent);
        var scale = critical ? CriticalScale : DamageScale;
        number.Transform.LocalPosition = new Vector2(Spread(range.X), Spread(range.Y));
        number.Transform.LocalScale = new Vector2(scale);
        number.Owner.SetActive(true);
        var pace = Pace();
        number.animationSpeed = pace;
        number.animationDelaySeconds = DigitDelaySeconds / pace;
        number.hideDelaySeconds = (critical ? CriticalHideSeconds : HideSeconds) / pace;
        number.Set(value.ToString(CultureInfo.InvariantCulture));
        Place(number, parent, range, scale);
    }

    /// <summary>Finds the number a place clear of the others, or else makes room where the fewest stand.</summary>
    private void Place(SpriteNumberImage number, Entity parent, Vector2 range, float scale)
    {
        var first = KeptInside(number, parent, scale, number.Transform.LocalPosition);
        var best = (Position: first, Covered: Covered(number, parent, scale));
        for (var attempt = 1; attempt < Attempts && best.Covered.Count > 0; attempt++)
        {
            var position = KeptInside(number, parent, scale, new Vector2(Spread(range.X), Spread(range.Y)));
            if (Covered(number, parent, scale) is var covered && covered.Count < best.Covered.Count)
            {
                best = (position, covered);
            }
        }

        number.Transform.LocalPosition = best.Position;
        best.Covered.ForEach(GiveWay);
        var bounds = Bounds(number, parent, scale);
        shown.Add(new Shown(number, parent.Owner, bounds));
        while (shown.Count(entry => entry.Parent == parent.Owner) > MostShownOverOne)
        {
            GiveWay(shown.First(entry => entry.Parent == parent.Owner));
        }
    }

    /// <summary>Stands the number at the place, moved in as far as it must to lie inside the area.</summary>
    private Vector2 KeptInside(SpriteNumberImage number, Entity parent, float scale, Vector2 position)
    {
        number.Transform.LocalPosition = position;
        if (Area is null)
        {
            return position;
        }

        var (bounds, area) = (Bounds(number, parent, scale), Area.WorldBounds);
        var shift = new Vector2(
            Into(bounds.X, bounds.XMax, area.X, area.XMax),
            Into(bounds.Y, bounds.YMax, area.Y, area.YMax));
        number.Transform.LocalPosition = position + Vector2.TransformNormal(shift, parent.Transform.WorldToLocal);
        return number.Transform.LocalPosition;
    }

    /// <summary>How far a span must move to lie within the room, or to be centred on it when it is wider.</summary>
    private static float Into(float min, float max, float lowest, float highest) => max - min > highest - lowest
        ? ((lowest + highest) - (min + max)) / 2
        : Math.Max(lowest - min, 0) + Math.Min(highest - max, 0);

    private List<Shown> Covered(SpriteNumberImage number, Entity parent, float scale)
    {
        var bounds = Bounds(number, parent, scale);
        return [.. shown.Where(entry => entry.Bounds.Overlaps(bounds))];
    }

    private void GiveWay(Shown entry)
    {
        shown.Remove(entry);
        entry.Number.Owner.SetParent(Veil(entry.Parent), worldPositionStays: true);
    }

    /// <summary>Where the number will stand at its full size, with its margin, on the screen's plane.</summary>
    private static Rect Bounds(SpriteNumberImage number, Entity parent, float scale)
    {
        var size = number.Transform.Size * scale * (1 + (2 * Margin));
        var min = number.Transform.LocalPosition - (size * number.Transform.Pivot);
        return new Rect(min, size).Transformed(parent.Transform.LocalToWorld);
    }

    private sealed record Shown(SpriteNumberImage Number, EngineObject Parent, Rect Bounds);
}
