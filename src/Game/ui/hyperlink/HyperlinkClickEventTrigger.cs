/*
 * Reports the link under a click through the base's HyperlinkAction, without delay.
 */
namespace Modules.UI.TextHyperlink;

public sealed class HyperlinkClickEventTrigger : HyperlinkEventHandler, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => HyperlinkAction(pointer.Position);
}
