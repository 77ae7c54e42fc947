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
    // Held, and not yet a long press.
    private bool isPress;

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
            (pressTime, isPress) = (Time.Realtime, true);
            onPress.OnNext(Unit.Default);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.IsDragging || !IsUsable)
        {
            PressCancel();
        }
        else if (pointer.PointerId < 1 && pressTime is { } since)
        {
            pressTime = null;
            (isPress ? onRelease : onLongPressRelease).OnNext((float)(Time.Realtime - since));
        }
    }

    public void OnPointerExit(PointerEvent pointer) => PressCancel();

    protected override void OnUpdate()
    {
        if (pressTime is not { } since)
        {
            return;
        }

        if (!IsUsable)
        {
            PressCancel();
        }
        else if (onLongPress != null && isPress && Time.Realtime >= since + longPressDuration)
        {
            isPress = false;
            onLongPress.OnNext(Unit.Default);
        }
    }

    protected override void OnDisable() => PressCancel();

    private void PressCancel()
    {
        if (pressTime != null)
        {
            pressTime = null;
            onCancel.OnNext(Unit.Default);
        }
    }
}
