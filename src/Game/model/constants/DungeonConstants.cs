/*
 * Tells apart the two kinds of floor that DungeonConstantsExtensions puts into words.
 */
namespace Constants;

public static class DungeonConstants
{
    public enum FloorType
    {
        None = 0,
        FloorLevel = 1,
        FloorArea = 2,
    }
}
