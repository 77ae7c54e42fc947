/*
 * Gives a floor type its text from the quest texts. None or an undefined value gives null, not an
 * empty string.
 */
using Modules.TextData;
using static Constants.DungeonConstants;

namespace Constants;

public static class DungeonConstantsExtensions
{
    public static string? ToText(this FloorType floorType) => floorType switch
    {
        FloorType.FloorLevel => TextData.Get(TextData.Quest.FloorLevel),
        FloorType.FloorArea => TextData.Get(TextData.Quest.FloorArea),
        _ => null,
    };
}
