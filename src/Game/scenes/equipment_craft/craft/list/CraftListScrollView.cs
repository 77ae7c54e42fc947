/*
 * Gathers the taps of its rows into one stream of craft ids and keeps the selection marks in step.
 */
using Extensions;
using Modules.UI;
using Orbelin.Client.Feature.Animation;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftListScrollView : EnteringScroll<CraftListInfo>
{
    private Subject<uint>? onSelectItem;

    /// <summary>Sends the craft id of the recipe that the player chose.</summary>
    public Observable<uint> OnSelectItemAsObservable() => onSelectItem ??= new();

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((CraftListScrollItemView)item).OnSelectItemAsObservable().Subscribe(Select).AddTo(this);
        return Task.CompletedTask;
    }

    private void Select(uint craftId)
    {
        // Subscribers are told first, then the marks change. Every entry is rewritten, which
        // clears the old selection; entries without a row get their mark when they are bound.
        onSelectItem?.OnNext(craftId);
        Contents.ForEach(entry => entry.Selection = entry.CraftId == craftId);
        ListItems.Cast<CraftListScrollItemView>().ForEach(cell => cell.UpdateSelection());
    }
}
