/*
 * Shows a borrowed card for each ally in the battle. Using has to hand over the controller before
 * the first set-up, as Setup borrows the cards from it. Initialize ties Setup and UpdateContents
 * to the battle's events, and Clean gives the cards back.
 */
using Extensions;
using Modules.ReactiveExtension;
using Modules.View;
using Orbelin.Battle;
using static Constants.BattleConstants;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The row of the party's cards along the bottom of the battle.</summary>
public sealed partial class PartyView : ViewBase<ExploreViewModel>
{
    private EngineObject unitRoot = null!;
    private UnitViewController unitViewController = null!;
    private List<PartyUnitView> unitViews = null!;
    private bool initialized;

    public void Initialize()
    {
        // A second round of subscriptions would run Setup twice and lend each ally two cards.
        if (initialized)
        {
            return;
        }

        unitViews = [];
        UnitRowHooks.Follow(this, Setup, UpdateContents);
        initialized = true;
    }

    /// <summary>
    /// Cards are added to those already in the list, so Clean has to run between two set-ups.
    /// </summary>
    public async Task Setup(AsyncHandler handler)
    {
        handler.Begin();
        var allies = BattleUnitManager.Instance.GetAllUnits().Where(unit => unit.Group == BattleGroup.Ally);
        List<Task> setups = [];
        foreach (var unit in allies)
        {
            var view = unitViewController.GetPartyUnit(unitRoot);
            view.Owner.SetActive(true);
            unitViews.Add(view);
            setups.Add(view.Setup(unit));
        }

        // The cards set themselves up side by side, and End is reached only when the last is
        // ready.
        await Task.WhenAll(setups);
        handler.End();
    }

    public void UpdateContents() => unitViews.ForEach(view => view.UpdateContents());

    public void Clean()
    {
        unitViews.ForEach(unitViewController.ReleasePartyUnit);
        unitViews.Clear();
    }
}
