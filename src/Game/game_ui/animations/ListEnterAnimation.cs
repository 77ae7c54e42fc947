using Extensions;

namespace Orbelin.Client.Feature.Animation;

/// <summary>Brings the visible rows of a list in, one after another. See <see cref="Skin.EnteringListItem"/>.</summary>
public sealed class ListEnterAnimation : Component
{
    private readonly float enterAnimationDelay = 0.06f;

    /// <summary>Hides the rows, ready for <see cref="Play"/>.</summary>
    public void Prepare(IEnumerable<Entity> listItems) => AnimationsOf(listItems).ForEach(row => row.Prepare());

    /// <summary>Shows the rows at once.</summary>
    public void Clear(IEnumerable<Entity> listItems) => AnimationsOf(listItems).ForEach(row => row.Skip());

    /// <summary>The list cannot be scrolled meanwhile.</summary>
    public async Task Play(UIScrollView scrollView, IEnumerable<Entity> listItems)
    {
        var viewport = scrollView.ScrollRect.Viewport;
        var delay = 0f;
        var entering = new List<Func<Task>>();
        foreach (var item in listItems)
        {
            if (item.GetComponent<ListItemEnterAnimation>() is not { } row)
            {
                return;
            }

            if (viewport.IsHit(row.Transform) || viewport.Contains(row.Transform))
            {
                var start = delay;
                entering.Add(() => PlayAfter(start, row));
                delay += enterAnimationDelay;
            }
            else
            {
                row.Skip();
            }
        }

        if (entering.Count > 0)
        {
            scrollView.LockPosition();
            await Task.WhenAll(entering.Select(play => play()));
            scrollView.UnLockPosition();
        }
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
