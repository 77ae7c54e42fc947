/*
 * Checks the extension methods that answer questions about a ContentType or a StatusType. The
 * content tests fill the item, character and equipment tables inside a TestHost and then ask by
 * type and id, so the answer shows which table was read. The status test needs no tables, since it
 * compares a plain mapping.
 */
using Constants;
using static Constants.StatusConstants;
using static Constants.StatusStackConstants;

namespace Game.Tests.Model;

public class ConstantsTests
{
    /// <summary>
    /// Crystal, ActionPoint and Gold ignore the item row with id 7, which is Common with sort order
    /// 40: they are Legendary and take the three highest sort orders. Blueprint does read that row.
    /// Characters and equipment sort by their id, hence 7.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Crystal, Rarity.Legendary, uint.MaxValue)]
    [InlineData(ContentType.ActionPoint, Rarity.Legendary, uint.MaxValue - 1)]
    [InlineData(ContentType.Gold, Rarity.Legendary, uint.MaxValue - 2)]
    [InlineData(ContentType.Blueprint, Rarity.Common, 40)]
    [InlineData(ContentType.Character, Rarity.Rare, 7)]
    [InlineData(ContentType.Artifact, Rarity.Epic, 7)]
    public void A_content_is_looked_up_in_the_table_of_its_type(ContentType type, Rarity rarity, uint sortOrder)
    {
        using var host = new TestHost();
        // The three tables share the id 7 but differ in rarity, so a lookup in the wrong one
        // shows.
        ItemMaster.Fill(Rows.Item(7, rarity: Rarity.Common, sortOrder: 40));
        CharacterMaster.Fill(Rows.Character(7, rarity: Rarity.Rare));
        EquipmentMaster.Fill(Rows.Equipment(7, rarity: Rarity.Epic));

        Assert.Equal((rarity, sortOrder), (type.GetRarity(7), type.GetSortOrder(7)));
    }

    /// <summary>
    /// Id 8 is in none of the tables. An item then sorts as 0, while characters and equipment still
    /// sort by the id asked for.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Material, 0u)]
    [InlineData(ContentType.Character, 8u)]
    [InlineData(ContentType.Weapon, 8u)]
    public void A_content_that_its_table_lacks_has_no_rarity_or_name_and_still_sorts(ContentType type, uint sortOrder)
    {
        using var host = new TestHost();
        ItemMaster.Fill(Rows.Item(7, rarity: Rarity.Common));
        CharacterMaster.Fill(Rows.Character(7, rarity: Rarity.Rare));
        EquipmentMaster.Fill(Rows.Equipment(7, rarity: Rarity.Epic));

        Assert.Equal((Rarity.None, null, sortOrder), (type.GetRarity(8), type.GetName(8), type.GetSortOrder(8)));
    }

    [Fact]
    public void No_content_has_the_type_none()
    {
        var error = Assert.Throws<NotImplementedException>(() => ContentType.None.GetName(1));

        Assert.Equal("ContentType : None not defined.", error.Message);
    }

    /// <summary>
    /// A status without stacks, such as Mp, gives None both ways.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Mp, StatusStackType.None, StatusStackType.None)]
    [InlineData(StatusType.Attack, StatusStackType.AttackUpPercent, StatusStackType.AttackDownPercent)]
    [InlineData(StatusType.Accuracy, StatusStackType.AccuracyUp, StatusStackType.AccuracyDown)]
    [InlineData(StatusType.MagicReduction, StatusStackType.MagicDefenseBreakUp, StatusStackType.MagicDefenseBreakDown)]
    public void A_status_has_a_stack_for_each_way(StatusType status, StatusStackType up, StatusStackType down) =>
        Assert.Equal((up, down), (status.ToUpStatusStack(), status.ToDownStatusStack()));
}
