using Constants;

namespace Orbelin.Client.LocalData;

/// <summary>The selections that let everything through, each a new array in the order that the windows show.</summary>
internal static class FilterDefaults
{
    public static Role[] Roles() => [Role.Tank, Role.Fighter, Role.Shooter, Role.Wizard, Role.Support, Role.Healer];

    public static Element[] Elements() => [Element.Fire, Element.Water, Element.Wind, Element.Holy, Element.Dark];

    public static Rarity[] Rarities() => [Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary];
}
