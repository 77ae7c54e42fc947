/*
 * Drives the stage manager through changes, preloads, appended scenes, failures and cancellations
 * on a host that moves only when it is stepped. The manager writes its steps into Calls, under
 * names such as "B.Prepare", and the same names in Held, Failing, Cancelling and CancelledDuring
 * make a step wait, fail, end as cancelled or cancel the change. Go runs whole changes and Finish
 * waits for the running one, after which tests compare Calls, the engine's Loaded scenes and the
 * Shown ones. Preloads and cancelled runs can outlast a change, so many tests step the host
 * further before they look.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Extensions;
using Modules.Devkit.Console;
using Modules.InputControl;
using Modules.Scene;
using static Game.Tests.Scene.StageManager;
using DuplicatedAction = Modules.Scene.SceneManagerBase<Game.Tests.Scene.StageManager, Game.Tests.Scene.Stage>
    .DuplicatedAction;

namespace Game.Tests.Scene;

public sealed class SceneManagerTests : IDisposable
{
    private readonly TestHost host = Start();

    private static StageManager Manager => StageManager.Instance;

    /// <summary>
    /// The engine's own list, not the manager's records, and sorted, so that expectations do not
    /// depend on the order of loading.
    /// </summary>
    private static string[] Loaded => [.. SceneLoader.LoadedScenes.Select(scene => scene.Name).Order()];

    /// <summary>
    /// Goes by scripts that are switched on, so a scene that is loaded but disabled is in Loaded
    /// and not here.
    /// </summary>
    private static string[] Shown =>
        [.. EngineUtility.FindObjectsOfType<Script>().Where(each => each.IsActiveAndEnabled).Select(s => s.Owner.Name)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_is_prepared_unseen_and_a_cached_one_is_not_initialised_again()
    {
        Go(new To(Stage.A));
        Assert.Equal(
            ["cover", "Boot.Leave", "A.Initialize", "A.Prepare", "A.OnTransition", "reveal", "A.Enter"], Manager.Calls);

        Go(new To(Stage.B, Cache: false));
        Go(new To(Stage.A));

        // B was not to be cached and is gone from Loaded, while A was kept and came back without a
        // second set-up.
        Assert.Single(Manager.Calls, "A.Initialize");
        Assert.Equal(["A"], Loaded);
        Assert.Empty(Manager.Uncovered);
    }

    [Fact]
    public void The_cache_drops_its_oldest_scene_but_never_the_current_one()
    {
        Go(new To(Stage.A), new To(Stage.B), new To(Stage.C));
        Assert.Equal(["B", "C"], Loaded);

        Go(new To(Stage.B), new To(Stage.D));
        Assert.Equal(["B", "C", "D"], Loaded);
        // Both notices go into one list, so each unloaded scene must appear twice: once as its
        // unload begins and once as it is complete.
        using var notices = Note(
            Manager.OnUnloadSceneAsObservable().Merge(Manager.OnUnloadSceneCompleteAsObservable()), out var unloaded);

        host.Await(Manager.UnloadAllCacheScene().LastAsync());
        Assert.Equal(["D"], Loaded);
        Assert.Equal(["B", "B", "C", "C"], unloaded.Order());
    }

    [Fact]
    public void A_scene_unloaded_beside_a_cache_held_above_its_length_leaves_the_cache_as_it_is()
    {
        // This order leaves B, C and D loaded, as the test above shows. Unloading the appended A
        // must not be taken as an occasion to trim the cache, which would drop C.
        Go(new To(Stage.A), new To(Stage.B), new To(Stage.C), new To(Stage.B), new To(Stage.D));
        var appended = host.Await(Manager.Append(Stage.A, activeOnLoad: false).LastAsync())!;

        Manager.UnloadAppendScene(appended, deactivateSceneObjects: true);
        host.StepUntil(() => !Manager.IsSceneLoaded(Stage.A));
        host.Step(5);

        Assert.Equal(["B", "C", "D"], Loaded);
        Assert.True(Manager.HasCache(Stage.C));
    }

    [Fact]
    public void Clearing_the_history_keeps_only_its_last_entry()
    {
        foreach (var stage in new[] { Stage.A, Stage.B, Stage.C })
        {
            Manager.Transition(new To(stage), registerHistory: true);
            Finish();
        }

        Manager.ClearTransitionHistory();

        // Arguments are equal by value, so a newly made one can stand for the one in the history.
        Assert.Equal([new To(Stage.C)], Manager.GetArgumentHistory());
    }

    [Fact]
    public void A_single_load_leaves_one_scene_and_the_first_of_the_unique_components()
    {
        var kept = EngineUtility.FindObjectOfType<Only>()!;
        Go(new To(Stage.A), new To(Stage.B));

        Manager.Transition(new To(Stage.C), mode: LoadSceneMode.Single);
        Finish();

        Assert.Equal(["C"], Loaded);
        // The list must hold the very instance that was found before the first change, so a single
        // load may neither replace it nor leave a second one beside it.
        Assert.Equal([kept], EngineUtility.FindObjectsOfType<Only>());
        Assert.True(kept.IsActiveAndEnabled);
    }

    [Fact]
    public void Registering_without_a_type_keeps_nothing_and_reports_nothing()
    {
        var kept = EngineUtility.FindObjectOfType<Only>()!;
        var other = new EngineObject("other").AddComponent<Only>();

        Manager.RegisterUniqueComponent(null, other);
        host.Step();

        Assert.True(kept.IsAlive() && other.IsAlive());
        // Without a parent the component's object is still a root: it was not moved below the
        // holder.
        Assert.Null(other.Owner.Parent);
        Assert.Empty(host.LogEntries);
    }

    [Fact]
    public void A_component_kept_on_the_holder_itself_leaves_the_holder_where_it_is()
    {
        var previous = EngineUtility.FindObjectOfType<Only>()!;
        var holder = previous.Owner.Root;
        // Kept components usually sit below the holder. This one sits on it, so moving its object
        // there would mean making the holder its own child.
        var onHolder = holder.AddComponent<Only>();

        Manager.RegisterUniqueComponent(typeof(Only), onHolder);

        Assert.False(previous.IsAlive());
        Assert.True(onHolder.IsAlive());
        Assert.Null(holder.Parent);
        Assert.Single(SceneLoader.KeptScene.Roots, root => root.Name == "UniqueComponents");
    }

    [Fact]
    public void A_component_kept_in_place_of_one_destroyed_alone_stays_kept_when_the_old_object_goes()
    {
        var previous = EngineUtility.FindObjectOfType<Only>()!;
        var oldObject = previous.Owner;
        // Destroys the component but not its object, which then outlives the registration of the
        // replacement.
        previous.DestroyImmediate();
        var replacement = new EngineObject("replacement").AddComponent<Only>();
        Manager.RegisterUniqueComponent(typeof(Only), replacement);

        // The end of the old object must not strike out the replacement that is now registered for
        // the type. If it did, the duplicate collected next could be taken as the one to keep.
        oldObject.DestroyImmediate();
        var duplicate = new EngineObject("duplicate").AddComponent<Only>();
        Manager.CollectUniqueComponents();
        host.Step();

        Assert.False(duplicate.IsAlive());
        Assert.Equal([replacement], EngineUtility.FindObjectsOfType<Only>());
    }

    /// <summary>
    /// The three flags are the object's active state, the component's enabled state and whether the
    /// component is alive. DisableComponent changes only the second, DisableEngineObject only the
    /// first, and the value 7 changes nothing.
    /// </summary>
    [Theory]
    [InlineData((int)DuplicatedAction.DisableComponent, true, false, true)]
    [InlineData((int)DuplicatedAction.DisableEngineObject, false, true, true)]
    [InlineData((int)DuplicatedAction.DestroyEngineObject, false, true, false)]
    [InlineData(7, true, true, true)]
    public void A_duplicate_that_is_switched_on_gets_the_action_of_its_kind_and_one_switched_off_is_left_alone(
        int action, bool active, bool enabled, bool alive)
    {
        var kept = EngineUtility.FindObjectOfType<Only>()!;
        Manager.OnlySettings.DuplicateAction = (DuplicatedAction)action;
        var on = new EngineObject("on").AddComponent<Only>();
        var off = new EngineObject("off").AddComponent<Only>();
        // A duplicate that is off does no harm, so it must come through in the state it has here,
        // whatever the action is.
        off.Enabled = false;

        Manager.CollectUniqueComponents();
        host.Step();

        Assert.Equal((active, enabled, alive), (on.Owner.ActiveSelf, on.Enabled, on.IsAlive()));
        Assert.Equal((true, false, true), (off.Owner.ActiveSelf, off.Enabled, off.IsAlive()));
        Assert.True(kept.IsAlive() && kept.IsActiveAndEnabled);
    }

    [Fact]
    public void A_kept_component_switched_off_before_a_load_is_still_off_after_it()
    {
        var kept = EngineUtility.FindObjectOfType<Only>()!;
        kept.Enabled = false;

        Go(new To(Stage.A));

        Assert.Equal([kept], EngineUtility.FindObjectsOfType<Only>());
        // What is checked is the state from before the load: a load that simply switched kept
        // components on at its end would fail here.
        Assert.False(kept.Enabled);
    }

    [Fact]
    public void A_collection_that_finds_nothing_to_keep_still_makes_a_new_holder()
    {
        var holder = EngineUtility.FindObjectOfType<Only>()!.Owner.Root;
        // The kept component goes with its holder, so the collection that follows has neither a
        // holder nor a component to start from.
        holder.DestroyImmediate();

        Manager.CollectUniqueComponents();

        Assert.Null(EngineUtility.FindObjectOfType<Only>());
        Assert.Single(SceneLoader.KeptScene.Roots, root => root.Name == "UniqueComponents");
    }

    [Theory]
    [InlineData(LoadSceneMode.Additive, LoadSceneMode.Additive, Stage.B)]
    [InlineData(LoadSceneMode.Additive, LoadSceneMode.Additive, Stage.A)]
    [InlineData(LoadSceneMode.Additive, LoadSceneMode.Single, Stage.C)]
    [InlineData(LoadSceneMode.Single, LoadSceneMode.Additive, Stage.A)]
    [InlineData(LoadSceneMode.Single, LoadSceneMode.Single, Stage.B)]
    public void A_change_cancelled_at_any_frame_can_be_followed_by_another(
        LoadSceneMode first, LoadSceneMode second, Stage target)
    {
        // Cancels after 0 to 24 frames, so that the cut falls into many different steps of the
        // change. All rounds share one host, and what a round leaves behind meets the next.
        for (var frames = 0; frames < 25; frames++)
        {
            Go(new To(Stage.A, Cache: false));
            Manager.Transition(new To(Stage.B), mode: first);
            host.Step(frames);

            Manager.TransitionCancel();
            Manager.Transition(new To(target), mode: second);
            Finish();
            // The cancelled run may still have a load or an unload to finish. These steps let it
            // come to its end before the checks, where a late scene would show.
            host.Step(10);

            Assert.Equal([$"{target}"], Shown);
            Assert.Equal((false, $"{target}.Enter"), (Manager.IsCovered, Manager.Calls[^1]));
            // No name may occur twice: the later change must not load a scene that the cancelled
            // one has already brought in.
            Assert.Equal(Loaded.Distinct(), Loaded);
            Assert.Contains(Manager.Current, Manager.LoadedScenesInstances);
            Assert.Empty(Manager.Uncovered);
        }
    }

    // A change overtaken once its target is switched on leaves that scene's entrance to nobody: the later change is
    // leaving the scene, and an entrance begun now (home opens what awaits the player) would come over that change.
    [Fact]
    public void A_change_overtaken_as_its_target_is_switched_on_begins_no_entrance_of_that_target()
    {
        for (var frames = 0; frames < 25; frames++)
        {
            Go(new To(Stage.A, Cache: false));
            // Calls grows over all rounds, and a "B.OnTransition" from an earlier one would
            // otherwise count for this round.
            Manager.Calls.Clear();
            Manager.Transition(new To(Stage.B));
            host.Step(frames);
            var begun = Manager.Calls.Contains("B.OnTransition");

            Manager.TransitionCancel();
            Manager.Transition(new To(Stage.C));
            Finish();

            // Compares the state before the cancellation with the one after it. The frame count
            // stands on both sides only so that a failure names the frame.
            Assert.Equal((frames, begun), (frames, Manager.Calls.Contains("B.OnTransition")));
        }
    }

    [Fact]
    public void A_change_cancelled_while_it_prunes_still_unloads_every_scene_it_listed()
    {
        Go(new To(Stage.A, Cache: false) { PreLoadScenes = [Stage.C, Stage.D] });
        // The preload of C and D runs on after the change to A has ended, and both must be there
        // before the next change can prune them.
        host.Step(20);
        Assert.Equal(["A", "C", "D"], Loaded);
        var unloading = new List<string>();
        using var cancel = Manager.OnUnloadSceneAsObservable().Subscribe(scene =>
        {
            unloading.Add($"{scene.Identifier}");
            Manager.TransitionCancel();
        });

        Manager.Transition(new To(Stage.B));
        Finish();
        host.Step(10);

        // The run goes on to load its target and ends at the check that follows.
        Assert.Equal(["C", "D"], unloading);
        Assert.Equal(["A", "B"], Loaded);
        // A is already switched off and B, though loaded, has not been switched on.
        Assert.Empty(Shown);
    }

    // A scene's Leave lets go of what the scene holds, such as a battle, even when the engine has already dropped it.
    [Fact]
    public void A_scene_that_a_cancelled_single_load_dropped_is_still_left_by_the_next_change()
    {
        Go(new To(Stage.A));
        // Cancels at the moment the single load reports its scene. By then the engine has thrown A
        // out, while the manager still has A as its current scene.
        var cancel = Manager.OnLoadSceneAsObservable().Subscribe(_ => Manager.TransitionCancel());
        Manager.Transition(new To(Stage.B), mode: LoadSceneMode.Single);
        host.StepUntil(() => !Manager.IsTransition);
        // Must go before the next change, which loads a scene too and would be cancelled in the
        // same way.
        cancel.Dispose();
        host.Step(10);
        Assert.True(EngineUtility.IsNull(Manager.Current?.Instance));
        Manager.Calls.Clear();

        Manager.Transition(new To(Stage.C));
        Finish();

        Assert.Contains("A.Leave", Manager.Calls);
        Assert.Equal(["C"], Shown);
    }

    [Theory]
    [InlineData("Boot.Leave")]
    [InlineData("A.Initialize")]
    [InlineData("A.Prepare")]
    [InlineData("A.OnTransition")]
    public void A_failing_step_is_logged_and_the_scene_is_still_revealed(string step)
    {
        Manager.Failing.Add(step);

        Assert.Single(host.ExpectErrors(() => Go(new To(Stage.A))));

        Assert.Equal(["reveal", "A.Enter"], Manager.Calls[^2..]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_whose_unload_fails_as_the_change_prunes_is_reported_and_the_change_goes_on(bool cancelled)
    {
        Go(new To(Stage.A, Cache: false) { PreLoadScenes = [Stage.C] });
        host.Step(20);
        (cancelled ? Manager.Cancelling : Manager.Failing).Add("C.OnUnloadScene");

        var error = Assert.Single(host.ExpectErrors(() => Go(new To(Stage.B))));

        Assert.Contains("C.OnUnloadScene", error.Message);
        // The failure lies in the scene's own unload step, and the manager must still drop its
        // record of the scene.
        Assert.DoesNotContain(Stage.C, Manager.LoadedScenesInstances.Select(scene => scene.Identifier));
        Assert.Equal(["B"], Shown);
        Assert.Equal(["reveal", "B.Enter"], Manager.Calls[^2..]);
    }

    [Fact]
    public void A_scene_left_without_a_scene_object_is_reported_and_the_change_goes_on()
    {
        Go(new To(Stage.A));
        host.Await(Manager.Append(Stage.Bare, false).LastAsync());
        // Bare has no script, so its record is there but holds no instance. Leaving it during the
        // single load is what raises the one error expected below.
        Assert.Null(Assert.Single(Manager.AppendSceneInstances).Instance);

        var error = Assert.Single(host.ExpectErrors(() =>
        {
            Manager.Transition(new To(Stage.B), mode: LoadSceneMode.Single);
            Finish();
        }));

        Assert.Contains("NullReferenceException", error.Message);
        Assert.Equal(["B"], Shown);
        Assert.Equal(["reveal", "B.Enter"], Manager.Calls[^2..]);
    }

    [Fact]
    public void An_appended_scene_that_became_the_current_one_is_left_once_by_a_single_load()
    {
        Go(new To(Stage.A));
        host.Await(Manager.Append(Stage.B, false).LastAsync());
        // B now is both a scene that was appended and the current one. A single load that leaves
        // the current scene and then the appended ones could leave it twice.
        Go(new To(Stage.B));
        Assert.Equal(Stage.B, Manager.Current?.Identifier);
        Manager.Calls.Clear();

        Manager.Transition(new To(Stage.C), mode: LoadSceneMode.Single);
        Finish();

        Assert.Single(Manager.Calls, "B.Leave");
        Assert.Equal(["C"], Loaded);
    }

    // The manager's own unloading forgets the scene first; only an unload by other code is worth a warning.
    [Fact]
    public void An_appended_scene_unloaded_by_other_code_is_forgotten_with_one_warning()
    {
        EngineConsole.Initialize();
        Go(new To(Stage.A));
        host.Await(Manager.Append(Stage.B, false).LastAsync());
        var c = host.Await(Manager.Append(Stage.C, false).LastAsync())!;

        Manager.UnloadAppendScene(c, deactivateSceneObjects: true);
        // C went through the call made for appended scenes and B goes through the general one.
        // Only B may bring the warning.
        Manager.UnloadScene(Stage.B);
        host.StepUntil(() => Loaded.SequenceEqual(["A"]));
        host.Step(5);

        var warning = Assert.Single(host.LogEntries, entry => entry.Message.Contains("Unload Warning"));
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.EndsWith("[Unload Warning] B is force release.", warning.Message);
        Assert.Empty(Manager.AppendSceneInstances);
    }

    [Theory]
    [InlineData("Boot.Leave")]
    [InlineData("A.Initialize")]
    [InlineData("A.OnTransition")]
    public void A_step_cancelled_by_itself_is_logged_and_the_scene_is_still_revealed(string step)
    {
        // The step ends as cancelled although nobody cancelled the change. That counts as a
        // failure of the step, so it is logged and the change goes on.
        Manager.Cancelling.Add(step);

        var error = Assert.Single(host.ExpectErrors(() => Go(new To(Stage.A))));

        Assert.Contains(step, error.Message);
        Assert.Equal(["reveal", "A.Enter"], Manager.Calls[^2..]);
        Assert.Equal(["A"], Shown);
    }

    // These steps have no guard: their failure ends the change where it stands, and a cancellation is such a failure.
    [Theory]
    [InlineData("Boot.HandleTransition", false, Stage.Boot)]
    [InlineData("A.SetArgument", true, Stage.Boot)]
    [InlineData("A.Enter", false, Stage.A)]
    public void A_step_without_a_guard_that_ends_as_cancelled_by_itself_is_logged_and_ends_the_change(
        string step,
        bool covered,
        Stage current)
    {
        // Where the change stops shows in the cover and the current scene: HandleTransition runs
        // before the cover, SetArgument under it with Boot still current, and Enter after the
        // reveal with A current.
        Manager.Cancelling.Add(step);

        var error = Assert.Single(host.ExpectErrors(() => Go(new To(Stage.A))));

        Assert.Contains(step, error.Message);
        Assert.Equal((covered, current), (Manager.IsCovered, Manager.Current?.Identifier));
        // Needed for the next change, in which Boot.HandleTransition, for one, would be cancelled
        // again.
        Manager.Cancelling.Clear();
        Go(new To(Stage.B));
        Assert.Equal(["B"], Shown);
    }

    // In a development build every exception that is logged also frees the input locks.
    [Theory]
    [InlineData("cover")]
    [InlineData("A.OnTransition")]
    [InlineData("reveal")]
    public void A_step_that_ends_as_cancelled_after_its_change_was_cancelled_is_logged_and_the_change_ends(string step)
    {
        // Keeps the named step open, so that the change can be cancelled first and the step itself
        // can end as cancelled afterwards.
        var held = Manager.Held[step] = new TaskCompletionSource();
        Manager.Transition(new To(Stage.A));
        host.StepUntil(() => Manager.Calls.Contains(step));
        using var locked = new BlockInput();

        Manager.TransitionCancel();
        var error = Assert.Single(host.ExpectErrors(() =>
        {
            held.SetCanceled();
            host.Step(30);
        }));

        Assert.IsAssignableFrom<OperationCanceledException>(error.Exception);
        Assert.False(BlockInputManager.Instance.IsBlocking);
        Assert.DoesNotContain("A.Enter", Manager.Calls);
        // Stopped at the cover, the change leaves the cover up and Boot still switched on. At
        // either of the later steps A is on and the cover is gone.
        Assert.Equal((step == "cover", step == "cover" ? "Boot" : "A"), (Manager.IsCovered, Assert.Single(Shown)));
    }

    [Fact]
    public void A_cancelled_prepare_ends_the_change_under_the_cover()
    {
        // Unlike the other steps, a prepare that ends as cancelled ends the change. No error is
        // looked for, A is already the current scene, and nothing is revealed.
        Manager.Cancelling.Add("A.Prepare");

        Go(new To(Stage.A));

        Assert.Equal((true, Stage.A), (Manager.IsCovered, Manager.Current?.Identifier));
        Assert.Empty(Shown);
    }

    /// <summary>
    /// The target stays named after the failure, as the cover stays up, but neither may keep the
    /// following change from running to its end.
    /// </summary>
    [Theory]
    [InlineData(Stage.Missing)]
    [InlineData(Stage.Broken)]
    public void A_failed_load_leaves_the_cover_up_and_the_next_change_possible(Stage failing)
    {
        var kept = EngineUtility.FindObjectOfType<Only>()!;

        var errors = host.ExpectErrors(() => Go(new To(failing)));
        Assert.Contains(errors, error => error.Message == $"Load scene error : {failing}");
        Assert.Equal((true, failing), (Manager.IsCovered, Manager.TransitionTarget));
        Assert.True(kept.Enabled);

        Go(new To(Stage.A));

        Assert.Equal(["A"], Shown);
    }

    [Fact]
    public void An_append_given_up_on_tells_nothing_of_the_failed_load_it_left_behind()
    {
        Go(new To(Stage.A));
        var (appended, reports) = (new List<SceneInstance<Stage>?>(), 0);
        using var reporting = Manager.OnLoadErrorAsObservable().Subscribe(_ => reports++);
        // The subscription is dropped at once, before the host makes a step, while the load that
        // it started runs on and fails.
        Manager.Append(Stage.Broken, activeOnLoad: true).Subscribe(appended.Add).Dispose();

        // The engine tells of the scene that it could not build; the manager has no one to tell.
        var errors = host.ExpectErrors(() => host.Step(10));

        Assert.Equal(["InvalidDataException: The scene cannot be built."], errors.Select(error => error.Message));
        Assert.Equal((0, 0, 0), (reports, appended.Count, Manager.AppendSceneInstances.Count));
    }

    [Fact]
    public void Scenes_loaded_at_once_are_each_recorded_under_their_own_name()
    {
        Go(new To(Stage.A));
        using var notices = Note(Manager.OnLoadSceneAsObservable(), out var loads);

        // Both loads are begun before either is awaited, so they overlap. Each result must carry
        // the scene that was asked for, whichever load ends first.
        var (b, c) = (Manager.Append(Stage.B, false).LastAsync(), Manager.Append(Stage.C, false).LastAsync());

        Assert.Equal(
            ["B", "C"],
            host.Await(Task.WhenAll(b, c)).Select(scene => ((Component)scene!.Instance!).Owner.Name));
        Assert.Equal(["B", "C"], loads.Order());
    }

    [Fact]
    public void An_open_wait_holds_the_change_and_calls_during_it_are_dropped()
    {
        var wait = Manager.BeginWait();
        Manager.Transition(new To(Stage.A));
        host.Step(60);
        Manager.Transition(new To(Stage.B));
        // Boot has been switched off and A is not on yet, which shows that the wait holds the
        // change in its middle and not before its start.
        Assert.Empty(Shown);

        wait.Dispose();
        Finish();

        Assert.Equal(["A"], Shown);
    }

    // A wait is begun at every change that syncs with the server: the manager must not keep one for each.
    [Fact]
    public void The_manager_keeps_nothing_of_a_wait_and_one_whose_handle_was_let_go_of_ends_once_it_is_collected()
    {
        var finished = BeginAndFinishWait();
        // Nothing can dispose of this wait any more. If its collection did not end it, the change
        // begun below would be held for good.
        var forgotten = OpenAndForgetWait();
        Manager.Transition(new To(Stage.A));
        host.Step();
        // The first collection finds the forgotten wait. Its finalizer has to run before the host
        // is stepped on, or the change might still be waiting when the steps are used up.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        host.Step(60);

        Assert.Equal((false, false), (finished.IsAlive, forgotten.IsAlive));
        Assert.Equal(["A"], Shown);
        Assert.False(Manager.IsTransition);
    }

    [Fact]
    public void A_preloaded_scene_waits_unseen_and_a_back_step_follows_the_history()
    {
        Go(new To(Stage.A) { PreLoadScenes = [Stage.B] });
        host.Step(20);
        Assert.Equal(["A", "B"], Loaded);
        Assert.Equal(["A"], Shown);

        Manager.Transition(new To(Stage.B), registerHistory: true);
        Finish();
        Manager.TransitionBack();
        Finish();

        // The preload had already set B up, so the change to it uses that scene and does not
        // initialise it again.
        Assert.Single(Manager.Calls, "B.Initialize");
        Assert.True(Manager.Current?.Instance is Script { IsSceneBack: true, Owner.Name: "A" });
        Assert.Single(Manager.GetArgumentHistory());

        // Of two equal arguments the back step takes out the one it goes to.
        To first = new(Stage.A), again = new(Stage.A);
        // Not registered, so C takes the place of A as the only entry. The four registered
        // arguments then make the history C, A, B, A, C.
        Go(new To(Stage.C));
        foreach (var argument in new[] { first, new To(Stage.B), again, new To(Stage.C) })
        {
            Manager.Transition(argument, registerHistory: true);
            Finish();
        }

        Manager.TransitionBack();
        Finish();

        Assert.Equal([new To(Stage.C), first, new To(Stage.B), again], Manager.GetArgumentHistory());
        // The two A arguments are equal, so only a check by reference can tell that the older one
        // kept its place at index 1.
        Assert.Same(first, Manager.GetArgumentHistory()[1]);
    }

    // A back step may begin once the target is switched on, while the change that led there still lifts its cover.
    [Fact]
    public void A_back_step_taken_as_the_cover_lifts_leaves_each_change_to_enter_and_report_its_own_scene()
    {
        EngineConsole.Initialize();
        Go(new To(Stage.A));
        // The two holds fix the overlap: the change to B stands at its last step before the
        // entrance while the back step already prepares A. They are then released one after the
        // other.
        var lifting = Manager.Held["B.OnTransition"] = new TaskCompletionSource();
        var preparing = Manager.Held["A.Prepare"] = new TaskCompletionSource();
        Manager.Calls.Clear();
        using var notices = Note(Manager.OnEnterAsObservable(), out var entered);
        Manager.Transition(new To(Stage.B), registerHistory: true);
        host.StepUntil(() => Manager.Calls.Contains("B.OnTransition"));

        Manager.TransitionBack();
        host.StepUntil(() => Manager.Calls.Contains("A.Prepare"));
        lifting.SetResult();
        host.Step(10);
        // A copy, because the list goes on growing when A is entered.
        string[] beforePrepared = [.. entered];
        preparing.SetResult();
        host.Step(30);

        Assert.Equal(["B"], beforePrepared);
        Assert.Equal([Stage.A, Stage.B, Stage.A], Manager.RevealedFor);
        Assert.Equal(
            ["B.Enter", "A.Enter"], Manager.Calls.Where(call => call.EndsWith("Enter", StringComparison.Ordinal)));
        Assert.Equal(["B", "A"], entered);
        // Picks out the part of each entry that reads "from → to". Entries without it give an
        // empty match and are filtered out.
        Assert.Equal(
            ["Boot → A", "A → B", "B → A"],
            host.LogEntries.Select(entry => Regex.Match(entry.Message, @"\w* → \w*").Value).Where(line => line != ""));
        Assert.Equal([new To(Stage.A)], Manager.GetArgumentHistory());
        Assert.Equal(["A"], Shown);
    }


    // The change that the back step overtook ends first; the back step's own run still holds the scene change.
    [Fact]
    public void A_change_asked_for_while_a_back_step_runs_beside_an_ended_one_is_dropped()
    {
        Go(new To(Stage.A));
        var lifting = Manager.Held["B.OnTransition"] = new TaskCompletionSource();
        var preparing = Manager.Held["A.Prepare"] = new TaskCompletionSource();
        Manager.Transition(new To(Stage.B), registerHistory: true);
        host.StepUntil(() => Manager.Calls.Contains("B.OnTransition"));
        Manager.TransitionBack();
        host.StepUntil(() => Manager.Calls.Contains("A.Prepare"));
        lifting.SetResult();
        host.StepUntil(() => Manager.Calls.Contains("B.Enter"));

        // The change to B has entered its scene and is over. The manager must still count as
        // changing for the back step, or the call for C on the next line would be accepted.
        Assert.True(Manager.IsTransition);
        Manager.Transition(new To(Stage.C));
        preparing.SetResult();
        Finish();

        Assert.DoesNotContain("C.Initialize", Manager.Calls);
        Assert.Equal([Stage.A, Stage.B, Stage.A], Manager.RevealedFor);
        Assert.Equal(["A"], Shown);
        Assert.Equal(["A", "B"], Loaded);
    }
    // The cancelled change has made its scene current by the time it records it, after the later change has begun.
    [Fact]
    public void A_change_begun_while_a_cancelled_one_hands_over_its_argument_comes_after_it_in_the_history()
    {
        Go(new To(Stage.A));
        var taking = Manager.Held["B.SetArgument"] = new TaskCompletionSource();
        // Cancels the change from within B.SetArgument, which the hold above then keeps open. The
        // wait below therefore ends while B's run is still alive.
        Manager.CancelledDuring.Add("B.SetArgument");
        Manager.Transition(new To(Stage.B));
        host.StepUntil(() => !Manager.IsTransition);

        Manager.Transition(new To(Stage.C));
        taking.SetResult();
        Finish();

        // An unregistered change normally leaves one entry in place of the last. C had begun
        // before B was recorded, so it does not replace B, and both remain in the order of the
        // changes.
        Assert.Equal([new To(Stage.B), new To(Stage.C)], Manager.GetArgumentHistory());
    }

    [Fact]
    public void A_change_lets_a_running_preload_finish_the_scene_it_is_loading_and_stops_it_there()
    {
        // Stops the preload inside its first scene, so that C is still to come when the change to
        // D begins.
        var setUp = Manager.Held["B.Initialize"] = new TaskCompletionSource();
        Go(new To(Stage.A) { PreLoadScenes = [Stage.B, Stage.C] });
        host.StepUntil(() => Manager.Calls.Contains("B.Initialize"));

        Manager.Transition(new To(Stage.D));
        setUp.SetResult();
        Finish();
        host.Step(20);

        // B was finished and then unloaded, since the change to D does not ask for it. A stays as
        // a cached scene.
        Assert.Equal(["A", "D"], Loaded);
        Assert.DoesNotContain("C.Initialize", Manager.Calls);
    }

    // The engine lists a scene as soon as it has it, while the set-up of that scene may still be running.
    [Fact]
    public void A_change_to_a_scene_still_being_set_up_prepares_it_only_once_the_set_up_has_ended()
    {
        var setUp = Manager.Held["B.Initialize"] = new TaskCompletionSource();
        Go(new To(Stage.A) { PreLoadScenes = [Stage.B] });
        host.StepUntil(() => Manager.Calls.Contains("B.Initialize"));

        Manager.Transition(new To(Stage.B));
        host.Step(20);
        // After twenty steps there is still no "B.Prepare": the change waits under the cover for
        // the set-up that the preload began, and does not start a second one.
        Assert.Equal(["B.Initialize"], CallsOf(Stage.B));
        Assert.True(Manager.IsCovered);

        setUp.SetResult();
        Finish();
        Assert.Equal(["B.Initialize", "B.Prepare"], CallsOf(Stage.B).Take(2));
        Assert.Equal(["B"], Shown);
    }

    // The scene on screen is told of a load before the new scene's set-up; a change that waits for that load hears
    // of its failure as every caller of the load does.
    [Fact]
    public void A_change_to_a_scene_whose_load_still_runs_reports_that_load_s_failure_as_a_failed_load()
    {
        // Holds the load open at the point where the engine has B but its set-up has not begun, so
        // that the change to B joins a load that is still running.
        var notice = Manager.Held["A.OnLoadScene"] = new TaskCompletionSource();
        Go(new To(Stage.A) { PreLoadScenes = [Stage.B] });
        host.StepUntil(() => Manager.IsSceneLoaded(Stage.B));
        var reports = 0;
        using var reporting = Manager.OnLoadErrorAsObservable().Subscribe(_ => reports++);

        Manager.Transition(new To(Stage.B));
        host.Step(20);
        var errors = host.ExpectErrors(() =>
        {
            // Fails the one load that the preload and the change both wait for.
            notice.SetException(new IOException("A.OnLoadScene"));
            Finish();
        });

        // The preload and the change each report it.
        Assert.Equal(2, reports);
        Assert.Equal(2, errors.Count(error => error.Message == "Load scene error : B"));
        Assert.Equal((true, Stage.B), (Manager.IsCovered, Manager.TransitionTarget));
        Assert.DoesNotContain("B.Prepare", Manager.Calls);
    }

    // Before the first change only the history names the first scene, and a reload must still run it again.
    [Fact]
    public void A_reload_enters_the_current_scene_again_the_first_one_too_and_is_dropped_during_a_change()
    {
        Manager.Reload();
        Finish();
        // Boot is left and entered like any other target, but not initialised again, because it is
        // loaded already.
        Assert.Equal(
            ["cover", "Boot.Leave", "Boot.Prepare", "Boot.OnTransition", "reveal", "Boot.Enter"], Manager.Calls);

        Go(new To(Stage.A));
        Manager.Calls.Clear();
        Manager.Reload();
        // Comes while the first reload is running and must be dropped: the calls below show a
        // single pass.
        Manager.Reload();
        Finish();

        Assert.Equal(["cover", "A.Leave", "A.Prepare", "A.OnTransition", "reveal", "A.Enter"], Manager.Calls);
        Assert.Equal([new To(Stage.A)], Manager.GetArgumentHistory());
    }

    [Fact]
    public void An_appended_scene_covers_the_current_one_until_it_is_unloaded()
    {
        Go(new To(Stage.A));
        Manager.AppendTransition(new To(Stage.B));
        Finish();
        Assert.Equal(["B"], Shown);
        Assert.Equal(Stage.A, Manager.Current?.Identifier);

        Manager.UnloadTransition(Stage.A, (Component)Manager.AppendSceneInstances[0].Instance!);
        Finish();

        Assert.Equal(["A"], Shown);
        Assert.Equal(["A"], Loaded);
        // A was only switched off while B lay over it, so on the way back it is neither
        // initialised nor prepared, only revealed and entered.
        Assert.Equal(["cover", "B.Leave", "A.OnTransition", "reveal", "A.Enter"], Manager.Calls[^5..]);
    }

    [Fact]
    public void An_append_cancelled_while_its_scene_takes_the_argument_prepares_nothing()
    {
        AppendBCancelledDuring("B.SetArgument");

        Assert.DoesNotContain(Manager.Calls, call => call.StartsWith("B.Prepare", StringComparison.Ordinal));
        Assert.Null(Manager.TransitionTarget);
    }

    [Fact]
    public void An_append_cancelled_while_the_scenes_are_switched_off_loads_nothing()
    {
        AppendBCancelledDuring("A.Disable");

        Assert.Equal(["A"], Loaded);
        // The cancellation comes before the load, so there is neither a scene nor a record of one
        // to clear away.
        Assert.Empty(Manager.AppendSceneInstances);
    }

    // Until the target is let go of, a back step is refused.
    [Fact]
    public void An_append_cancelled_while_its_scene_loads_lets_go_of_its_target_at_once()
    {
        Go(new To(Stage.A));
        using var cancel = Manager.OnLoadSceneAsObservable().Subscribe(_ => Manager.TransitionCancel());
        Manager.AppendTransition(new To(Stage.B));
        host.StepUntil(() => Manager.IsCovered);

        host.StepUntil(() => Manager.TransitionTarget is null);
        // Read as soon as the target is let go of. The set-up of B has not run by then, which
        // shows that the manager did not wait for the load to end.
        var loadEnded = Manager.Calls.Contains("B.Initialize");
        host.Step(30);

        Assert.False(loadEnded);
        Assert.Contains("B.Initialize", Manager.Calls);
        Assert.True(Manager.IsSceneLoaded(Stage.B));
        // The load still runs to its end and B stays loaded, but a cancelled append does not list
        // it as an appended scene.
        Assert.Empty(Manager.AppendSceneInstances);
    }

    // A full disk, say: the player is not left under the cover for the want of a settings file.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preferences_file_that_cannot_be_written_is_reported_and_the_change_still_ends(bool fromAppended)
    {
        Go(new To(Stage.A));
        if (fromAppended)
        {
            Manager.AppendTransition(new To(Stage.B));
            Finish();
        }

        Preferences.SetString("volume", "0.5");
        // A folder that is not empty stands where the file should be, so writing it must fail. The
        // value set above gives the change something to save.
        var blocker = Directory.CreateDirectory(Path.Combine(host.Folders.PreferencesFile, "in the way"));
        var errors = host.ExpectErrors(() =>
        {
            if (fromAppended)
            {
                Manager.UnloadTransition(Stage.A, Manager.AppendSceneInstances[0]);
            }
            else
            {
                Manager.Transition(new To(Stage.B));
            }

            Finish();
        });
        blocker.Parent!.Delete(recursive: true);

        Assert.IsAssignableFrom<IOException>(Assert.Single(errors).Exception);
        Assert.Equal((fromAppended ? "A" : "B", false), (Assert.Single(Shown), Manager.IsCovered));
        Assert.Equal(fromAppended ? "A.Enter" : "B.Enter", Manager.Calls[^1]);
    }

    [Fact]
    public void An_append_cancelled_while_its_scene_takes_the_argument_lets_go_of_its_target_at_once()
    {
        Go(new To(Stage.A));
        var argumentTaken = Manager.Held["B.SetArgument"] = new TaskCompletionSource();
        Manager.AppendTransition(new To(Stage.B));
        host.StepUntil(() => Manager.AppendSceneInstances.Count == 1);

        Manager.TransitionCancel();
        // The argument is still being taken at this point: the target must go at once and not wait
        // for that step.
        host.StepUntil(() => Manager.TransitionTarget is null);
        argumentTaken.SetResult();
        host.Step(30);

        Assert.DoesNotContain(Manager.Calls, call => call.StartsWith("B.Prepare", StringComparison.Ordinal));
        // Here the cancellation came after the load, so the scene stays listed as appended, and
        // its record counts as enabled.
        Assert.True(Assert.Single(Manager.AppendSceneInstances).IsEnable);
    }

    [Fact]
    public void An_unload_cancelled_while_the_scenes_are_asked_raises_no_cover()
    {
        Go(new To(Stage.A));
        Manager.AppendTransition(new To(Stage.B));
        Finish();
        // The scenes are asked before the cover goes up, so a change cancelled here must leave the
        // screen as it was, with B on it.
        Manager.CancelledDuring.Add("B.HandleTransition");

        Manager.UnloadTransition(Stage.A, Manager.AppendSceneInstances[0]);
        host.Step(30);

        Assert.False(Manager.IsCovered);
        Assert.Equal(["B"], Shown);
        Assert.DoesNotContain("B.Leave", Manager.Calls);
    }

    [Fact]
    public void A_forced_unload_of_no_scene_ends_the_running_change_and_leaves_no_target()
    {
        Go(new To(Stage.A));
        Manager.AppendTransition(new To(Stage.B));
        host.Step();
        Assert.Equal(Stage.B, Manager.TransitionTarget);

        Manager.ForceUnloadTransition(Stage.A, null);
        // Checked without a step in between: the running append must be ended by the call itself.
        Assert.False(Manager.IsTransition);
        host.Step(30);

        Assert.Null(Manager.TransitionTarget);
    }

    [Fact]
    public void A_forced_append_keeps_its_own_target_while_the_one_it_cancelled_ends()
    {
        Go(new To(Stage.A));
        Manager.AppendTransition(new To(Stage.B));
        host.Step();

        Manager.ForceAppendTransition(new To(Stage.C));
        var targets = new List<Stage?>();
        host.StepUntil(() =>
        {
            targets.Add(Manager.TransitionTarget);
            return !Manager.IsTransition;
        });

        // The last entry is left out because it was read after the change had ended. Before that
        // the target may be nothing but C: the cancelled append must not clear it as it runs out.
        Assert.Equal([Stage.C], targets[..^1].Distinct());
        Assert.Equal(["C"], Shown);
    }

    [Fact]
    public void An_appended_scene_without_a_scene_object_is_reported_and_the_change_ends_under_the_cover()
    {
        Go(new To(Stage.A));
        using var notices = Note(Manager.OnPrepareAsObservable(), out var phases);

        var error = Assert.Single(host.ExpectErrors(() =>
        {
            Manager.AppendTransition(new To(Stage.Bare));
            Finish();
        }));

        Assert.Contains("NullReferenceException", error.Message);
        // The notice of the prepare still goes out for a scene without a script, so the error
        // comes after it.
        Assert.Equal(["Bare"], phases);
        Assert.True(Manager.IsCovered);
        Assert.Null(Manager.TransitionTarget);
        Assert.True(Assert.Single(Manager.AppendSceneInstances).IsEnable);
    }

    [Fact]
    public void An_unload_transition_back_to_a_scene_without_a_scene_object_switches_it_on_and_ends_under_the_cover()
    {
        Go(new To(Stage.A));
        // The target of the way back is appended first and without a script. B is appended after
        // it and is therefore the last in the list, which the unload relies on.
        var bare = host.Await(Manager.Append(Stage.Bare, false).LastAsync())!;
        Manager.AppendTransition(new To(Stage.B));
        Finish();

        var error = Assert.Single(host.ExpectErrors(() =>
        {
            Manager.UnloadTransition(Stage.Bare, Manager.AppendSceneInstances[^1]);
            Finish();
        }));

        Assert.Contains("NullReferenceException", error.Message);
        Assert.True(bare.IsEnable);
        Assert.True(Manager.IsCovered);
        Assert.Null(Manager.TransitionTarget);
    }

    [Fact]
    public void An_unload_transition_back_to_a_scene_that_is_not_loaded_reports_it_under_the_cover()
    {
        Go(new To(Stage.A));
        Manager.AppendTransition(new To(Stage.B));
        Finish();

        var error = Assert.Single(host.ExpectErrors(() =>
        {
            Manager.UnloadTransition(Stage.C, Manager.AppendSceneInstances[^1]);
            Finish();
        }));

        Assert.Equal("UnloadTransition target scene not found.\nC", error.Message);
        // The appended scene is unloaded before the missing target is reported, so B is gone and
        // there is nothing to reveal.
        Assert.Empty(Manager.AppendSceneInstances);
        Assert.True(Manager.IsCovered);
    }

    [Fact]
    public void An_unload_transition_goes_back_to_a_scene_loaded_while_the_scenes_were_asked()
    {
        Go(new To(Stage.A));
        Manager.AppendTransition(new To(Stage.B));
        Finish();
        var asked = Manager.Held["B.HandleTransition"] = new TaskCompletionSource();

        // C is not loaded yet when it is named as the target. The hold leaves time to append it,
        // and the change must look for its target only after the scenes have been asked.
        Manager.UnloadTransition(Stage.C, Manager.AppendSceneInstances[0]);
        host.Step(3);
        host.Await(Manager.Append(Stage.C, false).LastAsync());
        asked.SetResult();
        Finish();

        Assert.Equal(["C"], Shown);
        Assert.Equal("C.Enter", Manager.Calls[^1]);
        Assert.False(Manager.IsCovered);
    }

    [Fact]
    public void A_change_begun_as_a_cancelled_one_leaves_its_scene_keeps_its_own_target_loaded()
    {
        Go(new To(Stage.A) { PreLoadScenes = [Stage.C] });
        host.StepUntil(() => Manager.Calls.Contains("C.Initialize"));
        host.Step(2);
        Manager.Calls.Clear();
        // Taken once only, because the change to C raises the same notice and would otherwise
        // cancel itself and begin again.
        using var redirect = Manager.OnLeaveCompleteAsObservable().Take(1).Subscribe(_ =>
        {
            Manager.TransitionCancel();
            Manager.Transition(new To(Stage.C));
        });

        Manager.Transition(new To(Stage.B));
        Finish();

        Assert.Equal(["C"], Shown);
        // Calls was cleared after the preload, so a set-up of C in the list would mean that the
        // cancelled change had unloaded it and it had to be loaded again.
        Assert.DoesNotContain("C.Initialize", Manager.Calls);
    }

    // A change cancelled as it prunes goes on to unload what it listed and to load its own target: the change begun in
    // its place must find that scene among those it unloads.
    [Fact]
    public void A_change_begun_while_a_cancelled_one_still_loads_its_scene_unloads_that_scene_too()
    {
        Go(new To(Stage.A, Cache: false) { PreLoadScenes = [Stage.C, Stage.D, Stage.Bare] });
        host.Step(20);
        Assert.Equal(["A", "Bare", "C", "D"], Loaded);
        using var redirect = Manager.OnUnloadSceneAsObservable().Take(1).Subscribe(_ =>
        {
            Manager.TransitionCancel();
            Manager.Transition(new To(Stage.C));
        });

        Manager.Transition(new To(Stage.B, Cache: false));
        Finish();
        host.Step(20);

        Assert.Equal(["C"], Shown);
        Assert.Equal(["C"], Loaded);
        // The manager's records must agree with the engine's list: B, brought in by the cancelled
        // run, may remain in neither.
        Assert.Equal(["C"], Manager.LoadedScenesInstances.Select(scene => $"{scene.Identifier}"));
    }

    private static IEnumerable<string> CallsOf(Stage stage) =>
        Manager.Calls.Where(call => call.StartsWith($"{stage}.", StringComparison.Ordinal));

    /// <summary>Writes down the scene that each notice tells of, as it comes, until the subscription ends.</summary>
    private static IDisposable Note(Observable<SceneInstance<Stage>> notices, out List<string> scenes)
    {
        // A lambda cannot capture an out parameter, so the list is held in a local as well. The
        // caller sees it fill as notices arrive.
        var noted = scenes = [];
        return notices.Subscribe(scene => noted.Add($"{scene.Identifier}"));
    }

    /// <summary>From A, appends B and cancels the change during the call named, then lets it run out.</summary>
    private void AppendBCancelledDuring(string call)
    {
        Go(new To(Stage.A));
        Manager.CancelledDuring.Add(call);
        Manager.AppendTransition(new To(Stage.B));
        // Finish would not do here: the manager can stop counting as changing while the cancelled
        // run still has steps to go.
        host.Step(30);
    }

    /// <summary>
    /// Runs unregistered changes one after the other. Each must end before the next is asked for,
    /// because a call made during a running change is dropped.
    /// </summary>
    private void Go(params To[] arguments)
    {
        foreach (var argument in arguments)
        {
            Manager.Transition(argument);
            Finish();
        }
    }

    /// <summary>
    /// A method of its own that is not inlined, so that no local or register of the test keeps the
    /// wait alive when the collection runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OpenAndForgetWait() => new(Manager.BeginWait());

    /// <summary>
    /// Finished properly, the wait may still not be held by the manager. The strong reference ends
    /// with this method, and only the weak one goes out.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference BeginAndFinishWait()
    {
        var wait = Manager.BeginWait();
        Manager.FinishWait(wait);
        return new(wait);
    }

    /// <summary>
    /// Waits for the change alone. Preloads, and the remains of a cancelled run, may go on after it
    /// and need further steps of the host.
    /// </summary>
    private void Finish() => host.StepUntil(() => !Manager.IsTransition);
}
