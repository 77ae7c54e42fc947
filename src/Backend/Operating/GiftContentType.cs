namespace Backend;

/// <summary>The game's content types that a gift can grant, with the game's numbers.</summary>
public enum GiftContentType
{
    Crystal = 1,
    Gold = 2,
    Consumable = 3,
    Ticket = 4,
    Material = 5,
    Weapon = 7,
    Armor = 8,
    Artifact = 9,
    Blueprint = 10,
    ActionPoint = 11,
}
