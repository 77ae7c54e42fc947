/*
 * Pins a ScrollRect's scroll position by writing a saved value back at each late update, from
 * LockPosition until UnLockPosition.
 */
namespace Modules.UI.Extension;

public class UIScrollView : UIComponent<ScrollRect>
{
    private Vector2? position;
    private IDisposable? lockPositionDisposable;

    public ScrollRect ScrollRect => component;

    public EngineObject? ContentRoot => component?.Content?.Owner;

    /// <summary>Holds the present normalised position until <see cref="UnLockPosition"/>.</summary>
    public void LockPosition()
    {
        // A saved position doubles as the locked flag: a second lock keeps the first position and
        // adds no second subscription.
        if (position is not null)
        {
            return;
        }

        position = ScrollRect.NormalizedPosition;
        lockPositionDisposable = Frame.Every(FramePhase.LateUpdate, RestoreWhileHeld).AddTo(Owner);
    }

    public void UnLockPosition()
    {
        // Writes the position one last time while it is still saved; without a lock this does
        // nothing.
        Restore();
        lockPositionDisposable?.Dispose();
        (position, lockPositionDisposable) = (null, null);
    }

    /// <summary>Goes to the top and the left.</summary>
    public void ResetPosition()
    {
        if (ScrollRect.Horizontal)
        {
            ScrollRect.HorizontalNormalizedPosition = 0;
        }

        if (ScrollRect.Vertical)
        {
            ScrollRect.VerticalNormalizedPosition = 1;
        }
    }

    private void RestoreWhileHeld()
    {
        // The wrapper can still return a control that has been destroyed, so this is checked
        // before each write.
        if (component.OrNull() is not null)
        {
            Restore();
        }
    }

    private void Restore()
    {
        if (position is { } held)
        {
            ScrollRect.NormalizedPosition = held;
        }
    }
}
