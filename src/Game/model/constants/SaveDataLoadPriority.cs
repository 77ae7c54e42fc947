namespace Constants;

/// <summary>The order in which the models read a freshly loaded save, lowest first.</summary>
public enum SaveDataLoadPriority
{
    None = 0,
    UniqueId = 1,
    GuildStaff = 2,
    Facility = 3,
    Progress = 4,
    BonusBoost = 5,
    User = 6,
    IdleReward = 7,
    Resource = 8,
    Character = 9,
    Equipment = 10,
    Quest = 11,
    Mission = 12,
    Storage = 13,
    Craft = 14,
    Shop = 15,
    AdSense = 16,
    Attention = 17,
}
