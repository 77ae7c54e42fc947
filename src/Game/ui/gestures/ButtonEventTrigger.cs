namespace Modules.UI;

/// <summary>The presses of the button on its object. Held times are real seconds.</summary>
public sealed class ButtonEventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float DefaultLongPressDuration = 0.5f;

    private Button button = null!;
    private double? lastPress;

    // Held, and not yet a long press; held and become one.
    private bool isPress;
    private bool isLongPress;
    private double? pressTime;
    private float longPressDuration = DefaultLongPressDuration;
    private Subject<Unit>? onPress;
    private Subject<float>? onRelease;
    private Subject<Unit>? onCancel;
    private Subject<Unit>? onLongPress;
    private Subject<float>? onLongPressRelease;

    public Observable<Unit> OnPressAsObservable() => onPress ??= new();

    public Observable<float> OnReleaseAsObservable() => onRelease ??= new();

    /// <summary>The pointer left the button or began a drag, or the button stopped working.</summary>
    public Observable<Unit> OnCancelAsObservable() => onCancel ??= new();

    /// <summary>Until somebody has asked for this stream, no press becomes a long one.</summary>
    public Observable<Unit> OnLongPressAsObservable()
    {
        if (onLongPress == null)
        {
            onLongPress = new();
            OnPressAsObservable().Subscribe(_ => { }).AddTo(this);
            OnReleaseAsObservable().Subscribe(_ => { }).AddTo(this);
        }

        return onLongPress;
    }

    public Observable<float> OnLongPressReleaseAsObservable() => onLongPressRelease ??= new();

    public void SetLongPressDuration(float duration) => longPressDuration = duration;

    // A disabled button still takes the press: the next frame cancels it.
    public void OnPointerDown(PointerEvent pointer)
    {
        if (Counts(pointer))
        {
            isPress = true;
            lastPress = pressTime = Time.Realtime;
            onPress?.OnNext(Unit.Default);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!Counts(pointer))
        {
            return;
        }

        if (pointer.IsDragging)
        {
            PressCancel();
            return;
        }

        var held = pressTime is { } since ? (float)(Time.Realtime - since) : 0;
        if (isPress)
        {
            (isPress, lastPress) = (false, null);
            onRelease?.OnNext(held);
        }

        if (isLongPress)
        {
            isLongPress = false;
            onLongPressRelease?.OnNext(held);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => PressCancel();

    protected override void OnUpdate()
    {
        if (!button.Enabled || !button.IsInteractable)
        {
            PressCancel();
        }

        if (onLongPress != null && isPress && lastPress is { } since && Time.Realtime >= since + longPressDuration)
        {
            (lastPress, isPress, isLongPress) = (null, false, true);
            onLongPress.OnNext(Unit.Default);
        }
    }

    protected override void OnAttach() => button = GetComponent<Button>()!;

    // A hidden button hears no pointer-up: a press kept through it would turn long the moment it shows again.
    protected override void OnDisable() => PressCancel();

    /// <summary>Only the first touch, or a mouse button, on a button that can be pressed.</summary>
    private bool Counts(PointerEvent pointer) => pointer.PointerId < 1 && button.IsInteractable;

    private void PressCancel()
    {
        if (isPress || isLongPress)
        {
            (isPress, isLongPress, lastPress, pressTime) = (false, false, null, null);
            onCancel?.OnNext(Unit.Default);
        }
    }
}
