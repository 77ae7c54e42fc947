using System.Globalization;
using Extensions;
using Modules.ObjectPool;
using Modules.UI.SpriteNumber;

namespace Orbelin.Battle.View;

/// <summary>The numbers that pop up over a unit that is hit or healed. Each goes back to its pool at its end.</summary>
public sealed partial class DamageController : Component
{
    private const int PreparedCount = 10;
    private const float DamageScale = 4;
    private const float CriticalScale = 5;

    private readonly Template damageTemplate = DamageTemplate;
    private readonly Template criticalDamageTemplate = CriticalDamageTemplate;
    private readonly Template healTemplate = HealTemplate;
    private ObjectPool<SpriteNumberImage> damageImagePool = null!;
    private ObjectPool<SpriteNumberImage> criticalDamageImagePool = null!;
    private ObjectPool<SpriteNumberImage> healImagePool = null!;
    private bool initialized;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        damageImagePool = Pool(damageTemplate, "Damage");
        criticalDamageImagePool = Pool(criticalDamageTemplate, "CriticalDamage");
        healImagePool = Pool(healTemplate, "Heal");
        criticalDamageImagePool.OnCreateInstanceAsObservable()
            .Subscribe(number => number.GetComponent<CriticalDamageView>()?.Initialize())
            .AddTo(this);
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

    private ObjectPool<SpriteNumberImage> Pool(Template template, string name)
    {
        var pool = new ObjectPool<SpriteNumberImage>(this, template, name);
        pool.OnCreateInstanceAsObservable()
            .Subscribe(number => number.OnAnimationFinishAsObservable()
                .Subscribe(_ => pool.Release(number))
                .AddTo(number))
            .AddTo(this);
        return pool;
    }

    private void Show(ObjectPool<SpriteNumberImage> pool, Entity parent, int value, Vector2 range, bool critical)
    {
        var number = pool.Get(parent);
        number.Transform.LocalPosition = new Vector2(Spread(range.X), Spread(range.Y));
        number.Transform.LocalScale = new Vector2(critical ? CriticalScale : DamageScale);
        number.Owner.SetActive(true);
        number.Set(value.ToString(CultureInfo.InvariantCulture));
    }
}
