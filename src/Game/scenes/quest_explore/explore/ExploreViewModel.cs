using Extensions;
using Modules.View;
using Orbelin.Battle;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.QuestConstants;
using static Orbelin.Client.Data.UserChallengeQuestProgressData;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The run that the explore scene shows: its quest, phase, music and challenge snapshots.</summary>
public sealed class ExploreViewModel : ViewModel
{
    public const int SaveChallengeQuestProgressIntervalSeconds = 10;

    private ulong? nextChallengeQuestProgressSaveTime;
    private Subject<ExplorePhase>? onPhaseChange;

    public ExploreViewModel() => ExploreBattle = new ExploreBattle();

    public uint QuestId { get; private set; }

    public uint DungeonId { get; private set; }

    public ExplorePhase Phase { get; private set; }

    public ExploreData ExploreData { get; private set; } = null!;

    /// <summary>Made by <see cref="Setup"/>; cancelled when the scene is left, and then made afresh.</summary>
    public CancellationTokenSource? CancelSource { get; private set; }

    public ExploreBattle ExploreBattle { get; }

    /// <summary>Whether the treasure floor has recorded this run's clear, which the last finish step then leaves be
    /// (each run loads its scene, and with it a view model, afresh).
    /// </summary>
    public bool IsClearRecorded { get; set; }

    public void Setup(ExploreData exploreData)
    {
        nextChallengeQuestProgressSaveTime = null;
        Phase = ExplorePhase.None;
        CancelSource = new CancellationTokenSource();
        ExploreData = exploreData;
        QuestId = exploreData.questId;
        DungeonId = QuestMaster.GetRecordByQuestId(QuestId).OrThrow().DungeonId;
        BattleManager.Instance.SetUserCharacterIds(exploreData.userCharacterIds);
    }

    public void SetPhase(ExplorePhase phase)
    {
        if (phase != Phase)
        {
            Phase = phase;
            onPhaseChange?.OnNext(phase);
        }
    }

    public Observable<ExplorePhase> OnPhaseChangeAsObservable() => onPhaseChange ??= new Subject<ExplorePhase>();

    public void Cancel()
    {
        CancelSource?.Cancel();
        CancelSource = new CancellationTokenSource();
    }

    /// <summary>The music of the dungeon's rows that take in the floor; without one, of all its rows.</summary>
    public List<uint> FindBgmIds(uint? floor) =>
    [
        .. DungeonBgmMaster.GetRecordsByDungeonId(DungeonId)
            .Where(row => floor is not { } at || ((row.MinFloor ?? at) <= at && at <= (row.MaxFloor ?? at)))
            .Select(row => row.BgmId),
    ];

    public void PlayBgm(uint floor) => SoundPlayer.Bgm(FindBgmIds(floor).SampleOne()).Forget();

    /// <summary>Stores a challenge's enemies as they stand; unless forced, at most every ten seconds.</summary>
    public void SaveChallengeQuestProgress(bool force)
    {
        var system = SystemModel.Instance;
        if (!force && nextChallengeQuestProgressSaveTime is { } next && system.CurrentUnixTime < next)
        {
            return;
        }

        if (QuestMaster.GetRecordByQuestId(QuestId).OrThrow().QuestTab != QuestTab.Challenge)
        {
            return;
        }

        var units = BattleUnitManager.Instance.GetAllUnits();
        if (units.Length == 0)
        {
            return;
        }

        EnemyData[] enemies = [.. units.Where(unit => unit.EnemyId != null).Select(ChallengeProgress.Stored)];
        UserQuestModel.Instance.SetChallengeQuestProgress(QuestId, BattleManager.Instance.Turn, enemies);
        nextChallengeQuestProgressSaveTime =
            system.LocalTime.ToUnixTime(UnixTimeConvert.Seconds) + SaveChallengeQuestProgressIntervalSeconds;
    }
}
