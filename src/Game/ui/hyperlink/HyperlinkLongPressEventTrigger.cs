/*
 * Reports a link once its press has lasted longer than LongPressTime. OnPointerDown stores the
 * press and restarts the timing, CheckPress adds up the time at each update while the component is
 * enabled, and a pointer that lifts or leaves ends the press through Release.
 */
namespace Modules.UI.TextHyperlink;

public sealed class HyperlinkLongPressEventTrigger
    : HyperlinkEventHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private float longPressTime = 1;
    private bool isPointerDown;
    private bool longPressTriggered;
    private float pressTime;
    private PointerEvent? eventData;

    public float LongPressTime
    {
        get => longPressTime;
        set => longPressTime = value;
    }

    public void OnPointerDown(PointerEvent pointer) =>
        (eventData, isPointerDown, longPressTriggered, pressTime) = (pointer, true, false, 0);

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnPointerExit(PointerEvent pointer) => Release();

    protected override void OnEnable()
    {
        base.OnEnable();
        Observable.EveryUpdate(DisableToken).Subscribe(_ => CheckPress()).AddTo(this);
    }

    // A press fires once; its time runs on until the pointer lets go.
    private void CheckPress()
    {
        if (eventData is not { } press)
        {
            return;
        }

        // The time is tested before this frame's is added: with a limit of 1 and frames of 0.4,
        // the sum is 1.2 after three checks, and the fourth reports the link.
        if (isPointerDown && !longPressTriggered && pressTime > longPressTime)
        {
            longPressTriggered = true;
            HyperlinkAction(press.Position);
            pressTime = 0;
        }

        pressTime += Time.Delta;
    }

    private void Release() => (eventData, isPointerDown, pressTime) = (null, false, 0);
}
