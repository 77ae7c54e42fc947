using Constants;
using Extensions;
using Orbelin.Battle;
using Orbelin.Client.Master;

namespace Orbelin.Client.Model.Explore;

/// <summary>Rolls the treasure behind a dungeon's last floor: an artifact or gold.</summary>
public sealed class ExploreModel : Model<ExploreModel>
{
    private const float LowestGoldFactor = 0.8f;
    private const float HighestGoldFactor = 1.2f;

    private ExploreModel()
    {
    }

    public DungeonMaster.Record GetDungeonRecordFromQuestId(uint questId) =>
        DungeonMaster.GetRecordByDungeonId(QuestMaster.GetRecordByQuestId(questId).OrThrow().DungeonId).OrThrow();

    public bool IsTreasureArtifact(uint questId) =>
        RandomUtility.IsPercentageHit(GetDungeonRecordFromQuestId(questId).TreasureArtifactRate);

    /// <summary>Adds the gold to the run's drops, which grant it when they are applied.</summary>
    public uint GetClearRewardGold(uint questId)
    {
        var amount = GetDungeonRecordFromQuestId(questId).TreasureGoldAmount;
        var gold = (uint)RandomUtility.RandomInRange(LowestGoldFactor * amount, HighestGoldFactor * amount);
        BattleDropManager.Instance.AddDrop(new DropInfo
        {
            ContentType = ContentType.Gold,
            ContentId = ItemConstants.GoldId,
            Num = gold,
            IsClearReward = true,
            Priority = 0,
        });
        return gold;
    }

    /// <summary>Grants an artifact at once and gives its unique id, or null when none suits the dungeon.</summary>
    public ulong? GetClearRewardArtifact(uint questId)
    {
        var difficulty = GetDungeonRecordFromQuestId(questId).DifficultyLevel;
        var treasure = DungeonTreasureMaster.GetAllRecords()
            .Where(row => row.DifficultyStartAt <= difficulty && difficulty <= row.DifficultyEndAt)
            .WeightSample(row => (int)row.Weight);
        if (treasure is null)
        {
            return null;
        }

        var uniqueId = UserEquipmentModel.Instance.Add(treasure.ArtifactId);
        BattleDropManager.Instance.AddDrop(new DropInfo
        {
            ContentType = ContentType.Artifact,
            ContentId = treasure.ArtifactId,
            UserContentId = uniqueId,
            IsClearReward = true,
            Priority = 1,
        });
        return uniqueId;
    }
}
