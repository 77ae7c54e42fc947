/*
 * Runs the end of a battle as a chain of screens, each awaited before the next. The battle's main
 * controller raises a request, which ExploreResult brackets with Begin and End; between them come
 * the defeat dialog or the treasure floor, then a window for each artifact found, then the list of
 * rewards. BattleDropManager is the shared state: SetTreasureFloor applies it, and the later
 * windows read its DropInfos. Initialize must have subscribed before a result is requested, and
 * Using must have handed over the transition view before the treasure is shown.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Battle;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Explore;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Explore;

/// <summary>How a run ends: a dialog after a defeat, the treasure after a clear, and the spoils either way.</summary>
public sealed partial class ExploreResultView : ViewBase<ExploreViewModel>
{
    private const float BattleInSeconds = 1;
    private const float BattleOutSeconds = 2;

    private TreasureView treasureView = null!;
    private TransitionScreenView transitionScreenView = null!;

    private static Template<RewardWindow> RewardWindowTemplate => RewardWindow.Template;

    private static Template<ClearRewardWindow> ClearRewardWindowTemplate => ClearRewardWindow.Template;

    private static Template<TreasureWindow> TreasureWindowTemplate => TreasureWindow.Template;

    public Task Initialize()
    {
        // The main controller must already exist when this runs, as the subscription is made on it
        // directly.
        BattleManager.Instance.GetController<BattleMainController>()!.OnRequestResultAsObservable()
            .Subscribe(request => ExploreResult(request).Forget(this))
            .AddTo(this);
        treasureView.Initialize();
        // It starts hidden because LastFloorReach takes a visible treasure view to mean that its
        // floor is already set up.
        treasureView.Owner.SetActive(false);
        return Task.CompletedTask;
    }

    public Task Prepare() => Task.CompletedTask;

    /// <summary>The battle waits until the flow is over. A failed step is logged, and the run still ends.</summary>
    public async Task ExploreResult(BattleMainController.ResultAsyncHandler request)
    {
        request.Begin();
        try
        {
            await ExploreResult(request.resultType);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Debug.LogException(exception);
        }
        finally
        {
            // Runs after success, a logged failure and a cancellation alike. A cancellation is not
            // caught above, so it still reaches the caller.
            request.End();
        }
    }

    public async Task ExploreResult(ResultType resultType)
    {
        var floors = ExploreFloorManager.Instance;
        if (resultType == ResultType.Destruction)
        {
            await OpenDestructionDialog();
        }
        else if (resultType == ResultType.Clear)
        {
            // A last floor that was fought is first covered by the wipe, while a treasure floor
            // skips that step. A clear on any other floor shows no treasure and goes straight on
            // to the windows.
            if (floors.IsLastFloor && !floors.HasNextFloor)
            {
                await LastFloorReach(direct: false);
            }
            else if (floors.IsTreasureFloor)
            {
                await LastFloorReach(direct: true);
            }
        }

        // Both steps follow a defeat as well as a clear, so the player sees what was found in
        // either case.
        await OpenAquireArtifactWindows();
        await OpenRewardWindow(resultType == ResultType.Clear);
    }

    public async Task OpenDestructionDialog()
    {
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Accept,
            TextData.Get(TextData.Explore.DestructionDialogTitle),
            TextData.Get(TextData.Explore.DestructionDialogMessage), CommonDialog.DefaultWidth, isGlobal: false)!;
        dialog.OpenSe = Sounds.Se.None;
        dialog.AcceptButton.text = TextData.Get(TextData.Explore.DestructionDialogButton);
        SoundPlayer.Se(Sounds.SeIds.explore_retreat).Forget();
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }

    public async Task LastFloorReach(bool direct)
    {
        // With the treasure already on screen only its scene is played: setting it up again would
        // apply the drops and record the clear a second time.
        if (!treasureView.Owner.ActiveInHierarchy)
        {
            if (!direct)
            {
                await transitionScreenView.BattleIn(BattleInSeconds);
            }

            // After a BattleIn the screen is covered here, so the change of phase and the building
            // of the floor stay out of sight until BattleOut.
            ViewModel.SetPhase(ExplorePhase.Result);
            await SetTreasureFloor();
            await transitionScreenView.BattleOut(BattleOutSeconds);
        }

        await treasureView.Execute();
    }

    /// <summary>
    /// Chooses the treasure, grants it, records the clear and only then shows the view.
    /// </summary>
    public async Task SetTreasureFloor()
    {
        var questId = ViewModel.QuestId;
        await treasureView.SetBackground();
        var isArtifact = ExploreModel.Instance.IsTreasureArtifact(questId);
        var isFirstClear = UserQuestModel.Instance.IsFirstClear(questId);
        // Both are emptied first because only one is filled below: with an artifact the gold stays
        // 0, and with gold the artifact stays null.
        treasureView.SetArtifact(null);
        treasureView.SetGold(0);
        ulong? artifactId = null;
        // A first clear asks for an artifact even when the quest's treasure is not marked as one.
        // If the answer is null, the gold below takes its place.
        if (isArtifact || isFirstClear)
        {
            artifactId = ExploreModel.Instance.GetClearRewardArtifact(questId);
            treasureView.SetArtifact(artifactId);
        }

        if (artifactId is null)
        {
            treasureView.SetGold(ExploreModel.Instance.GetClearRewardGold(questId));
        }

        // No await may come between this call and RecordClear, or a frame could pass between the
        // grant and the save.
        BattleDropManager.Instance.Apply();
        RecordClear();
        treasureView.Setup();
        treasureView.Owner.SetActive(true);
        SoundPlayer.Bgm(Sounds.BgmIds.explore_treasure).Forget();
    }

    /// <summary>
    /// The clear goes to the save in the frame that grants its treasure, so that no end of the game between them
    /// keeps the one without the other. A run set up on the treasure floor was cleared by its skip.
    /// </summary>
    private void RecordClear()
    {
        var floors = ExploreFloorManager.Instance;
        // The same test as in ExploreResult. On a floor that fails it nothing is saved, and
        // IsClearRecorded stays as it was.
        if (floors.IsLastFloor && !floors.HasNextFloor)
        {
            UserQuestModel.Instance.SaveQuestProgress(
                ViewModel.QuestId, floors.Current, BattleManager.Instance.Turn, isClear: true);
            ViewModel.IsClearRecorded = true;
        }
    }

    public async Task OpenAquireArtifactWindows()
    {
        var artifacts = BattleDropManager.Instance.DropInfos
            .Where(drop => drop.ContentType == ContentType.Artifact)
            .OrderByDescending(drop => drop.ContentType.GetRarity(drop.ContentId));
        // Clear rewards are left out here, so these windows cover only the other artifacts, the
        // rarest first. The copy keeps the loop steady while it waits on each window, even if
        // DropInfos changes meanwhile.
        foreach (var drop in artifacts.Where(drop => !drop.IsClearReward).ToArray())
        {
            await OpenTreasureWindow(drop);
        }
    }

    public async Task OpenTreasureWindow(DropInfo drop)
    {
        // Without a UserContentId the window has no item to be set up with, so the drop is passed
        // over and the next one follows.
        if (drop.UserContentId is not { } uniqueId)
        {
            return;
        }

        var window = TreasureWindowTemplate.Create(PopupManager.Instance!.ParentInScene);
        window.Setup(uniqueId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    public async Task OpenRewardWindow(bool isClear)
    {
        // Sorts by lowest Priority first, then by type, rarity and the item's own order, each from
        // high to low. At equal Priority a weapon (100) comes before an artifact (97) and gold
        // (90), and a type that GetSortOrder does not name gets 0 and comes last.
        var drops = BattleDropManager.Instance.DropInfos
            .OrderBy(drop => drop.Priority)
            .ThenByDescending(drop => GetSortOrder(drop.ContentType))
            .ThenByDescending(drop => drop.ContentType.GetRarity(drop.ContentId))
            .ThenByDescending(drop => drop.ContentType.GetSortOrder(drop.ContentId))
            .ToArray();
        // A run that found nothing opens no window: a defeat with empty hands ends right after its
        // dialog.
        if (drops.Length == 0)
        {
            return;
        }

        var rewards = drops.Select(drop => new RewardInfo
        {
            ContentType = drop.ContentType,
            ContentId = drop.ContentId,
            Num = drop.Num,
        });
        var parent = PopupManager.Instance!.ParentInScene;
        // Only a clear gets the window with the advertisement offer. It derives from RewardWindow,
        // so the steps below serve both.
        RewardWindow window = isClear ? ClearRewardWindowTemplate.Create(parent) : RewardWindowTemplate.Create(parent);
        // The contents go in before the window opens, because ClearRewardWindow already reads them
        // in its Prepare to decide on the offer.
        window.SetContents(rewards);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();

        static int GetSortOrder(ContentType type) => type switch
        {
            ContentType.Weapon => 100,
            ContentType.Armor => 98,
            ContentType.Artifact => 97,
            ContentType.Crystal => 95,
            ContentType.Gold => 90,
            _ => 0,
        };
    }
}
