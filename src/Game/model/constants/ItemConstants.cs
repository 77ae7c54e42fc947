/*
 * Holds the ids of the contents that code can name directly, currencies and action points
 * included.
 */
namespace Constants;

public static class ItemConstants
{
    public const uint CrystalId = 100001;
    public const uint GoldId = 200001;
    public const uint SkillLevelupItemId = 300001;
    public const uint SkipTicketId = 400001;
    public const uint RainbowGleamStoneId = 500001;
    public const uint ActionPointId = 1100001;
}
