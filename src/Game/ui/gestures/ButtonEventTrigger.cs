namespace Modules.UI;

/// <summary>The presses of the button on its object. Held times are real seconds.</summary>
public sealed class ButtonEventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float DefaultLongPressDuration = 0.5f;

    private readonly Subject<Unit> onPress = new();
    private readonly Subject<float> onRelease = new();
    private readonly Subject<Unit> onCancel = new();
    private readonly Subject<float> onLongPressRelease = new();
    private Subject<Unit>? onLongPress;
    private float longPressDuration = DefaultLongPressDuration;
    private double? pressTime;
    private double? lastPress;

    // Held, and not yet a long press; held and become one.
    private bool isPress;
    private bool isLongPress;

    private bool IsUsable => GetComponent<Button>() is { Enabled: true, IsInteractable: true };

    public Observable<Unit> OnPressAsObservable() => onPress;

    public Observable<float> OnReleaseAsObservable() => onRelease;

    /// <summary>The pointer left the button or began a drag, or the button stopped working.</summary>
    public Observable<Unit> OnCancelAsObservable() => onCancel;

    /// <summary>Until somebody has asked for this stream, no press becomes a long one.</summary>
    public Observable<Unit> OnLongPressAsObservable() => onLongPress ??= new();

    public Observable<float> OnLongPressReleaseAsObservable() => onLongPressRelease;

    public void SetLongPressDuration(float duration) => longPressDuration = duration;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.PointerId < 1 && IsUsable)
        {
            (isPress, isLongPress) = (true, false);
            lastPress = pressTime = Time.Realtime;
            onPress.OnNext(Unit.Default);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.IsDragging || !IsUsable)
        {
            PressCancel();
        }
        else if (pointer.PointerId < 1)
        {
            var held = pressTime is { } since ? (float)(Time.Realtime - since) : 0;
            if (isPress)
            {
                (isPress, lastPress) = (false, null);
                onRelease.OnNext(held);
            }
            else if (isLongPress)
            {
                isLongPress = false;
                onLongPressRelease.OnNext(held);
            }
        }
    }

    public void OnPointerExit(PointerEvent pointer) => PressCancel();

    protected override void OnUpdate()
    {
        if (!isPress && !isLongPress)
        {
            return;
        }

        if (!IsUsable)
        {
            PressCancel();
        }
        else if (onLongPress != null && isPress && lastPress is { } since && Time.Realtime >= since + longPressDuration)
        {
            (lastPress, isPress, isLongPress) = (null, false, true);
            onLongPress.OnNext(Unit.Default);
        }
    }

    protected override void OnDisable() => PressCancel();

    private void PressCancel()
    {
        if (isPress || isLongPress)
        {
            (isPress, isLongPress, lastPress, pressTime) = (false, false, null, null);
            onCancel.OnNext(Unit.Default);
        }
    }
}
