namespace Orbelin.Client;

/// <summary>A scroll view that can hold still on an axis whose content fits.</summary>
public class UIScrollView : Modules.UI.Extension.UIScrollView
{
    private bool initialized;

    /// <summary>Read when the view is first enabled. An axis that is off at that moment stays off.</summary>
    public bool AutoScrollDisable { get; set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!initialized && AutoScrollDisable)
        {
            WatchFit(ScrollRect.Horizontal, ScrollRect.Vertical);
        }

        initialized = true;
    }

    private void WatchFit(bool horizontal, bool vertical) => Observable
        .EveryValueChanged(ScrollRect, scroll => (scroll.Content?.Size ?? default) - scroll.Viewport.Size)
        .Subscribe(excess =>
        {
            ScrollRect.Horizontal = horizontal && excess.X > 0;
            ScrollRect.Vertical = vertical && excess.Y > 0;

            // Content that has shrunk could otherwise be left out of view, with no way to bring it back.
            if (horizontal && !ScrollRect.Horizontal)
            {
                ScrollRect.HorizontalNormalizedPosition = 0;
            }

            if (vertical && !ScrollRect.Vertical)
            {
                ScrollRect.VerticalNormalizedPosition = 1;
            }
        })
        .AddTo(this);
}
