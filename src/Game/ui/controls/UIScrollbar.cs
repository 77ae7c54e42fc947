/*
 * Exposes the Scrollbar on its own object through the lookup in UIComponent.
 */
namespace Modules.UI.Extension;

public class UIScrollbar : UIComponent<Scrollbar>
{
    public Scrollbar Scrollbar => component;
}
