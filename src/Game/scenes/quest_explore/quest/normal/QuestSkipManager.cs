/*
 * Credits the user with the enemies of a quest's first floors as if they had been fought.
 * SkipFloor readies the shared battle and drop managers, builds the enemies, feeds them through
 * both managers one by one, then saves the progress.
 */
using Extensions;
using Orbelin.Battle;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Explore;

namespace Orbelin.Client.Scene.Quest;

/// <summary>Wins the first floors of a quest without a fight.</summary>
public sealed class QuestSkipManager : Singleton<QuestSkipManager>
{
    private QuestSkipManager()
    {
    }

    /// <summary>Counts every enemy as defeated. The caller applies the drops, which the drop manager holds.</summary>
    public async Task SkipFloor(ExploreData data, uint floors)
    {
        var quest = QuestMaster.GetRecordByQuestId(data.questId).OrThrow();
        var (battle, drops) = (BattleManager.Instance, BattleDropManager.Instance);
        // Emptied first, so that the manager ends up holding only this skip's drops.
        drops.Clear();
        battle.SetUserCharacterIds(data.userCharacterIds);
        drops.SetDungeonId(quest.DungeonId);

        var enemies = await Frame.RunInBackground(() => BuildEnemies(data.questId, floors));
        foreach (var enemy in enemies)
        {
            battle.TakeExp(enemy);
            drops.SetDrop(enemy);
            battle.MissionUpdateKillEnemy(enemy);
        }

        UserQuestModel.Instance.SaveQuestProgress(data.questId, floors, battle.Turn, isClear: true);
    }

    /// <summary>
    /// Floors count from 1: a count of 3 builds floors 1, 2 and 3, and 0 builds none.
    /// </summary>
    private static BattleUnit[] BuildEnemies(uint questId, uint floors) =>
    [
        .. Enumerable.Range(1, (int)floors).SelectMany(floor =>
            BattleUnitBuilder.BuildEnemyUnit(questId, (uint)floor, statusScale: 1, progressData: null)),
    ];
}
