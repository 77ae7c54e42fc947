/*
 * Keeps the list of unit views and finds a unit's view in it by reference. Initialize must come
 * before any lookup, as it makes the list.
 */
namespace Orbelin.Battle.View;

/// <summary>Owns the views of the units that are on the field.</summary>
public abstract class UnitViewController : Component
{
    protected List<UnitView> unitViews = null!;
    private bool initialized;

    public IReadOnlyList<UnitView> UnitViews => unitViews;

    public virtual void Initialize()
    {
        if (initialized)
        {
            return;
        }

        unitViews = [];
        // The list already exists here, so a subclass can add views to it.
        OnInitialize();
        initialized = true;
    }

    public UnitView? FindUnitView(BattleUnit unit) => unitViews.Find(view => ReferenceEquals(view.Unit, unit));

    protected abstract void OnInitialize();
}
