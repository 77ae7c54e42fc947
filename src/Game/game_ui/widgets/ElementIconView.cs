/*
 * Shows an element's icon and remembers which element is on display. Set turns the element into a
 * sprite name through a table, fetches the sprite through a cache, and records the element only if
 * a sprite was found. Visibility follows from that record.
 */
using Constants;
using Extensions;
using Modules.Cache;

namespace Orbelin.Client.Module.UI;

/// <summary>The badge of an element. It hides itself for none.</summary>
public sealed class ElementIconView : Component
{
    public static readonly Template<ElementIconView> Template = new(view =>
    {
        view.elementAtlas = SkinArt.Elements;
        return view.elementImage = Skin.Icon();
    });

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
    private SpriteAtlas? elementAtlas;
    private SpriteAtlasCache? elementSpriteCache;
    private Element current;

    public Element Current => current;

    /// <summary>
    /// Needs no view: it reads the shared atlas directly, and gives null for an element without a
    /// table entry or when there is no atlas.
    /// </summary>
    internal static Sprite? SpriteOf(Element element) =>
        SpriteNameTable.TryGetValue(element, out var name) ? SkinArt.Elements?.GetSprite(name) : null;

    public void Set(Element element)
    {
        current = Element.None;
        // Made on the first Set rather than in a field initializer, because the template assigns
        // the atlas only while it builds the view.
        elementSpriteCache ??= new SpriteAtlasCache(
            elementAtlas, $"{typeof(ElementIconView).FullName}-elementSpriteCache");
        var sprite = SpriteNameTable.TryGetValue(element, out var name) ? elementSpriteCache.GetSprite(name) : null;
        elementImage.sprite = sprite;
        if (sprite != null)
        {
            current = element;
        }

        // A missing picture hides the badge just as Element.None does; a later Set that finds one
        // shows it again.
        Owner.SetActive(current != Element.None);
    }

    public void FillRect() => Transform.FillRect();
}
