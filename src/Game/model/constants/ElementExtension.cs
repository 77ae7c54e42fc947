/*
 * Finds the damage factor between two elements and gives each element its displayed name. Fire
 * beats Wind, Wind beats Water and Water beats Fire, at 1.35 one way and 0.8 back.
 */
using Modules.TextData;

namespace Constants;

public static class ElementExtension
{
    /// <summary>
    /// The attacker comes first in the key, so order matters: 200 damage from Water to Fire becomes
    /// 270, from Fire to Water 160. Pairs without a row count as 1, as with equal elements, None,
    /// or Fire against Dark, though Dark against Fire is 1.15.
    /// </summary>
    private static readonly Dictionary<(Element Attacker, Element Target), float> ScaleRateTable = new()
    {
        [(Element.Fire, Element.Water)] = 0.8f,
        [(Element.Fire, Element.Wind)] = 1.35f,
        [(Element.Water, Element.Fire)] = 1.35f,
        [(Element.Water, Element.Wind)] = 0.8f,
        [(Element.Wind, Element.Fire)] = 0.8f,
        [(Element.Wind, Element.Water)] = 1.35f,
        [(Element.Dark, Element.Fire)] = 1.15f,
        [(Element.Dark, Element.Water)] = 1.15f,
        [(Element.Dark, Element.Wind)] = 1.15f,
        [(Element.Dark, Element.Holy)] = 1.5f,
        [(Element.Holy, Element.Fire)] = 1.15f,
        [(Element.Holy, Element.Water)] = 1.15f,
        [(Element.Holy, Element.Wind)] = 1.15f,
        [(Element.Holy, Element.Dark)] = 1.5f,
    };

    /// <summary>The factor on the damage that this element deals to the target's.</summary>
    public static float GetScaleRate(this Element element, Element target) =>
        ScaleRateTable.GetValueOrDefault((element, target), 1f);

    /// <summary>
    /// None has a text of its own; only an undefined value gives an empty string.
    /// </summary>
    public static string ToElementName(this Element element) => element switch
    {
        Element.None => TextData.Get(TextData.Product.ElementNone),
        Element.Fire => TextData.Get(TextData.Product.ElementFire),
        Element.Water => TextData.Get(TextData.Product.ElementWater),
        Element.Wind => TextData.Get(TextData.Product.ElementWind),
        Element.Dark => TextData.Get(TextData.Product.ElementDark),
        Element.Holy => TextData.Get(TextData.Product.ElementHoly),
        _ => "",
    };
}
