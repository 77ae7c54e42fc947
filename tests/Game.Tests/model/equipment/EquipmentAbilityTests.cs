/*
 * Checks how a piece of equipment gets its abilities, keeps them through loading and saving, and
 * shows them as text. Each test fills the ability tables first and then forges new swords or loads
 * a saved one, because the pieces are rolled and checked against the tables as they stand. The
 * rolls are random, so the tests either count many swords or leave a single possible outcome. The
 * last test covers the colour of a rank.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using Orbelin.Client.Utility;
using static Constants.EquipmentConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class EquipmentAbilityTests : IDisposable
{
    /// <summary>
    /// Expected texts such as "9:50" spell this number out, and the first test uses it as the last
    /// id of its run, so it can't be changed alone.
    /// </summary>
    private const uint Unique = 9;

    // Any text that shows three arguments serves as a description.
    private const string Description = "Common-ConsumeGoldMessage";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with fresh rules
    /// and disposes of them afterwards.
    /// </summary>
    private readonly TestRules rules = TestRules.Start();

    public void Dispose() => rules.Dispose();

    [Fact]
    public void The_number_of_abilities_follows_its_weights_and_unique_ones_count_toward_it()
    {
        // Ids 1 to 9 each get a group of their own, so no group limit holds down the number of
        // abilities.
        EquipmentAbilityMaster.Fill(Enumerable.Sequence(1u, Unique, 1u).Select(id => Ability(id, group: id)));
        // Dividing by 40 turns a count out of 4000 into a percentage, the unit of the weights. The
        // tolerance is 2.5 points, so 1000 swords count as 25 percent.
        Assert.All(
            Forge(4000).CountBy(sword => sword.Abilities.Count),
            share => Assert.Equal(AbilityNumTable[share.Key], share.Value / 40.0, tolerance: 2.5));

        // Two unique abilities set a floor of 2. The highest count is still 4 rather than 6, which
        // shows that they take up places in the rolled number.
        EquipmentUniqueAbilityMaster.Fill(
            Rows.EquipmentUniqueAbility(Sword, 1, abilityId: 8),
            Rows.EquipmentUniqueAbility(Sword, 2, Unique));
        var swords = Forge(200);

        Assert.Equal([2, 3, 4], swords.Select(sword => sword.Abilities.Count).Distinct().Order().ToArray());
        // Unique abilities stand at the front of the list, in the order of their rows.
        Assert.All(swords, sword => Assert.Equal(
            [8u, Unique], sword.Abilities.TakeWhile(ability => ability.IsUnique).Select(ability => ability.AbilityId)));
    }

    [Fact]
    public void A_roll_keeps_to_rank_type_group_and_bounds()
    {
        EquipmentMaster.Fill(Rows.Equipment(Sword, EquipmentType.Weapon, rank: 10));
        // Rows 1 and 2 fit a weapon of rank 10 but share a group, so a sword gets one of them at
        // most. The other four each fail on one point: type, lowest rank, highest rank or a weight
        // of 0.
        EquipmentAbilityMaster.Fill(
            Rows.EquipmentAbility(
                1, abilityGroup: 1, weight: 1, minRank: 10, maxRank: 10, minArgument1: 3, maxArgument1: 7),
            Rows.EquipmentAbility(2, abilityGroup: 1, weight: 1, restrictions: [EquipmentType.Weapon], minArgument1: 3),
            Rows.EquipmentAbility(3, abilityGroup: 3, weight: 1, restrictions: [EquipmentType.Armor]),
            Rows.EquipmentAbility(4, abilityGroup: 4, weight: 1, minRank: 11),
            Rows.EquipmentAbility(5, abilityGroup: 5, weight: 1, maxRank: 9),
            Rows.EquipmentAbility(6, abilityGroup: 6, weight: 0));

        var swords = Forge(200);

        Assert.Equal(1, swords.Max(sword => sword.Abilities.Count));
        // Both bounds can be rolled, in whole steps from 3 to 7. Row 2 has a lower bound without
        // an upper one and yields no argument, hence the empty text after its colon.
        Assert.Equal(
            ["1:3", "1:4", "1:5", "1:6", "1:7", "2:"],
            swords.SelectMany(sword => sword.Abilities).Select(Describe).Distinct().Order().ToArray());
    }

    /// <summary>
    /// The refused cases are, in turn: 8 above the bound of 7, a missing argument, a second
    /// argument that the row doesn't have, a unique argument other than the row's 50, and no unique
    /// ability at all.
    /// </summary>
    [Theory]
    [InlineData(50f, 7f, null, true)]
    [InlineData(50f, 8f, null, false)]
    [InlineData(50f, null, null, false)]
    [InlineData(50f, 7f, 1f, false)]
    [InlineData(51f, 7f, null, false)]
    [InlineData(null, 7f, null, false)]
    public void Abilities_that_no_longer_fit_the_tables_are_rolled_again(
        float? uniqueArgument, float? first, float? second, bool isKept)
    {
        EquipmentUniqueAbilityMaster.Fill(Rows.EquipmentUniqueAbility(Sword, 1, Unique, argument1: 50));
        // Row 1 is given no weight and ability 2 has one, so a new roll shows up as "2:" and can't
        // be mistaken for the loaded "1:7".
        EquipmentAbilityMaster.Fill(
            Rows.EquipmentAbility(1, abilityGroup: 1, minArgument1: 3, maxArgument1: 7),
            Ability(2, group: 2),
            Ability(Unique, Unique));
        EquipmentAbilitySaveData[] unique =
            uniqueArgument is null ? [] : [new() { AbilityId = Unique, Argument1 = uniqueArgument, IsUnique = true }];
        // Mending a piece may report errors, so they are tolerated just where a new roll is
        // expected.
        rules.Host.ToleratesErrors = !isKept;

        var sword = Load([.. unique, new() { AbilityId = 1, Argument1 = first, Argument2 = second }]);

        // One misfit costs the piece all its rolled abilities: with a unique argument of 51,
        // ability 1 at 7 still fits its row but is replaced as well.
        Assert.Equal(["9:50", isKept ? "1:7" : "2:"], sword.Abilities.Select(Describe));
    }

    /// <summary>The tables of a running game can change under a loaded piece: each save checks it again.</summary>
    [Theory]
    [InlineData(50f, 7, true)]
    [InlineData(50f, 6, false)]
    [InlineData(51f, 7, false)]
    public void A_piece_that_the_tables_no_longer_fit_is_mended_when_saved(
        float uniqueArgument, int maxArgument, bool isKept)
    {
        EquipmentUniqueAbilityMaster.Fill(Rows.EquipmentUniqueAbility(Sword, 1, Unique, argument1: 50));
        EquipmentAbilityMaster.Fill(
            Rows.EquipmentAbility(1, abilityGroup: 1, minArgument1: 3, maxArgument1: 7),
            Ability(2, group: 2),
            Ability(Unique, Unique));
        var sword = Load(
        [
            new() { AbilityId = Unique, Argument1 = 50, IsUnique = true },
            new() { AbilityId = 1, Argument1 = 7 },
        ]);

        // The piece was loaded while it fitted, so a misfit can arise only from these new rows: a
        // unique argument of 51, or an upper bound of 6 under a rolled 7.
        EquipmentUniqueAbilityMaster.Fill(
            Rows.EquipmentUniqueAbility(Sword, 1, Unique, argument1: uniqueArgument));
        EquipmentAbilityMaster.Fill(
            Rows.EquipmentAbility(1, abilityGroup: 1, minArgument1: 3, maxArgument1: maxArgument), Ability(2, group: 2),
            Ability(Unique, Unique));
        rules.Host.ToleratesErrors = !isKept;
        var saved = sword.ToSaveData();

        var expected = new[] { $"{Unique}:{uniqueArgument}", isKept ? "1:7" : "2:" };
        Assert.Equal(expected, saved.Abilities!.Select(ability => $"{ability.AbilityId}:{ability.Argument1}"));
        // The mending changes the live piece too, so that it agrees with what was saved.
        Assert.Equal(expected, sword.Abilities.Select(Describe));
    }

    // A piece may carry one unique ability twice, with other arguments: each fits a row of its own.
    [Fact]
    public void A_unique_ability_that_a_piece_carries_twice_keeps_the_piece_as_it_is()
    {
        EquipmentUniqueAbilityMaster.Fill(
            Rows.EquipmentUniqueAbility(Sword, 1, Unique, argument1: 50),
            Rows.EquipmentUniqueAbility(Sword, 2, Unique, argument1: 20));
        EquipmentAbilityMaster.Fill(
            Rows.EquipmentAbility(1, abilityGroup: 1, minArgument1: 3, maxArgument1: 7),
            Ability(2, group: 2),
            Ability(Unique, Unique));

        // Comparing by ability id alone would hold the 20 against the row for 50 and roll ability
        // 1 away. Errors aren't tolerated here, so the check has to pass quietly.
        var sword = Load(
        [
            new() { AbilityId = Unique, Argument1 = 50, IsUnique = true },
            new() { AbilityId = Unique, Argument1 = 20, IsUnique = true },
            new() { AbilityId = 1, Argument1 = 7 },
        ]);
        var saved = sword.ToSaveData();

        Assert.Equal(
            ["9:50", "9:20", "1:7"], saved.Abilities!.Select(ability => $"{ability.AbilityId}:{ability.Argument1}"));
    }

    /// <summary>
    /// The type decides how a number reads: a second argument of 3 stays "3", or becomes Fire or
    /// Attack. The third argument gains a percent sign for one of the two status types and not for
    /// the other.
    /// </summary>
    [Theory]
    [InlineData(EquipmentAbilityType.DamageUp, 3f, "1", "3")]
    [InlineData(EquipmentAbilityType.ElementDamageDown, 3f, "Fire", "3")]
    [InlineData(EquipmentAbilityType.StatusUpHpPercentBelow, 3f, "1", "Attack", "2.5%")]
    [InlineData(EquipmentAbilityType.StatusUpHpPercentAbove, 6f, "1", "Agility")]
    public void A_description_names_the_elements_and_statuses_among_its_arguments(
        EquipmentAbilityType type, float second, string firstText, string secondText, string thirdText = "2.5")
    {
        EquipmentAbilityMaster.Fill(Rows.EquipmentAbility(Unique, 0, type, Description));
        EquipmentUniqueAbilityMaster.Fill(Rows.EquipmentUniqueAbility(Sword, 1, Unique, 1, second, 2.5f));

        var text = TextData.Format(Description, firstText, secondText, thirdText);

        Assert.Equal(
            TextData.Format(TextData.Product.EquipmentUniqueAbilityFormat, text) + "\n",
            UserEquipmentData.CreateNew(Sword).GetAbilityText());
    }

    // A table that leaves out the element or the status still lets the piece be shown.
    [Theory]
    [InlineData(EquipmentAbilityType.ElementDamageUp)]
    [InlineData(EquipmentAbilityType.StatusUpHpPercentBelow)]
    public void A_description_whose_element_or_status_the_tables_leave_out_names_none(EquipmentAbilityType type)
    {
        EquipmentAbilityMaster.Fill(Rows.EquipmentAbility(Unique, 0, type, Description));
        EquipmentUniqueAbilityMaster.Fill(Rows.EquipmentUniqueAbility(Sword, 1, Unique));
        // The element of this type is the first argument, and its absence has a text of its own.
        // The status is the second argument and turns into an empty text.
        object?[] values = type == EquipmentAbilityType.ElementDamageUp
            ? [TextData.Get(TextData.Product.ElementNone), null, null]
            : [null, "", null];

        var text = TextData.Format(Description, values);

        Assert.Equal(
            TextData.Format(TextData.Product.EquipmentUniqueAbilityFormat, text) + "\n",
            UserEquipmentData.CreateNew(Sword).GetAbilityText());
    }

    /// <summary>
    /// 149 still has the colour of 100, because it falls short of the next threshold.
    /// </summary>
    [Theory]
    [InlineData(0, "#3AA21E")]
    [InlineData(100, "#411EA1")]
    [InlineData(149, "#411EA1")]
    public void A_rank_has_the_colour_of_the_highest_threshold_that_it_reaches(uint rank, string color)
    {
        EquipmentMaster.Fill(Rows.Equipment(Sword, rank: rank));

        Assert.Equal(color.HexToColor(), EquipmentUtility.GetRankColor(Sword));
    }

    /// <summary>
    /// The weight of 1 lets the ability be rolled. Callers give each id its own group so that such
    /// abilities can stand side by side.
    /// </summary>
    private static EquipmentAbilityMaster.Record Ability(uint id, uint group) =>
        Rows.EquipmentAbility(id, group, weight: 1);

    private static UserEquipmentData[] Forge(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => UserEquipmentData.CreateNew(Sword))];

    /// <summary>
    /// Loading is what checks the abilities against the tables, so these must be filled before the
    /// call.
    /// </summary>
    private static UserEquipmentData Load(EquipmentAbilitySaveData[] abilities) =>
        UserEquipmentData.FromSaveData(new() { EquipmentId = Sword, Abilities = abilities });

    /// <summary>
    /// A missing argument leaves nothing after the colon, as in "2:".
    /// </summary>
    private static string Describe(EquipmentAbilityData ability) => $"{ability.AbilityId}:{ability.Argument1}";
}
