/*
 * Lists the members in rows and runs their entrance from row to row. SetViewModel has to be called
 * before the first rows are created, since OnCreateItem passes the stored view model to each new
 * row. The entrance methods reach only the rows that exist at the moment of the call, so the
 * contents must be updated first.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Citadel;

public sealed class CharacterGridScrollView : GridVirtualScroll<CharacterScrollData>
{
    private float animationDelay = 0.25f;
    private CitadelViewModel viewModel = null!;

    /// <summary>Seconds between the entrances of neighbouring rows.</summary>
    internal float AnimationDelay
    {
        get => animationDelay;
        init => animationDelay = value;
    }

    /// <summary>
    /// Built anew from ListItems at each read, so callers get the rows of that moment.
    /// </summary>
    private CharacterGridScrollItemView[] Rows => [.. ListItems.Cast<CharacterGridScrollItemView>()];

    public void SetViewModel(CitadelViewModel viewModel) => this.viewModel = viewModel;

    /// <summary>Hides the cells until their entrance is played or skipped.</summary>
    public void PrepareEnter() => Array.ForEach(Rows, row => row.PrepareEnter());

    internal void SkipEnterAnimation() => Array.ForEach(Rows, row => row.SkipEnterAnimation());

    public async Task PlayEnterAnimation()
    {
        // With no rows there is nothing to play, and the scroll position is not locked at all.
        if (Rows.Length == 0)
        {
            return;
        }

        var scrollView = GetComponent<UIScrollView>()!;
        scrollView.LockPosition();
        // Rows start at multiples of the delay, for example 0, 0.12 and 0.24 seconds, and the
        // position stays locked until the slowest has finished.
        await Task.WhenAll(Rows.Select((row, index) => row.PlayEnterAnimation(index * animationDelay)));
        scrollView.UnLockPosition();
    }

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((CharacterGridScrollItemView)item).SetViewModel(viewModel);
        return Task.CompletedTask;
    }
}
