/*
 * Checks the text that ExploreFloorView.FloorText builds for floor 12 from the loaded language and
 * the floor type. Each case loads one language's shipped texts and compares the result;
 * FloorType.None must give null, not an empty string.
 */
using Constants;
using Orbelin.Client.Scene.Explore;
using static Constants.DungeonConstants;

namespace Game.Tests.ExploreScenes;

public sealed class FloorBannerTests
{
    [Theory]
    [InlineData(Language.Japanese, FloorType.FloorLevel, "第12階層")]
    [InlineData(Language.Korean, FloorType.FloorArea, "12구역")]
    [InlineData(Language.TraditionalChinese, FloorType.FloorLevel, "第12層")]
    [InlineData(Language.SimplifiedChinese, FloorType.FloorLevel, "第12层")]
    [InlineData(Language.SimplifiedChinese, FloorType.FloorArea, "第12区域")]
    [InlineData(Language.English, FloorType.FloorLevel, "Floor 12")]
    [InlineData(Language.Spanish, FloorType.FloorArea, "Zona 12")]
    [InlineData(Language.English, FloorType.None, null)]
    public void The_banner_writes_the_number_before_the_floor_word_where_the_language_allows(
        Language language,
        FloorType floorType,
        string? expected)
    {
        using var host = new TestHost();
        // The texts must be loaded first, as FloorText is given no language.
        ShippedTexts.Load(language);

        Assert.Equal(expected, ExploreFloorView.FloorText(12, floorType));
    }
}
