namespace Constants;

/// <summary>The kind of anything that can be granted, held or paid. With an id it names one content.</summary>
public enum ContentType
{
    None = 0,
    Crystal = 1,
    Gold = 2,
    Consumable = 3,
    Ticket = 4,
    Material = 5,
    Character = 6,
    Weapon = 7,
    Armor = 8,
    Artifact = 9,
    Blueprint = 10,
    ActionPoint = 11,
}
