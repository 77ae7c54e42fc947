using Constants;
using Extensions;
using Orbelin.Client;
using Orbelin.Client.Master;

namespace Orbelin.Battle;

/// <summary>Rolls what enemies drop, totals it for the run and grants it floor by floor.</summary>
public sealed class BattleDropManager : Singleton<BattleDropManager>
{
    private List<DropInfo> dropInfos = null!;
    private List<DropInfo> storageDropInfos = null!;
    private Subject<Unit>? onUpdateStorageDrops;

    private BattleDropManager()
    {
    }

    /// <summary>The run's totals, as they first dropped. What does not stack is listed once for each copy.</summary>
    public IReadOnlyCollection<DropInfo> DropInfos => dropInfos;

    public uint? DungeonId { get; private set; }

    /// <summary>Rolls the drops of one defeat.</summary>
    public static DropInfo[] GetDrop(uint enemyId)
    {
        var enemy = EnemyMaster.GetRecordByEnemyId(enemyId).OrThrow();
        var count = MathF.Round(RandomUtility.RandomInRange((float)enemy.MinDrop, enemy.MaxDrop));
        var rows = EnemyDropMaster.GetRecordsByEnemyId(enemyId);
        var uniqueIds = new HashSet<uint>();
        var drops = new List<DropInfo>();

        // A draw that finds no row left, or none with a weight, gives nothing.
        for (var draw = 0; draw < count; draw++)
        {
            var left = rows.Where(candidate => !uniqueIds.Contains(candidate.Id));
            if (left.WeightSample(candidate => (int)candidate.Weight) is not { } row)
            {
                continue;
            }

            drops.Add(new DropInfo { ContentType = row.ContentType, ContentId = row.ContentId, Num = row.Num });
            if (row.Unique)
            {
                uniqueIds.Add(row.Id);
            }
        }

        return [.. drops];
    }

    public Observable<Unit> OnUpdateStorageDropsAsObservable() => onUpdateStorageDrops ??= new();

    public void SetDungeonId(uint dungeonId) => DungeonId = dungeonId;

    /// <summary>Rolls and adds the drops of a defeated enemy.</summary>
    public void SetDrop(BattleUnit unit)
    {
        if (unit.EnemyId is { } enemyId)
        {
            GetDrop(enemyId).ForEach(AddDrop);
            onUpdateStorageDrops?.OnNext(Unit.Default);
        }
    }

    public void AddDrop(DropInfo info)
    {
        Merge(dropInfos, info);
        Merge(storageDropInfos, info);
        if (BattleManager.Instance.InBattle)
        {
            BattleMessage.Drop(info.ContentType, info.ContentId, info.Num);
        }
    }

    /// <summary>Grants what has dropped since the last time.</summary>
    public void Apply()
    {
        foreach (var drop in storageDropInfos.Where(drop => drop.UserContentId is null))
        {
            UserContentsManager.Instance.Add(drop.ContentType, drop.ContentId, drop.Num);
        }

        storageDropInfos.Clear();
    }

    public void Clear()
    {
        dropInfos.Clear();
        storageDropInfos.Clear();
    }

    protected override void OnCreate()
    {
        dropInfos = [];
        storageDropInfos = [];
    }

    private static void Merge(List<DropInfo> drops, DropInfo info)
    {
        if (info.ContentType.CanStack()
            && drops.Find(drop => drop.ContentType == info.ContentType && drop.ContentId == info.ContentId) is { } same)
        {
            same.Num += info.Num;
        }
        else
        {
            drops.Add(info.Copy());
        }
    }
}
