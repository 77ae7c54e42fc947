/*
 * Lists the kinds of gacha draw, single or ten at once, and the conditions that a gacha can have.
 */
namespace Constants;

public static class GachaConstants
{
    public enum GachaCategory
    {
        None = 0,
        DrawSingle = 1,
        Draw10 = 2,
        DrawSingle_HigherRare = 3,
        Draw10_LastOneHigherRare = 4,
        Draw10_LastOneLegendary = 5,
        DrawSingle_Legendary = 6,
    }

    public enum GachaConditionType
    {
        None = 0,
        DayOfWeek = 1,
    }
}
