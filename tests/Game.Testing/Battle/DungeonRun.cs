using Modules.Sound;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using R3;
using static Constants.BattleConstants;

namespace Game.Testing;

/// <summary>
/// Stands in for the explore screen: plays a quest's floors with the real rules, and records their progress. It takes
/// no action points and opens no treasure. A host has one run at a time.
/// </summary>
public sealed class DungeonRun(TestHost host, uint questId, params IEnumerable<UserCharacterData> party) : IDisposable
{
    private const double LongestFrame = 1.0 / 3;

    private readonly ulong[] partyIds = [.. party.Select(character => character.UniqueId)];
    private readonly List<FloorReport> floors = [];
    private ResultType result;
    private bool isHurried;
    private Task? execution;

    /// <summary>The floor being fought. Set it to start further down.</summary>
    public uint Floor { get; set; } = 1;

    /// <summary>Ends the run as cleared after this floor, also in an endless dungeon.</summary>
    public uint? LastFloor { get; init; }

    /// <summary>Retires from a floor that lasts longer, since two sides of healers can go on for ever.</summary>
    public int TurnLimit { get; init; } = 200;

    /// <summary>The battle's own task.</summary>
    public Task Execution => execution ?? throw new InvalidOperationException("The run has not started.");

    private static BattleManager Manager => BattleManager.Instance;

    private static BattleMessageManager Messages => BattleMessageManager.Instance;

    private static BattleUnitManager Units => BattleUnitManager.Instance;

    private uint DungeonId => QuestMaster.GetRecordByQuestId(questId).OrThrow().DungeonId;

    private bool IsOnLastFloor =>
        Floor >= LastFloor || Floor >= DungeonMaster.GetRecordByDungeonId(DungeonId).OrThrow().FloorNum;

    /// <summary>Builds the first floor. From here the run goes at the pace of taps or of the auto mode.</summary>
    public DungeonRun Start()
    {
        host.Enter();
        Manager.SetUserCharacterIds(partyIds);
        HookSetup(Manager.GetController<BattleSetupController>()!);
        HookMain(Manager.GetController<BattleMainController>()!);
        HookFinish(Manager.GetController<BattleFinishController>()!);
        Manager.OnStepChangedAsObservable().Subscribe(_ => SaveProgress());

        host.Await(Manager.Initialize());
        host.Await(Manager.Prepare());
        execution = Manager.Execute();
        return this;
    }

    /// <summary>Mutes the game, plays the run or the rest of it without reading the log, and leaves.</summary>
    public DungeonReport Play()
    {
        host.Enter();
        var frameTime = host.FrameTime;
        host.FrameTime = LongestFrame;
        SoundManagement.Instance.Volume = 0;
        isHurried = true;

        // Writing the save after every turn would take several times as long as the fight. Once will do.
        var wasSaving = SaveDataManager.Instance.IsLoaded;
        SaveDataManager.Flash();
        try
        {
            var task = execution ?? Start().Execution;
            while (!task.IsCompleted)
            {
                Manager.ReqestNext = true;
                host.Step();
            }

            host.Await(task);
            return new DungeonReport(result, floors, [.. BattleDropManager.Instance.DropInfos]);
        }
        finally
        {
            host.FrameTime = frameTime;
            SaveDataManager.Instance.IsLoaded = wasSaving;
            SaveDataManager.Save();
            Dispose();
        }
    }

    /// <summary>Leaves the battle, wherever it stands.</summary>
    public void Dispose()
    {
        host.Enter();
        BattleSingletons.Release();
    }

    /// <summary>As the explore screen does at each step: the enemies as they stand, once there are any.</summary>
    private void SaveProgress()
    {
        var enemies = Units.GetAllUnits()
            .Where(unit => unit.Group == BattleGroup.Enemy)
            .Select(ChallengeProgress.Stored)
            .ToArray();
        if (enemies.Length > 0)
        {
            UserQuestModel.Instance.SetChallengeQuestProgress(questId, Manager.Turn, enemies);
        }
    }

    private void HookSetup(BattleSetupController setup)
    {
        setup.OnPrepareAsObservable().Subscribe(_ =>
        {
            (setup.QuestId, setup.Floor, setup.UserCharacterIds) = (questId, Floor, partyIds);
            setup.ProgressEnemys = ChallengeProgress.Load(questId);
        });
        setup.OnFinishAsObservable().Subscribe(_ =>
        {
            Messages.Clear();
            BattleMessage.WaveStart();
            Messages.RequestNextMessage();
        });
    }

    private void HookMain(BattleMainController main)
    {
        main.OnPrepareAsObservable().Subscribe(_ =>
        {
            main.IsLastFloor = IsOnLastFloor;
            if (Manager.Turn > TurnLimit)
            {
                Manager.RequestRetire();
            }
        });
        main.OnRequestResultAsObservable().Subscribe(handler => result = handler.resultType);

        // With nothing left to show, a pending request lets a whole turn pass in one frame.
        main.OnTaskExecuteAsObservable().Subscribe(_ =>
        {
            while (isHurried && Messages.MessageQueue.Count > 0)
            {
                Messages.RequestNextMessage();
            }
        });
    }

    private void HookFinish(BattleFinishController finish) => finish.OnPrepareAsObservable().Subscribe(_ =>
    {
        var allies = Units.GetAllUnits().Where(unit => unit.Group == BattleGroup.Ally).ToArray();
        // When both sides fall on the same blow, the floor is lost.
        var isCleared = Units.CheckDestruction(BattleGroup.Enemy) && allies.Any(unit => unit.IsAlive)
            && !Manager.IsRetire;
        var hp = (float)allies.Sum(unit => unit.Hp) / allies.Sum(unit => unit.MaxHp);
        floors.Add(new(Floor, isCleared, Manager.Turn - 1, Messages.Messages.Count, allies.Count(u => u.IsAlive), hp));

        UserQuestModel.Instance.SaveQuestProgress(questId, Floor, Manager.Turn, isCleared);
        finish.IsLastFloor = IsOnLastFloor;
        Floor++;
    });
}
