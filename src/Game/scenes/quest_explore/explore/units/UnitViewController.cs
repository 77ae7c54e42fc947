/*
 * Keeps a pool of party cards and a pool of enemy views, and lends from both. Lend enters each
 * view in the inherited unitViews, and the release methods take it off that list before it goes
 * back to its pool, so the list follows the loans. The pools are made in OnInitialize, and nothing
 * can be lent before that.
 */
using Extensions;
using Modules.ObjectPool;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Lends out the party's cards and the enemies' views, and takes them back between floors.</summary>
public sealed class UnitViewController : Orbelin.Battle.View.UnitViewController
{
    private const int PreparedCount = 8;

    private readonly Template<PartyUnitView> partyUnitTemplate = PartyUnitView.Template;
    private readonly Template<EnemyUnitView> enemyUnitTemplate = EnemyUnitView.Template;
    private ObjectPool<PartyUnitView> partyUnitViewPool = null!;
    private ObjectPool<EnemyUnitView> enemyUnitViewPool = null!;

    public PartyUnitView GetPartyUnit(Entity parent) => Lend(partyUnitViewPool, parent);

    public EnemyUnitView GetEnemyUnit(Entity parent) => Lend(enemyUnitViewPool, parent);

    public void ReleasePartyUnit(PartyUnitView view)
    {
        unitViews.Remove(view);
        partyUnitViewPool.Release(view);
    }

    public void ReleaseEnemyUnit(EnemyUnitView view)
    {
        unitViews.Remove(view);
        enemyUnitViewPool.Release(view);
    }

    protected override void OnInitialize()
    {
        partyUnitViewPool = new(this, partyUnitTemplate, "PartyUnits");
        enemyUnitViewPool = new(this, enemyUnitTemplate, "EnemyUnits");
        partyUnitViewPool.Resize(PreparedCount);
        enemyUnitViewPool.Resize(PreparedCount);
    }

    private T Lend<T>(ObjectPool<T> pool, Entity parent)
        where T : Orbelin.Battle.View.UnitView
    {
        var view = pool.Get(parent);
        // A pooled view may still carry the placement of its last use.
        view.Owner.ResetTransform();
        // A view is lent out hidden; the borrower turns it on, as PartyView.Setup does before it
        // sets up the card.
        view.Owner.SetActive(false);
        unitViews.Add(view);
        return view;
    }
}
