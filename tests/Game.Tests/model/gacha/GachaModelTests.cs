/*
 * Tests the draws of GachaModel: the odds, the guaranteed last draw, the results shown to the
 * player, and what happens when the tables have gaps. Most tests call Start with a small pool,
 * which gives each category a free gacha whose id is the category's number, and then call Draw.
 * Gacha picks and grants in one call, so a test compares the returned results with the player's
 * gold, materials, characters and mission progress. The failure tests check that a draw which
 * throws has granted nothing.
 */
using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.Model.Gacha;
using static Constants.GachaConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class GachaModelTests
{
    [Fact]
    public void Draws_follow_the_weights()
    {
        using var rules = Start(
            (ContentType.Gold, ItemConstants.GoldId, 6),
            (ContentType.Crystal, ItemConstants.CrystalId, 0),
            (ContentType.Material, Ore, 3),
            (ContentType.Material, Gem, 1));

        // A thousand tenfold draws make 10,000 picks. Weights of 6, 0, 3 and 1 lead to about 6000
        // gold, 3000 ore and 1000 gems, one unit each. The ranges below allow some four standard
        // deviations, and the row of weight 0 must not come up at all.
        for (var i = 0; i < 1000; i++)
        {
            Draw(GachaCategory.Draw10);
        }

        Assert.InRange(rules.Gold, 5800u, 6200u);
        Assert.InRange(rules.Materials(Ore), 2800u, 3200u);
        Assert.InRange(rules.Materials(Gem), 880u, 1120u);
        Assert.Equal(0u, rules.Crystal);
    }

    /// <summary>
    /// The expected ids stand in ascending order, because the test sorts the distinct last draws
    /// before it compares them.
    /// </summary>
    [Theory]
    [InlineData(GachaCategory.DrawSingle, 1, new[] { Squire })]
    [InlineData(GachaCategory.Draw10, 10, new[] { Squire })]
    [InlineData(GachaCategory.DrawSingle_HigherRare, 1, new[] { Gem, Adept, Paladin })]
    [InlineData(GachaCategory.Draw10_LastOneHigherRare, 10, new[] { Gem, Adept, Paladin })]
    [InlineData(GachaCategory.Draw10_LastOneLegendary, 10, new[] { Paladin })]
    [InlineData(GachaCategory.DrawSingle_Legendary, 1, new[] { Paladin })]
    public void Only_the_last_draw_is_guaranteed(GachaCategory category, int count, uint[] lastDraws)
    {
        // Squire outweighs the three other rows by a billion to one each. An ordinary pick is
        // therefore practically certain to be Squire, and anything else in last place must come
        // from the guarantee.
        using var rules = Start(
            (ContentType.Character, Squire, 1_000_000_000),
            (ContentType.Material, Gem, 1),
            (ContentType.Character, Adept, 1),
            (ContentType.Character, Paladin, 1));

        // Forty rounds make it very unlikely that one of three equally weighted candidates is
        // missed: the chance is about 3 × (2/3)^40, less than one in a million.
        var draws = Enumerable.Range(0, 40)
            .Select(_ => Array.ConvertAll(Draw(category), result => result!.ContentId))
            .ToList();

        Assert.All(draws, draw => Assert.Equal(Enumerable.Repeat(Squire, count - 1), draw[..^1]));
        Assert.Equal(lastDraws, draws.Select(draw => draw[^1]).Distinct().Order());
        // The mission counts single picks and not calls, so forty tenfold draws add 400.
        Assert.Equal(40u * (uint)count, UserMissionModel.Instance.GetMissionProgress(1));
    }

    [Fact]
    public void A_result_describes_the_player_as_they_were_before_the_draw()
    {
        using var rules = Start((ContentType.Character, Paladin, 1));

        // A legendary character has five stages left, of two duplicates each.
        Assert.All(Draw(GachaCategory.Draw10), result => Assert.Equal((true, null, null), Describe(result)));
        // The tenfold draw gave the character and nine duplicates. This copy is the tenth
        // duplicate, the last that the five stages of two can take, so it still yields evolution
        // points.
        Assert.Equal((false, null, 10u), Describe(Draw(GachaCategory.DrawSingle)[0]));
        // Once the stages are full, a further copy is turned into 250 crystals and reports no
        // evolution points.
        Assert.Equal((false, 250u, null), Describe(Draw(GachaCategory.DrawSingle)[0]));

        Assert.Single(UserCharacterModel.Instance.Characters);
        Assert.Equal(250u, rules.Crystal);

        static (bool, uint?, uint?) Describe(IGachaResultData? result)
        {
            var character = Assert.IsType<GachaResultCharacterData>(result);
            return (character.IsNew, character.ConvertCrystal, character.EvolutionExp);
        }
    }

    // The character model adds nothing for a stage that its table lacks, and the result says as much.
    [Fact]
    public void A_duplicate_whose_stage_is_missing_from_the_tables_is_drawn_and_worth_nothing()
    {
        using var rules = Start((ContentType.Character, Paladin, 1));
        Draw(GachaCategory.DrawSingle);
        // The table is emptied only after the first copy is owned, so the next draw is a duplicate
        // that finds no row for its stage.
        CharacterEvolutionMaster.Fill();

        var duplicate = Assert.IsType<GachaResultCharacterData>(Draw(GachaCategory.DrawSingle)[0]);

        Assert.Equal((false, null, null), (duplicate.IsNew, duplicate.ConvertCrystal, duplicate.EvolutionExp));
        Assert.Equal(0ul, Assert.Single(UserCharacterModel.Instance.Characters).EvolutionPoint);
    }

    [Fact]
    public void A_guarantee_that_nothing_fulfils_gives_an_empty_result()
    {
        // Neither crystals nor ore meet the higher-rarity guarantee. The result keeps its one
        // place and holds null there, so callers must expect null entries in the array.
        using var rules = Start((ContentType.Crystal, ItemConstants.CrystalId, 1), (ContentType.Material, Ore, 1));

        Assert.Equal([null], Draw(GachaCategory.DrawSingle_HigherRare));
    }

    // A plain error: nothing that a caller might take for a failure it knows how to handle.
    [Theory]
    [InlineData(ContentType.Character, 5u, "Character : ContentId : 5 not found.")]
    [InlineData(ContentType.Ticket, 5u, "Item : ContentId : 5 not found.")]
    [InlineData(ContentType.Consumable, ItemConstants.SkillLevelupItemId, "Consumable not support.")]
    public void A_gap_in_the_pool_abandons_the_draw(ContentType type, uint id, string message)
    {
        // The faulty row has nearly all the weight, so one of the nine ordinary picks is as good
        // as certain to hit it.
        using var rules = Start((ContentType.Material, Ore, 1), (type, id, 1_000_000_000));

        // Assert.Throws compares the exact type, so an exception derived from Exception would fail
        // here.
        var error = Assert.Throws<Exception>(() => Draw(GachaCategory.Draw10_LastOneHigherRare));

        Assert.Equal(message, error.Message);
        // Ore and the mission count both stay at 0: a draw that fails partway leaves no partial
        // grant behind.
        Assert.Equal((0ul, 0ul), (rules.Materials(Ore), UserMissionModel.Instance.GetMissionProgress(1)));
    }

    // The packer refuses such a row; should one come all the same, nothing is granted before the draw fails.
    [Fact]
    public void An_item_row_without_an_amount_stops_the_draw_before_anything_is_granted()
    {
        using var rules = TestRules.Start(() =>
        {
            GachaMaster.Fill(Rows.Gacha(1, GachaCategory.DrawSingle));
            // The last argument, the amount that the other pools give as 1, is left out here.
            GachaContentsMaster.Fill(Rows.GachaContents(7, 0, 1, ContentType.Gold, ItemConstants.GoldId));
        });

        Assert.Throws<InvalidOperationException>(() => GachaModel.Instance.Gacha(1));

        Assert.Equal(0ul, rules.Gold);
    }

    [Fact]
    public void A_draw_of_no_known_kind_gives_nothing_counts_no_draw_and_still_takes_its_price()
    {
        using var rules = TestRules.Start(() =>
        {
            // The category None makes no picks, yet the price is still taken: 1000 crystals less
            // 300 leaves 700. The pool does hold an ore row, so the empty result is not due to an
            // empty pool.
            GachaMaster.Fill(Rows.Gacha(1, GachaCategory.None, 1, gachaPriceId: 1));
            GachaPriceMaster.Fill(new GachaPriceMaster.Record(1, ContentType.Crystal, ItemConstants.CrystalId, 300));
            GachaContentsMaster.Fill(Rows.GachaContents(1, 1, weight: 1, ContentType.Material, Ore, 1));
            MissionMaster.Fill(
                Rows.Mission(1, missionType: MissionConstants.MissionType.DrawGacha, progressMax: 99));
        });
        rules.Crystal = 1000;

        Assert.Empty(GachaModel.Instance.Gacha(1)!);

        Assert.Equal((700ul, 0ul), (rules.Crystal, rules.Materials(Ore)));
        Assert.Equal(0u, UserMissionModel.Instance.GetMissionProgress(1));
    }

    [Fact]
    public void An_unknown_draw_returns_to_the_title()
    {
        using var rules = Start((ContentType.Material, Ore, 1));

        // Gacha returns null here, unlike the empty array for a draw of no known kind. The test
        // calls it directly, because Draw asserts that the result is not null.
        rules.Host.ExpectErrors(() => Assert.Null(GachaModel.Instance.Gacha(99)));
        Assert.Equal(ErrorCode.GachaDraw, rules.RecoverFromError());
    }

    /// <summary>One free draw of each category, with the category as its id, on a pool of these rows.</summary>
    private static TestRules Start(params (ContentType Type, uint Id, uint Weight)[] pool) => TestRules.Start(() =>
    {
        GachaMaster.Fill(Enum.GetValues<GachaCategory>().Select(kind => Rows.Gacha((uint)kind, kind)));
        GachaContentsMaster.Fill(
            pool.Select(row => Rows.GachaContents(row.Id, 0, row.Weight, row.Type, row.Id, 1)));
        // The maximum lies far above the 400 picks that a test makes at most with this check, so
        // progress can be read as an exact count.
        MissionMaster.Fill(
            Rows.Mission(1, missionType: MissionConstants.MissionType.DrawGacha, progressMax: 99_999));
    });

    private static IGachaResultData?[] Draw(GachaCategory category) => GachaModel.Instance.Gacha((uint)category)!;
}
