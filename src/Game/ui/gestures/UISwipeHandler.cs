namespace Modules.UI;

/// <summary>Quick drags on its object. A diagonal one counts for both of its directions.</summary>
public sealed class UISwipeHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float thresholdSenconds = 1;
    private float thresholdDistance = 100;
    private Vector2 beginPosition;
    private DateTime beginTime;
    private Subject<Unit>? onSwipeLeft;
    private Subject<Unit>? onSwipeRight;
    private Subject<Unit>? onSwipeDown;
    private Subject<Unit>? onSwipeUp;

    /// <summary>The longest time that a swipe takes.</summary>
    public float ThresholdSenconds
    {
        get => thresholdSenconds;
        set => thresholdSenconds = value;
    }

    /// <summary>The shortest way that a swipe goes, in pixels.</summary>
    public float ThresholdDistance
    {
        get => thresholdDistance;
        set => thresholdDistance = value;
    }

    /// <summary>Set when a drag begins, and cleared only by one that ends in time.</summary>
    public bool IsSwipe { get; set; }

    public Observable<Unit> OnSwipeLeftAsObservable() => onSwipeLeft ??= new();

    public Observable<Unit> OnSwipeRightAsObservable() => onSwipeRight ??= new();

    public Observable<Unit> OnSwipeDownAsObservable() => onSwipeDown ??= new();

    public Observable<Unit> OnSwipeUpAsObservable() => onSwipeUp ??= new();

    public void OnBeginDrag(PointerEvent pointer) =>
        (IsSwipe, beginPosition, beginTime) = (true, pointer.Position, Clock.Now);

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if ((Clock.Now - beginTime).TotalSeconds < ThresholdSenconds)
        {
            var way = pointer.Position - beginPosition;
            Report(way.X, onSwipeLeft, onSwipeRight);
            Report(way.Y, onSwipeDown, onSwipeUp);
            IsSwipe = false;
        }
    }

    private void Report(float way, Subject<Unit>? negative, Subject<Unit>? positive)
    {
        if (way != 0 && Math.Abs(way) >= ThresholdDistance)
        {
            (way < 0 ? negative : positive)?.OnNext(Unit.Default);
        }
    }
}
