namespace Orbelin.Client;

/// <summary>A scroll view that can hold still on an axis whose content fits.</summary>
public class UIScrollView : Modules.UI.Extension.UIScrollView
{
    private bool autoScrollDisable;
    private bool originVerticalScrollEnable;
    private bool originHorizontalScrollEnable;
    private bool initialized;

    /// <summary>Read when the view is first enabled. An axis that is off at that moment stays off.</summary>
    public bool AutoScrollDisable
    {
        get => autoScrollDisable;
        set => autoScrollDisable = value;
    }

    // No wheel sign is kept here: the scroll rect turns the wheel along its axis each time it is turned, so a
    // sideways list, whose axis is on from the start, scrolls on when the wheel goes down, and so does a row that
    // was still empty, and so held still, when it was first shown.
    protected override void OnEnable()
    {
        base.OnEnable();
        if (!initialized && autoScrollDisable)
        {
            originVerticalScrollEnable = ScrollRect.Vertical;
            originHorizontalScrollEnable = ScrollRect.Horizontal;
            WatchFit();
        }

        initialized = true;
    }

    // The rule is applied when one of the three values changes, not when the watch begins.
    private void WatchFit() => Observable
        .EveryValueChanged(
            ScrollRect,
            scroll => (scroll.Content!.Size, scroll.VerticalNormalizedPosition, scroll.HorizontalNormalizedPosition))
        .Skip(1)
        .Subscribe(_ =>
        {
            var excess = ScrollRect.Content!.Size - ScrollRect.Viewport.Size;
            ScrollRect.Vertical = originVerticalScrollEnable && excess.Y > 0;
            ScrollRect.Horizontal = originHorizontalScrollEnable && excess.X > 0;

            // Content that has shrunk could otherwise be left out of view, with no way to bring it back.
            if (originHorizontalScrollEnable && !ScrollRect.Horizontal)
            {
                ScrollRect.HorizontalNormalizedPosition = 0;
            }

            if (originVerticalScrollEnable && !ScrollRect.Vertical)
            {
                ScrollRect.VerticalNormalizedPosition = 1;
            }
        })
        .AddTo(this);
}
