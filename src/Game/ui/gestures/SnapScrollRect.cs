using Extensions;

namespace Modules.UI;

/// <summary>A scroll rect that glides, after each drag, until the nearest target rests at its centre.</summary>
public sealed class SnapScrollRect : ScrollRect
{
    private float smoothness = 10;
    private float fitRange = 10;
    private EngineObject? snapTarget;
    private Vector2? targetPosition;
    private bool dragging;
    private EngineObject[] snapTargets = [];
    private Subject<EngineObject>? onSnap;

    /// <summary>The part of the remaining way that a second would cover at the present speed.</summary>
    public float Smoothness
    {
        get => smoothness;
        set => smoothness = value;
    }

    /// <summary>From this distance the content jumps onto the target.</summary>
    public float FitRange
    {
        get => fitRange;
        set => fitRange = value;
    }

    public RectTransform RectTransform => Transform;

    public Observable<EngineObject> OnSnapAsObservable() => onSnap ??= new();

    public void RegisterTargets(EngineObject[] targets) => snapTargets = targets;

    public void Snap(EngineObject? target)
    {
        snapTarget = target;
        if (target.IsAlive())
        {
            var content = Content!;
            var now = content.LocalPosition;
            var goal = -content.InverseTransformPoint(target.Transform.Position);
            targetPosition = new Vector2(Horizontal ? goal.X : now.X, Vertical ? goal.Y : now.Y);
        }
    }

    public void StopSnap() => (snapTarget, targetPosition) = (null, null);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        dragging = true;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        UpdateSnapTarget();
        dragging = false;
    }

    protected override void OnUpdate()
    {
        if (dragging || targetPosition is not { } goal)
        {
            return;
        }

        var content = Content!;
        var position = content.LocalPosition;
        if (Vector2.DistanceSquared(position, goal) < 1e-10f)
        {
            return;
        }

        // The scroll rect's own inertia goes on during the glide; it ends where the glide does.
        content.LocalPosition = position + ((goal - position) * Math.Clamp(Smoothness * Time.Delta, 0, 1));
        if (Vector2.Distance(content.LocalPosition, goal) < FitRange)
        {
            content.LocalPosition = goal;
            Velocity = Vector2.Zero;
            if (snapTarget.OrNull() is { } reached)
            {
                onSnap?.OnNext(reached);
            }

            StopSnap();
        }
    }

    private void UpdateSnapTarget() => Snap(snapTargets
        .Where(EngineUtility.IsActiveInHierarchy)
        .MinBy(target => Vector2.Distance(target.Transform.Position, Transform.Position)));
}
