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
            (ScrollRect.Horizontal, ScrollRect.Vertical) = (horizontal && excess.X > 0, vertical && excess.Y > 0))
        .AddTo(this);
}
