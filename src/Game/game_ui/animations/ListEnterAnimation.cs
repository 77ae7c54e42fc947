using Extensions;

namespace Orbelin.Client.Feature.Animation;

/// <summary>Brings the visible rows of a list in, one after another. See <see cref="Skin.EnteringListItem"/>.</summary>
public sealed class ListEnterAnimation : Component
{
    private float enterAnimationDelay = 0.06f;

    public float EnterAnimationDelay
    {
        get => enterAnimationDelay;
        set => enterAnimationDelay = value;
    }

    /// <summary>Hides the rows, ready for <see cref="Play"/>.</summary>
    public void Prepare(IEnumerable<Entity> listItems) => AnimationsOf(listItems).ForEach(row => row.Prepare());

    /// <summary>Shows the rows at once.</summary>
    public void Clear(IEnumerable<Entity> listItems) => AnimationsOf(listItems).ForEach(row => row.Skip());

    /// <summary>The list cannot be scrolled meanwhile.</summary>
    public async Task Play(UIScrollView scrollView, IEnumerable<Entity> listItems)
    {
        var items = listItems.ToList();
        var rows = AnimationsOf(items);
        var viewport = scrollView.ScrollRect.Viewport;
        var inView = rows.ToLookup(row => viewport.IsHit(row.Transform) || viewport.Contains(row.Transform));
        inView[false].ForEach(row => row.Skip());
        if (rows.Count < items.Count || !inView.Contains(true))
        {
            return;
        }

        scrollView.LockPosition();
        await Task.WhenAll(inView[true].Select((row, index) => PlayAfter(index * enterAnimationDelay, row)));
        scrollView.UnLockPosition();
    }

    /// <summary>As far as the first row that has none.</summary>
    private static List<ListItemEnterAnimation> AnimationsOf(IEnumerable<Entity> listItems) =>
    [
        .. listItems.Select(item => item.GetComponent<ListItemEnterAnimation>())
            .TakeWhile(row => row != null).OfType<ListItemEnterAnimation>(),
    ];

    private async Task PlayAfter(float delay, ListItemEnterAnimation row)
    {
        await Frame.Delay(delay);
        if (EngineUtility.IsActiveInHierarchy(this))
        {
            await row.Play();
        }
    }
}
