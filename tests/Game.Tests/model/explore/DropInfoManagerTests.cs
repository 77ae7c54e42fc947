/*
 * Checks the index that leads from a dropped item to the quests where it can be found. The index
 * joins three tables, from quest to dungeon to enemy to drop, and must be built before a lookup
 * finds anything. It then stays as it is until a refresh.
 */
using Constants;
using Orbelin.Client;

namespace Game.Tests.Model.Explore;

public sealed class DropInfoManagerTests
{
    [Fact]
    public void The_index_covers_every_quest_and_is_built_once_until_a_refresh()
    {
        using var host = new TestHost();
        uint[] questIds = [.. Enumerable.Range(1, 60).Select(id => (uint)id)];
        // Quests share dungeons by remainder: 3, 23 and 43 lie in dungeon 3, and 7, 27 and 47 in
        // dungeon 7.
        QuestMaster.Fill(questIds.Select(id => Rows.Quest(id, dungeonId: id % 20)));
        DungeonEnemyMaster.Fill(
            Rows.DungeonEnemy(1, dungeonId: 3, enemyId: 1),
            Rows.DungeonEnemy(2, dungeonId: 7, enemyId: 1));
        EnemyDropMaster.Fill(
            Rows.EnemyDrop(1, enemyId: 1, ContentType.Material, 10),
            Rows.EnemyDrop(2, enemyId: 2, ContentType.Ticket, 10));
        var index = DropInfoManager.Instance;

        host.Await(index.Build());
        DungeonEnemyMaster.Fill(Rows.DungeonEnemy(1, dungeonId: 5, enemyId: 2));
        // The index already exists, so this build must ignore the row just changed.
        host.Await(index.Build());

        Assert.Equal([3u, 7, 23, 27, 43, 47], index.FindDropQuestIds(ContentType.Material, 10)!.Order().ToArray());
        // Enemy 2 stands in no dungeon yet. The shared id 10 also shows that content types are
        // kept apart.
        Assert.Null(index.FindDropQuestIds(ContentType.Ticket, 10));

        index.Refresh();
        host.Await(index.Build());

        Assert.Null(index.FindDropQuestIds(ContentType.Material, 10));
        Assert.Equal([5u, 25, 45], index.FindDropQuestIds(ContentType.Ticket, 10)!.Order().ToArray());
    }

    [Fact]
    public void A_build_overtaken_by_a_refresh_leaves_the_next_index_to_the_next_build()
    {
        using var host = new TestHost();
        QuestMaster.Fill(Rows.Quest(1, dungeonId: 1));
        DungeonEnemyMaster.Fill(Rows.DungeonEnemy(1, dungeonId: 1, enemyId: 1));
        EnemyDropMaster.Fill(Rows.EnemyDrop(1, enemyId: 1, ContentType.Material, 10));
        var index = DropInfoManager.Instance;

        var overtaken = index.Build();
        // Falls between the start and the await of the build, whose result must then be dropped.
        index.Refresh();
        host.Await(overtaken);
        Assert.Null(index.FindDropQuestIds(ContentType.Material, 10));

        host.Await(index.Build());
        Assert.Equal([1u], index.FindDropQuestIds(ContentType.Material, 10));
    }
}
