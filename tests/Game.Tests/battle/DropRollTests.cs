/*
 * Fills the enemy and drop tables, rolls one enemy's drops and checks how many come back and what
 * they carry.
 */
using Constants;
using Orbelin.Battle;

namespace Game.Tests.Battle;

public sealed class DropRollTests : HostedTests
{
    private const uint Enemy = 4;

    [Theory]
    [InlineData(3, false, new uint[] { 11, 11, 11 })]
    [InlineData(3, true, new uint[] { 11 })]
    [InlineData(0, false, new uint[0])]
    public void An_enemy_drops_its_count_of_rows_but_a_unique_one_only_once_and_never_one_without_weight(
        uint count, bool unique, uint[] contents)
    {
        // Equal bounds leave no chance in the count, so 3 must give three drops, or one when the
        // row is unique.
        EnemyMaster.Fill(Rows.Enemy(Enemy, minDrop: count, maxDrop: count));
        // The second row has weight 0, so content 12 must not turn up.
        EnemyDropMaster.Fill(
            new EnemyDropMaster.Record(1, Enemy, ContentType.Material, 11, Num: 2, Weight: 5, Unique: unique),
            Rows.EnemyDrop(2, Enemy, ContentType.Material, 12, num: 1, weight: 0));

        var drops = BattleDropManager.GetDrop(Enemy);

        Assert.Equal(contents, drops.Select(drop => drop.ContentId));
        Assert.All(drops, drop => Assert.Equal(
            (ContentType.Material, 2u, 100, (ulong?)null),
            (drop.ContentType, drop.Num, drop.Priority, drop.UserContentId)));
    }
}
