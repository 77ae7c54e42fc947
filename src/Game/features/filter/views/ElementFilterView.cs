/*
 * Draws a filter criterion with one chip for each of five elements and hands those chips out as a
 * table keyed by element. The template builds the chips and stores them in the view's fields;
 * GetElementToggleButtonTable then pairs each field with its element, so it gives usable buttons
 * only on a view the template has built.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

public sealed class ElementFilterView : Component
{
    public static readonly Template<ElementFilterView> Template = new(view => OptionLayout.Criterion(
        TextData.Product.Element,
        view.elementFireButton = OptionLayout.Chip(TextData.Product.ElementFire, Element.Fire),
        view.elementWaterButton = OptionLayout.Chip(TextData.Product.ElementWater, Element.Water),
        view.elementWindButton = OptionLayout.Chip(TextData.Product.ElementWind, Element.Wind),
        view.elementHolyButton = OptionLayout.Chip(TextData.Product.ElementHoly, Element.Holy),
        view.elementDarkButton = OptionLayout.Chip(TextData.Product.ElementDark, Element.Dark)));

    /// <summary>
    /// Assigned by the template while it builds the view; null before that, whatever the declared
    /// type says.
    /// </summary>
    private ToggleButton elementFireButton = null!;
    private ToggleButton elementWaterButton = null!;
    private ToggleButton elementWindButton = null!;
    private ToggleButton elementHolyButton = null!;
    private ToggleButton elementDarkButton = null!;

    // Holy comes before Dark, as in a fresh filter, which must read back unchanged.
    public ToggleTable<Element> GetElementToggleButtonTable() => new()
    {
        [Element.Fire] = elementFireButton,
        [Element.Water] = elementWaterButton,
        [Element.Wind] = elementWindButton,
        [Element.Holy] = elementHolyButton,
        [Element.Dark] = elementDarkButton,
    };
}
