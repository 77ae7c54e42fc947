namespace Modules.UI;

/// <summary>Quick drags on its object. A diagonal one counts for both of its directions.</summary>
public sealed class UISwipeHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly Subject<Unit> onSwipeLeft = new();
    private readonly Subject<Unit> onSwipeRight = new();
    private readonly Subject<Unit> onSwipeDown = new();
    private readonly Subject<Unit> onSwipeUp = new();
    private Vector2 beginPosition;
    private DateTime beginTime;

    private float thresholdSenconds = 1;
    private float thresholdDistance = 100;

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

    public Observable<Unit> OnSwipeLeftAsObservable() => onSwipeLeft;

    public Observable<Unit> OnSwipeRightAsObservable() => onSwipeRight;

    public Observable<Unit> OnSwipeDownAsObservable() => onSwipeDown;

    public Observable<Unit> OnSwipeUpAsObservable() => onSwipeUp;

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

    private void Report(float way, Subject<Unit> negative, Subject<Unit> positive)
    {
        if (way != 0 && Math.Abs(way) >= ThresholdDistance)
        {
            (way < 0 ? negative : positive).OnNext(Unit.Default);
        }
    }
}
