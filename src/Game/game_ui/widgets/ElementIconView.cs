using Constants;
using Extensions;

namespace Orbelin.Client.Module.UI;

/// <summary>The badge of an element. It hides itself for none.</summary>
public sealed class ElementIconView : Component
{
    public static readonly Template<ElementIconView> Template = new(view => view.elementImage = Skin.Icon());

    // The pictures are not numbered as the enumeration is: Holy comes before Dark.
    private static readonly Dictionary<Element, string> SpriteNameTable = new()
    {
        [Element.Fire] = "element_icon_1",
        [Element.Water] = "element_icon_2",
        [Element.Wind] = "element_icon_3",
        [Element.Holy] = "element_icon_4",
        [Element.Dark] = "element_icon_5",
    };

    private UIImage elementImage = null!;

    public Element Current { get; private set; }

    internal static Sprite? SpriteOf(Element element) =>
        SpriteNameTable.TryGetValue(element, out var name) ? SkinArt.Elements?.GetSprite(name) : null;

    public void Set(Element element)
    {
        elementImage.sprite = SpriteOf(element);
        Current = elementImage.sprite is null ? Element.None : element;
        Owner.SetActive(Current != Element.None);
    }

    public void FillRect() => Transform.FillRect();
}
