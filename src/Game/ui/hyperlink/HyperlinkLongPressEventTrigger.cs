namespace Modules.UI.TextHyperlink;

public sealed class HyperlinkLongPressEventTrigger
    : HyperlinkEventHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private PointerEvent? eventData;
    private float pressTime;

    public float LongPressTime { get; set; } = 1;

    public void OnPointerDown(PointerEvent pointer) => (eventData, pressTime) = (pointer, 0);

    public void OnPointerUp(PointerEvent pointer) => eventData = null;

    public void OnPointerExit(PointerEvent pointer) => eventData = null;

    protected override void OnUpdate()
    {
        if (eventData is { } press && pressTime > LongPressTime)
        {
            eventData = null;
            HyperlinkAction(press.Position);
        }

        pressTime += Time.Delta;
    }
}
