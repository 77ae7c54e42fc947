/*
 * Turns drags and wheel notches into moves of the content, with Overshoot measuring how far a move
 * would pass the ends. OnDrag moves the content at once and sums its steps in dragged, while
 * OnWheel only adds to wheelRest. Move, run from OnLateUpdate, makes Velocity out of dragged
 * during a drag; otherwise it plays out wheelRest, coasts and springs back.
 */
namespace Engine;

public partial class ScrollRect : IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    // Rates, per second, of exponential approaches.
    private const float SpringRate = 14;
    private const float BrakeRate = 30;
    private const float WheelRate = 22;
    private const float FlingRate = 15;

    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.5f;

    private Vector2 lastPointer;
    /// <summary>
    /// How far the pointer has pulled past an end, before Stretch shortens it.
    /// </summary>
    private Vector2 pull;
    private Vector2 dragged;
    private Vector2 wheelRest;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed that the content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.1f;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 120;

    /// <summary>In units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public void StopMovement() => Velocity = wheelRest = Vector2.Zero;

    public virtual void OnPrepareDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        lastPointer = Viewport.ScreenToLocal(pointer.PressPosition);
        // Content caught while still beyond an end keeps its place instead of jumping.
        pull = Unstretch(Overshoot(Vector2.Zero));
        dragged = Vector2.Zero;
    }

    // Works from the last position and not from the first, so that the content can be rearranged during a drag.
    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Content is null)
        {
            return;
        }

        var position = Viewport.ScreenToLocal(pointer.Position);
        // Swaps the stretch on show for the real pull, giving the move as if there were no band.
        // From an end, 100 units in a view of 400 give a pull of 100 and a step of 100 / 2.25,
        // about 44.
        var free = (position - lastPointer) * Axes + pull - Overshoot(Vector2.Zero);
        pull = Overshoot(free);
        var step = free - pull + (MovementType == MovementType.Elastic ? Stretch(pull) : Vector2.Zero);
        pull = MovementType == MovementType.Elastic ? pull : Vector2.Zero;
        Content.AnchoredPosition += step;
        dragged += step;
        lastPointer = position;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = pointer.WheelNotches;
        var turn = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        Velocity = Vector2.Zero;
        wheelRest += turn * Axes * WheelStep;
        // Cuts the remainder so that the wheel stops at the ends, even when movement is elastic.
        wheelRest -= Overshoot(wheelRest);
    }

    /// <summary>
    /// The share of a distance covered in this time, independent of the frame rate: rate 14 over
    /// 1/60 second gives about 0.21.
    /// </summary>
    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    /// <summary>How far the content would lie beyond its ends after this move.</summary>
    private Vector2 Overshoot(Vector2 move)
    {
        var travelled = Travelled - move;
        var beyond = (Vector2.Clamp(travelled, Vector2.Zero, Slack) - travelled) * Axes;
        return MovementType == MovementType.Unrestricted || beyond.Length() < Epsilon ? Vector2.Zero : beyond;
    }

    /// <summary>A rubber band: it gives half as far as it is pulled at first, and never the whole view.</summary>
    private Vector2 Stretch(Vector2 distance) =>
        distance / (new Vector2(2) + Vector2.Abs(distance) / Vector2.Max(Viewport.Size, Vector2.One));

    /// <summary>
    /// Inverse of Stretch: about 44 in a view of 400 gives 100 again. The floor of 0.05 keeps the
    /// divisor positive from a whole view's distance on.
    /// </summary>
    private Vector2 Unstretch(Vector2 distance)
    {
        var used = Vector2.Abs(distance) / Vector2.Max(Viewport.Size, Vector2.One);
        return 2 * distance / Vector2.Max(Vector2.One - used, new Vector2(0.05f));
    }

    private void Move(RectTransform content, float seconds)
    {
        // No time has passed, so dividing dragged by it must wait; the sum is kept.
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            Velocity = Inertia ? Vector2.Lerp(Velocity, dragged / seconds, Approach(FlingRate, seconds)) : default;
            dragged = Vector2.Zero;
            return;
        }

        // The last half unit goes in one step, as an exponential approach would never arrive.
        var wheel = wheelRest.Length() < RestingDistance ? wheelRest : wheelRest * Approach(WheelRate, seconds);
        wheelRest -= wheel;
        var step = wheel + Velocity * Axes * seconds;
        var beyond = Overshoot(step);
        var isElastic = MovementType == MovementType.Elastic && beyond.Length() > RestingDistance;
        // Elastic content gives back part of the excess each frame; otherwise all of it goes at
        // once.
        content.AnchoredPosition += step - beyond * (isElastic ? Approach(SpringRate, seconds) : 1);

        var braked = isElastic ? 1 - Approach(BrakeRate, seconds) : 0;
        var coasting = MathF.Pow(DecelerationRate, seconds);
        // Each axis coasts or brakes by itself. At a DecelerationRate of 0.1, half a second of
        // coasting leaves about 0.32 of the speed.
        Velocity *= new Vector2(beyond.X == 0 ? coasting : braked, beyond.Y == 0 ? coasting : braked);
        Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity;
    }
}
