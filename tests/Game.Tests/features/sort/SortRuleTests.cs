/*
 * Checks the orderings of characters, equipment and craft recipes against a game in progress.
 * Characters are made up for the test and compared with written-out orders, while equipment and
 * recipes come from the player and the tables and are checked by recomputing their keys. Unknown
 * keys and unknown recipes are covered too, as the utilities answer them in different ways.
 */
using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using static Constants.SortConstants;
using static Constants.SortOrderType;
using static Constants.StatusConstants;

namespace Game.Tests.Features;

public sealed class SortRuleTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts and disposes its
    /// own game.
    /// </summary>
    private readonly TestGame game = TestGame.Start(Players.MidGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_direction_turns_only_the_first_key_of_characters()
    {
        var id = CharacterMaster.GetAllRecords().First(record => record.Rarity == Rarity.Common).CharacterId;
        // All four share one character id and differ only in rarity and level, so the Element and
        // Role rows can be ordered by nothing else. Indexes 0 and 3 are alike and must keep their
        // order. By level ascending, the level 10 pieces come first with the Epic ahead, giving 1,
        // 0, 3, 2; descending moves index 2 to the front but leaves the Epic ahead of the Commons.
        UserCharacterData[] cast =
            [Make(Rarity.Common, 10), Make(Rarity.Epic, 10), Make(Rarity.Common, 20), Make(Rarity.Common, 10)];

        foreach (var (key, order, expected) in new (CharacterSort, SortOrderType, int[])[]
        {
            (CharacterSort.Level, Ascending, [1, 0, 3, 2]),
            (CharacterSort.Level, Descending, [2, 1, 0, 3]),
            (CharacterSort.Rarity, Ascending, [2, 0, 3, 1]),
            (CharacterSort.Element, Descending, [2, 0, 3, 1]),
            (CharacterSort.Role, Ascending, [1, 0, 3, 2]),
        })
        {
            Assert.Equal(expected.Select(index => cast[index]), CharacterSortUtility.Sort(cast, order, key));
        }

        UserCharacterData Make(Rarity rarity, uint level)
        {
            var character = UserCharacterData.CreateNew(id, rarity)!;
            character.SetLevel(level);
            return character;
        }
    }

    [Fact]
    public void Equipment_goes_by_the_status_of_the_keys_name_and_then_by_rarity()
    {
        var pieces = UserEquipmentModel.Instance.GetAllEquipments();
        var materialSort = new EquipmentEvolutionSortData { SortType = EquipmentEvolutionSort.Attack };

        var sorted = EquipmentSortUtility.Sort(pieces, Ascending, EquipmentSort.Attack)!;

        // Rarity is negated so that one ascending comparison puts the higher rarity first among
        // equal attack: -4 comes before -1.
        var keys = sorted.Select(piece =>
            (CalcStatus.GetUserEquipmentStatus(piece.UniqueId, StatusType.Attack), -(int)piece.Rarity)).ToArray();
        Assert.Equal(keys.Order(), keys);
        // Shows that the pieces were not in order to begin with; otherwise a sort that does
        // nothing would pass.
        Assert.NotEqual(pieces, sorted);
        // No direction is set in materialSort, and the result is the same as for Ascending.
        Assert.Equal(sorted, EquipmentSortUtility.Sort(pieces, materialSort));
    }

    [Fact]
    public void A_sort_key_outside_its_list_gives_no_list_and_a_recipe_ordering_refuses_it()
    {
        var characters = UserCharacterModel.Instance.Characters;
        var pieces = UserEquipmentModel.Instance.GetAllEquipments();
        uint[] recipes = [.. CraftMaster.GetAllRecords().Select(record => record.CraftId)];
        var unknown = new EquipmentEvolutionSortData { SortType = (EquipmentEvolutionSort)99 };

        Assert.Null(CharacterSortUtility.Sort(characters, Ascending, (CharacterSort)99));
        Assert.Null(EquipmentSortUtility.Sort(pieces, Descending, (EquipmentSort)99));
        Assert.Null(EquipmentSortUtility.Sort(pieces, unknown));
        Assert.ThrowsAny<ArgumentException>(() =>
            CraftSortUtility.SortEquipment(recipes, Ascending, (EquipmentSort)99));

        // The recipes are looked up before the key is, so a missing one is still reported.
        game.Host.ExpectErrors(() => Assert.ThrowsAny<ArgumentException>(() =>
            CraftSortUtility.SortEquipment([999], Ascending, (EquipmentSort)99)));
    }

    [Fact]
    public void Recipes_go_by_their_product_and_one_without_is_dropped()
    {
        uint[] recipes = [.. CraftMaster.GetAllRecords().Select(record => record.CraftId)];
        uint[] sorted = [];

        // Recipe 999 has no record, which is reported as an error, so the call has to run where
        // errors are expected.
        game.Host.ExpectErrors(() =>
            sorted = CraftSortUtility.SortEquipment([999, .. recipes], Descending, EquipmentSort.Rank));

        // Both sides are put in order by id, so this compares only which recipes are left: the
        // known ones, without 999.
        Assert.Equal(recipes.Order(), sorted.Order());
        var ranks = sorted.Select(id => CraftSortUtility.GetEquipmentRecord(id)!.Rank).ToArray();
        Assert.Equal(ranks.OrderDescending(), ranks);
    }
}
