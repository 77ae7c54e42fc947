/*
 * Ties the battle's setup, main and finish controllers to the screen. SubscribeHooks connects the
 * handlers, and each one calls Begin before its first await and End once the battle may go on.
 * Preparing a setup fills in its controller and shows either the floor or the treasure's result;
 * finishing it plays the wipe and the first message. Preparing the finish saves the progress and
 * moves to the next floor, which the following setup then reads from ExploreFloorManager.
 */
using Constants;
using Extensions;
using Modules.ReactiveExtension;
using Orbelin.Battle;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.BattleConstants;

namespace Orbelin.Client.Scene.Explore;

// The battle waits at each hook until the screen has done its part: the banner, the wipes, the first line. A hook
// that the scene's leaving overtakes stops after its wipe: the battle it would write into has been let go.
public sealed partial class ExploreView
{
    private const float BattleOutSeconds = 2;
    private const float BattleInSeconds = 1;

    public async Task OnPrepareBattleSetupController(AsyncHandler handler)
    {
        handler.Begin();
        try
        {
            var quest = QuestMaster.GetRecordByQuestId(ViewModel.QuestId).OrThrow();
            BattleDropManager.Instance.SetDungeonId(quest.DungeonId);
            BattleFacilityManager.Instance.SetFacility(BattleGroup.Ally, ViewModel.ExploreData.userFacilities);
            var floors = Floors;
            // True just past the last floor. With 5 floors, floor 5 is the last one, and floor 6
            // is neither last nor followed by another. An endless dungeon always has a next floor,
            // so this stays false there.
            var isTreasureFloor = !floors.IsLastFloor && !floors.HasNextFloor;
            if (manager.GetController<BattleSetupController>() is { } setup)
            {
                setup.QuestId = quest.QuestId;
                setup.UserCharacterIds = ViewModel.ExploreData.userCharacterIds;
                setup.IsTreasureFloor = isTreasureFloor;
                setup.Floor = floors.Current;
                setup.ProgressEnemys = CreateProgressEnemyData();
            }

            if (isTreasureFloor)
            {
                ViewModel.SetPhase(ExplorePhase.Result);
                // Awaited inside the hook, so the battle stands still until the result screen is
                // done.
                await resultView.ExploreResult(ResultType.Clear);
            }
            else
            {
                var floor = floors.Current;
                // Clears the units of the floor before; floor 1 has none before it.
                if (floor != 1)
                {
                    partyView.Clean();
                    enemyView.Clean();
                }

                // The banner and the new background run side by side, and the music waits for
                // both.
                await Task.WhenAll(floorView.ShowFloor(floor), backgroundView.SetBackground());
                ViewModel.PlayBgm(floor);
            }
        }
        finally
        {
            // In a finally, so that a failure above does not leave the battle waiting for this
            // hook.
            handler.End();
        }
    }

    public async Task OnFinishBattleSetupController(AsyncHandler handler)
    {
        handler.Begin();
        var token = ViewModel.CancelSource!.Token;
        // One boss among the units is enough; units without an enemy id are passed over.
        var isBossFloor = BattleUnitManager.Instance.GetAllUnits()
            .Any(unit => unit.EnemyId is { } id && EnemyMaster.GetRecordByEnemyId(id) is { IsBoss: true });
        var wipe = transitionScreenView.BattleOut(BattleOutSeconds);
        // The wipe is already running, so the longer of the two sets the wait: 2 seconds alone,
        // about 2.6 with the boss warning.
        await Task.WhenAll(wipe, isBossFloor ? BossWarning() : Task.CompletedTask);
        token.ThrowIfCancellationRequested();

        var messages = BattleMessageManager.Instance;
        // Empties the old floor's messages before the opening line is added, or the clearing would
        // take that line too.
        messages.Clear();
        BattleMessage.WaveStart();
        messages.RequestNextMessage();
        handler.End();
    }

    public void OnPrepareBattleMainController(AsyncHandler handler)
    {
        handler.Begin();
        // HasNextFloor is false on the last floor and also on the treasure floor, so both count as
        // last here.
        manager.GetController<BattleMainController>()!.IsLastFloor = !Floors.HasNextFloor;
        handler.End();
    }

    public async Task OnPrepareBattleFinishController(AsyncHandler handler)
    {
        handler.Begin();
        var token = ViewModel.CancelSource!.Token;
        await transitionScreenView.BattleIn(BattleInSeconds);
        token.ThrowIfCancellationRequested();

        var floors = Floors;
        // Retiring never counts as a clear, even if the enemies are down.
        var isCleared = BattleUnitManager.Instance.CheckDestruction(BattleGroup.Enemy) && !manager.IsRetire;
        // Once the clear is on record, later floors write no more progress for this run.
        if (!ViewModel.IsClearRecorded)
        {
            UserQuestModel.Instance.SaveQuestProgress(ViewModel.QuestId, floors.Current, manager.Turn, isCleared);
        }

        // Must be read before NextFloor. On floor 4 of 5 a next floor exists and this gives false;
        // after the step it would be asked for floor 5 and give true. The save above needs the old
        // floor number for the same reason.
        manager.GetController<BattleFinishController>()!.IsLastFloor = !floors.HasNextFloor;
        floors.NextFloor();
        handler.End();
    }

    /// <summary>The battle never raises this one.</summary>
    public void OnFinishBattleFinishController(AsyncHandler handler)
    {
        handler.Begin();
        handler.End();
    }

    private void SubscribeHooks()
    {
        var setup = manager.GetController<BattleSetupController>()!;
        var main = manager.GetController<BattleMainController>()!;
        var finish = manager.GetController<BattleFinishController>()!;
        setup.OnPrepareAsObservable().Subscribe(handler => OnPrepareBattleSetupController(handler).Forget(this))
            .AddTo(this);
        setup.OnFinishAsObservable().Subscribe(handler => OnFinishBattleSetupController(handler).Forget(this))
            .AddTo(this);
        main.OnPrepareAsObservable().Subscribe(OnPrepareBattleMainController).AddTo(this);
        finish.OnPrepareAsObservable().Subscribe(handler => OnPrepareBattleFinishController(handler).Forget(this))
            .AddTo(this);
        finish.OnFinishAsObservable().Subscribe(OnFinishBattleFinishController).AddTo(this);
    }

    private async Task BossWarning()
    {
        // The sound is started and left to itself; only the animation holds the hook.
        SoundPlayer.Se(Sounds.SeIds.explore_boss_appear).Forget();
        await bossWarningAnim.Play("Warning");
    }
}
