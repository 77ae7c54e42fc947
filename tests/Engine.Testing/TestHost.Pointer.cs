namespace Engine.Testing;

// What a player does with the mouse and the keyboard. Every event takes a frame and goes through real hit testing.
public sealed partial class TestHost
{
    private static readonly float[] ProbeFractions = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>Clicks the object, and fails with the reason when a player could not.</summary>
    public void Click(Entity target) => Click(PointOn(target));

    /// <summary>Clicks a pixel of the screen, counted from the bottom left, whatever lies there.</summary>
    public void Click(Vector2 point)
    {
        PointerDown(point);
        PointerUp();
    }

    public void LongPress(Entity target, double seconds)
    {
        PointerDown(PointOn(target));
        StepSeconds(seconds);
        PointerUp();
    }

    public void Hover(Entity target) => MovePointer(PointOn(target));

    public void MovePointer(Vector2 point) => Send(new InputEvent.PointerMoved(point));

    public void PointerDown(Vector2 point) => Send(new InputEvent.PointerDown(point));

    public void PointerUp()
    {
        Enter();
        Send(new InputEvent.PointerUp(Input.PointerPosition));
    }

    /// <summary>Drags from the object by so many pixels (y is up). It rests before letting go, or flings.</summary>
    public void Drag(Entity target, Vector2 pixels, int frames = 10, bool fling = false)
    {
        var start = PointOn(target, wantsPress: false);
        Drag(start, start + pixels, frames, fling);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool fling = false)
    {
        PointerDown(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
        }

        StepSeconds(fling ? 0 : 0.6);
        PointerUp();
    }

    /// <summary>Turns the wheel over the object and lets the scrolling end. Negative notches go down a list.</summary>
    public void Wheel(Entity target, float notches)
    {
        Send(new InputEvent.Wheel(PointOn(target, wantsPress: false), new Vector2(0, notches)));
        StepSeconds(0.5);
    }

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        if (!IsTextInputActive)
        {
            throw new TestFailure($"Cannot type \"{text}\": no text field has the keyboard.");
        }

        Send(new InputEvent.TextTyped(text));
    }

    /// <summary>Clicks the field and types over what it holds.</summary>
    public void Type(Entity field, string text)
    {
        Click(field);
        PressKey(Key.A, KeyModifiers.Control);
        PressKey(Key.Delete);
        Type(text);
    }

    public bool CanClick(Entity target) => FindPoint(target, wantsPress: true, out _) is not null;

    /// <summary>A pixel at which the pointer reaches the object; fails with the reason when there is none.</summary>
    /// <param name="wantsPress">Whether a control within the object that would take the press is in the way.</param>
    public Vector2 PointOn(Entity target, bool wantsPress = true) =>
        FindPoint(target, wantsPress, out var obstacle)
        ?? throw new TestFailure($"The pointer cannot reach {target.Owner.Path}: {obstacle}.");

    private static string? WhyHidden(Entity target) => target switch
    {
        { IsDestroyed: true } => "it has been destroyed",
        { Owner.ActiveInHierarchy: false } =>
            $"{target.AncestorsAndSelf().LastOrDefault(each => !each.ActiveSelf)?.Path ?? "it"} is inactive",
        _ when EventSystem.Current is null => "there is no enabled event system",
        _ => null,
    };

    private static bool Reaches(EngineObject hit, Entity target, bool wantsPress)
    {
        var control = Handlers.Find<IPointerClickHandler>(target.Owner);
        var clicksControl = control is not null && Handlers.Find<IPointerClickHandler>(hit) == control;

        // A part of a control, such as its caption, stands for the control.
        return clicksControl || (hit.IsWithin(target) && !(wantsPress && control == target.Owner));
    }

    private Vector2? FindPoint(Entity target, bool wantsPress, out string? obstacle)
    {
        Enter();
        obstacle = WhyHidden(target);
        if (obstacle is not null)
        {
            return null;
        }

        Canvas.ForceUpdate();
        var area = VisibleArea(target);
        if (area.IsEmpty)
        {
            obstacle = "it has no size, or lies outside the screen or its list's view";
            return null;
        }

        foreach (var fraction in ProbeFractions.SelectMany(_ => ProbeFractions, (y, x) => new Vector2(x, y)))
        {
            var point = area.Min + area.Size * fraction;
            var hit = EventSystem.Current!.Raycast(point)?.Owner;
            if (hit is not null && Reaches(hit, target, wantsPress))
            {
                return point;
            }

            obstacle ??= hit is null
                ? "nothing there takes hits (see RaycastTarget, BlocksRaycasts and the canvas's GraphicRaycaster)"
                : $"the pointer hits {hit.Path} instead";
        }

        return null;
    }

    private static Rect VisibleArea(Entity target)
    {
        var area = target.Transform.ScreenBounds().Intersect(new Rect(Vector2.Zero, Screen.Size));
        foreach (var holder in target.AncestorsAndSelf())
        {
            if (holder.GetComponent<RectClip>() is { Enabled: true } clip)
            {
                area = area.Intersect(holder.Transform.LocalToScreen(clip.Padding.Shrink(holder.Transform.Rect)));
            }

            if (holder.GetComponent<Canvas>() is { OverrideSorting: true })
            {
                break;
            }
        }

        return area;
    }
}
