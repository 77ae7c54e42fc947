using Modules.UI.Focus;

namespace Orbelin.Client.Tutorial;

public abstract partial class TutorialControllerBase<TInstance, TFocus>
{
    /// <summary>How far into a control the cursor's tip reaches when it points at an edge.</summary>
    private const float EdgeInset = 6;

    public enum CursorType
    {
        Up,
        Down,

        /// <summary>Lies on the left of the control and points right at it, where there is no room above.</summary>
        Right,
    }

    protected void SetCursor(TFocus focus, CursorType type, Vector2 offset) =>
        SetCursor(GetFocusId(focus), type, offset);

    /// <summary>Does nothing unless a control of that id is focused.</summary>
    protected void SetCursor(string focusId, CursorType type, Vector2 offset)
    {
        if (FocusManager.Instance.Targets.FirstOrDefault(target => target.FocusId == focusId) is { } target)
        {
            SetCursor(target.Owner, type, offset);
        }
    }

    /// <summary>Points at the first graphic among the target's descendants; the offset is in canvas units.</summary>
    protected void SetCursor(EngineObject target, CursorType type, Vector2 offset)
    {
        // The graphic's own position, where its pivot lies, on the screen.
        var graphic = FirstGraphic(target);
        PlaceCursor(
            tutorialObject!, graphic?.Transform, transform => transform.LocalToScreen(Vector2.Zero), type, offset);
    }

    /// <summary>
    /// Shows the cursor where <see cref="SetCursor(TFocus, CursorType, Vector2)"/> will once the control is lifted: a
    /// line that asks for a control comes with the pointer, and the tap that ends it on the control presses it.
    /// </summary>
    protected Action PointAt(TFocus focus, CursorType type, Vector2 offset) => () =>
    {
        if (FindTarget(GetFocusId(focus)) is { } target)
        {
            SetCursor(target.Owner, type, offset);
        }
    };

    /// <summary>
    /// Shows the cursor on the left of the control and pointing right at it, with the tip the given depth in canvas
    /// units inside its left edge, halfway up: where the room above and beneath it is taken by other controls.
    /// </summary>
    protected Action PointFromLeft(TFocus focus, float depth) => () =>
    {
        if (FindTarget(GetFocusId(focus)) is { } target)
        {
            SetCursorFromLeft(target.Owner, depth);
        }
    };

    /// <inheritdoc cref="PointFromLeft(TFocus, float)"/>
    protected void SetCursorFromLeft(EngineObject target, float depth) =>
        SetCursorOnItself(target, CursorType.Right, new Vector2(depth - (target.Transform.Size.X / 2), 0));

    /// <summary>
    /// Points at the middle of the control itself, where its first graphic is only a part of it, such as the icon
    /// at the left of a tab; the offset is in canvas units.
    /// </summary>
    protected void SetCursorOnItself(EngineObject target, CursorType type, Vector2 offset) =>
        PlaceCursor(tutorialObject!, target.Transform, transform => transform.ScreenBounds().Center, type, offset);

    /// <summary>
    /// Points down at the control's top edge, or up at its bottom edge, with the tip just inside it; the shift along
    /// the edge is in canvas units.
    /// </summary>
    protected void SetCursorAtEdge(EngineObject target, CursorType type, float along = 0)
    {
        var fromMiddle = (target.Transform.Size.Y / 2) - EdgeInset;
        SetCursorOnItself(target, type, new Vector2(along, type == CursorType.Down ? fromMiddle : -fromMiddle));
    }

    /// <summary>
    /// Drawn above the lifted controls too, so that it shows inside a lifted window; it takes no taps of its own.
    /// </summary>
    private TutorialCursor CreateCursor(TutorialObject overlay)
    {
        var cursor = tutorialCursorTemplate.Create(overlay.RootObject);
        var canvas = cursor.Owner.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = overlay.Canvas.SortingOrder + 2;
        return cursor;
    }

    private void PlaceCursor(
        TutorialObject overlay,
        RectTransform? target,
        Func<RectTransform, Vector2> toScreen,
        CursorType type,
        Vector2 offset)
    {
        var cursor = tutorialCursor = tutorialCursor.OrNull() ?? CreateCursor(overlay);
        cursor.Transform.LocalPosition = Vector2.Zero;
        cursor.Transform.SizeDelta = Vector2.Zero;
        if (target is null)
        {
            return;
        }

        Canvas.ForceUpdate();
        var screen = toScreen(target);
        cursor.Transform.LocalPosition = cursor.Owner.Parent!.Transform.ScreenToLocal(screen) + offset;
        cursor.Transform.LocalRotation = 0;
        switch (type)
        {
            case CursorType.Down:
                cursor.SetCursorDown();
                break;
            case CursorType.Right:
                cursor.SetCursorDown();
                cursor.Transform.LocalRotation = 90;
                break;
            case CursorType.Up:
                cursor.SetCursorUp();
                break;
        }
    }

    protected void HideCursor() => tutorialCursor.OrNull()?.Hide();

    private static Graphic? FirstGraphic(EngineObject target) =>
        target.GetComponentsInChildren<Graphic>()
            .FirstOrDefault(graphic => graphic.Owner != target && graphic.Canvas is not null);
}
