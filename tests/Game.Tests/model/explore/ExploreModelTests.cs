/*
 * Tests the two rewards for clearing a dungeon, a treasure artifact and gold, through
 * ExploreModel. The field initialiser installs small tables in which quest 1 leads to an artifact
 * dungeon and quest 2 to a gold dungeon. The reward calls only work out and queue what was won.
 * The player receives it when BattleDropManager.Apply runs, so the tests look at the player's
 * state around that call.
 */
using Constants;
using Orbelin.Battle;
using Orbelin.Client.Model.Explore;
using static Constants.EquipmentConstants;

namespace Game.Tests.Model.Explore;

public sealed class ExploreModelTests : IDisposable
{
    private readonly TestRules rules = TestRules.Start(() =>
    {
        QuestMaster.Fill(Rows.Quest(1, dungeonId: 11), Rows.Quest(2, dungeonId: 12));
        DungeonMaster.Fill(
            Rows.Dungeon(11, difficultyLevel: 11, treasureArtifactRate: 100),
            Rows.Dungeon(12, difficultyLevel: 21, treasureGoldAmount: 1000));
        EquipmentMaster.Fill(Rows.Equipment(1, EquipmentType.Artifact), Rows.Equipment(2, EquipmentType.Artifact));
        // Difficulty 11 falls in the second range, 11 to 20. The weight of 999 on artifact 1 would
        // win nearly every draw if the range were ignored.
        DungeonTreasureMaster.Fill(new(1, ArtifactId: 1, 1, 10, Weight: 999), new(2, ArtifactId: 2, 11, 20, Weight: 1));
    });

    private static ExploreModel Model => ExploreModel.Instance;

    public void Dispose() => rules.Dispose();

    [Fact]
    public void An_artifact_of_the_dungeon_s_difficulty_is_listed_and_granted_once()
    {
        Assert.Equal((true, false), (Model.IsTreasureArtifact(1), Model.IsTreasureArtifact(2)));
        Assert.Null(Model.GetClearRewardArtifact(2));

        var uniqueId = Model.GetClearRewardArtifact(1);
        BattleDropManager.Instance.Apply();

        Assert.Equal(2u, Assert.Single(UserEquipmentModel.Instance.GetAllEquipments()).EquipmentId);
        var drop = Assert.Single(BattleDropManager.Instance.DropInfos);
        Assert.Equal(
            (ContentType.Artifact, 2u, 0u, uniqueId, true, 1),
            (drop.ContentType, drop.ContentId, drop.Num, drop.UserContentId, drop.IsClearReward, drop.Priority));
    }

    [Fact]
    public void The_gold_varies_by_a_fifth_and_arrives_with_the_drops()
    {
        var rolls = Enumerable.Range(0, 500).Select(_ => Model.GetClearRewardGold(2)).ToArray();
        Assert.Equal(0ul, rules.Gold);

        BattleDropManager.Instance.Apply();

        // With 500 rolls over 400 possible values, both ends are all but sure to be reached within
        // ten or so.
        Assert.InRange(rolls.Min(), 800u, 810u);
        Assert.InRange(rolls.Max(), 1190u, 1199u);
        Assert.Equal(rolls.Sum(gold => gold), (long)rules.Gold);
    }

    [Theory]
    [InlineData(0, 800u)]
    [InlineData(0.99999999999999989, 1199u)]
    public void The_gold_stays_within_its_bounds_at_the_lowest_and_highest_draw(double dice, uint gold)
    {
        // The highest case is the largest double below 1. It must give 1199, because 1200 itself
        // lies outside the range.
        TestRandom.Fix(dice);

        Assert.Equal(gold, Model.GetClearRewardGold(2));
    }
}
