/*
 * Places the living enemies of a floor in three rows and passes damage and healing on to the
 * number display. Using has to supply both controllers before Initialize, which registers Setup
 * and UpdateContents through UnitRowHooks and subscribes to the battle events. Setup borrows a
 * view for each living enemy, waits for the pictures, orders the views, fills the rows from the
 * front and fits them to the space. unitViews holds the borrowed views until Clean returns them.
 */
using Extensions;
using Modules.ReactiveExtension;
using Modules.View;
using Orbelin.Battle;
using Orbelin.Battle.View;
using static Constants.BattleConstants;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The enemies of the floor in three rows, the nearest at the front, and the numbers over them.</summary>
public sealed partial class EnemyView : ViewBase<ExploreViewModel>
{
    private EngineObject nearRoot = null!;
    private EngineObject middleRoot = null!;
    private EngineObject farRoot = null!;
    private DamageController damageController = null!;
    private FoeRowsFitter rowsFitter = null!;
    private UnitViewController unitViewController = null!;
    private List<EngineObject> paddingObjects = null!;
    private List<EnemyUnitView> unitViews = null!;
    private bool initialized;

    internal IReadOnlyList<EnemyUnitView> UnitViews => unitViews;

    public void Initialize()
    {
        // A second pass would subscribe again, and one hit would then show its number twice.
        if (initialized)
        {
            return;
        }

        (paddingObjects, unitViews) = ([], []);
        damageController.Area = Transform;
        var events = BattleUnitEvent.Instance;
        UnitRowHooks.Follow(this, Setup, UpdateContents, () =>
        {
            events.OnUnitDamageAsObservable().Subscribe(OnDamage).AddTo(this);
            events.OnUnitHealAsObservable().Subscribe(OnHeal).AddTo(this);
        });

        initialized = true;
    }

    public async Task Setup(AsyncHandler handler)
    {
        handler.Begin();
        try
        {
            // Fallen enemies stay in this array and count towards the padding below, though only
            // living ones get a view.
            var enemies = BattleUnitManager.Instance.GetAllUnits().Where(unit => unit.Group == BattleGroup.Enemy)
                .ToArray();
            paddingObjects.ForEach(padding => EngineUtility.DeleteEngineObject(padding));
            paddingObjects.Clear();

            List<Task> setups = [];
            foreach (var unit in enemies.Where(unit => unit.IsAlive))
            {
                var view = unitViewController.GetEnemyUnit(this);
                // Setup adds to the list without emptying it, so Clean has to run between two
                // floors.
                unitViews.Add(view);
                setups.Add(view.Setup(unit));
            }

            // The order depends on each view's Size, which is known only when its picture has
            // loaded.
            await Task.WhenAll(setups);
            foreach (var (index, view) in LayoutOrder().Index())
            {
                view.Owner.SetParent(GetUnitParent(index), worldPositionStays: false);
                view.Owner.SetActive(true);
            }

            // Comes after the views have their parents, so four enemies give a middle row of the
            // fourth view and then the padding.
            SetPaddingObject(enemies.Length);
            foreach (var view in unitViews)
            {
                PlaceFixed(view);
            }

            // Fit measures the rows, so the layout must be rebuilt first, with padding and fixed
            // views already settled.
            Layout.Rebuild(Transform);
            // The rows take the floor's own scale: a wide floor is drawn smaller, clear of the battle log.
            rowsFitter.Fit();
        }
        finally
        {
            // Runs on failure too, so that a picture that cannot be loaded does not leave the
            // handler begun but not ended.
            handler.End();
        }
    }

    /// <summary>
    /// Indices 0 to 2 go to the front row, 3 and 4 to the middle, 5 to 7 to the back; from 8 on
    /// they return to the front.
    /// </summary>
    public EngineObject GetUnitParent(int index) => index switch
    {
        < 3 => nearRoot,
        < 5 => middleRoot,
        < 8 => farRoot,
        _ => nearRoot,
    };

    /// <summary>Four or six enemies leave a gap in the middle row, so that the rows stagger.</summary>
    public void SetPaddingObject(int count)
    {
        // The second test covers fallen enemies: of four with one dead only three views exist, so
        // index 3 is out of range and no padding is made.
        if (count is 4 or 6 && count - 1 < unitViews.Count)
        {
            var padding = EngineUtility.CreateEmptyEngineObject(middleRoot, "padding");
            var size = unitViews[count - 1].Transform.Size;
            padding.Fixed(size.X, size.Y);
            paddingObjects.Add(padding);
        }
    }

    public void UpdateContents() => unitViews.ForEach(view => view.UpdateContents());

    public void Clean()
    {
        // Tweens are stopped before the views go back to the controller, so that none keeps
        // running on a view lent out again.
        unitViews.ForEach(view => view.Clear());
        unitViews.ForEach(unitViewController.ReleaseEnemyUnit);
        unitViews.Clear();
    }

    public void OnDamage(BattleUnitEvent.DamageEventInfo info)
    {
        if (FindView(info.to) is { } view)
        {
            var size = view.Transform.Size;
            // The offset scales with the view: one of 200 by 300 gives (100, 120).
            damageController.SetDamage(view, info.damage, info.critical, new Vector2(0.5f * size.X, 0.4f * size.Y));
        }
    }

    public void OnHeal(BattleUnitEvent.HealEventInfo info)
    {
        if (FindView(info.to) is { } view)
        {
            var size = view.Transform.Size;
            // The same view gives (80, 90) here, so a heal and a hit do not start from the same
            // spot.
            damageController.SetHeal(view, info.heal, new Vector2(0.4f * size.X, 0.3f * size.Y));
        }
    }

    private static float Diagonal(EnemyUnitView view) => view.Size.Length();

    private static void PlaceFixed(EnemyUnitView view)
    {
        var element = view.Owner.GetOrAddComponent<LayoutElement>();
        // Written in both cases, because a borrowed view may still carry the flag from its
        // previous unit.
        element.IgnoreLayout = view.Unit!.FixedPosition is not null;
        if (view.Unit.FixedPosition is { } position)
        {
            var rect = view.Transform;
            // With pivot and anchors in the middle, the position counts from the centre of the row
            // that holds the view.
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = position;
        }
    }

    /// <summary>
    /// Gives null for a unit without an EnemyId or without a view here, and the callers then show
    /// no number.
    /// </summary>
    private EnemyUnitView? FindView(BattleUnit target) =>
        target.EnemyId is null ? null : unitViews.Find(view => ReferenceEquals(view.Unit, target));

    // Those without a slot go from the smallest picture to the largest; the others go into their slots.
    private List<EnemyUnitView> LayoutOrder()
    {
        // With a small A, a large B and a C whose slot is 1, the result is A, C, B; a slot of 5
        // lies past the end and gives A, B, C. The result is a new list, so unitViews keeps its
        // own order.
        var order = unitViews.Where(view => view.Unit!.Formation is null).OrderBy(Diagonal).ToList();
        foreach (var view in unitViews.Where(view => view.Unit!.Formation is not null))
        {
            var slot = (int)view.Unit!.Formation!.Value;
            if (slot < order.Count)
            {
                order.Insert(slot, view);
            }
            else
            {
                order.Add(view);
            }
        }

        return order;
    }
}
