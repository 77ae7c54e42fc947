using Constants;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Quest;

/// <summary>Something that a dungeon's enemies can drop.</summary>
/// <param name="Order">The higher comes first.</param>
public sealed record RewardDropData(ContentType? ContentType, uint? ContentId, uint Order)
{
    /// <summary>Each drop once, without money and consumables: items in their order, then the rest by rarity.</summary>
    internal static RewardDropData[] ListFor(uint dungeonId) =>
    [
        .. DungeonEnemyMaster.GetRecordsByDungeonId(dungeonId).Select(row => row.EnemyId)
            .Union(DungeonFixedEnemyMaster.GetRecordsByDungeonId(dungeonId).Select(row => row.EnemyId))
            .SelectMany(EnemyDropMaster.GetRecordsByEnemyId)
            .Select(row => (Type: row.ContentType, Id: row.ContentId))
            .Distinct()
            .OrderByDescending(drop => GetRank(drop.Type.GetRarity(drop.Id)))
            .Where(drop => IsListed(drop.Type))
            .Select(drop => new RewardDropData(drop.Type, drop.Id, GetOrder(drop.Type, drop.Id)))
            .OrderByDescending(drop => drop.Order),
    ];

    private static bool IsListed(ContentType type) =>
        type is not (Constants.ContentType.Crystal or Constants.ContentType.Gold or Constants.ContentType.Consumable);

    private static uint GetRank(Rarity rarity) => rarity == Rarity.None ? uint.MaxValue : (uint)rarity;

    private static uint GetOrder(ContentType type, uint id) => type.IsItem() ? type.GetSortOrder(id) : 0;
}
