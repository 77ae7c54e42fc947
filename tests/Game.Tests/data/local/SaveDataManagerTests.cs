/*
 * Checks how the save record is loaded, handed out and written back, above all that a load which
 * failed or was dropped cannot overwrite the file. A model takes part by subscribing to the load
 * event and adding a load action with a priority; the actions run once the event has gone round.
 * The tests go the same way through the OnLoad helper, or throw from a subscriber to play a broken
 * model. Where the file must stay unchanged, they first take a unique id, so that a wrong write
 * would show in the bytes.
 */
using Constants;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.LocalData;

namespace Game.Tests.Data;

public sealed class SaveDataManagerTests
{
    /// <summary>
    /// Reads the disk at each use, so a value kept in a variable is a snapshot to compare a later
    /// read with.
    /// </summary>
    private static byte[] SaveFile => File.ReadAllBytes(LocalDataManager.Instance.GetFilePath<SaveData>());

    [Fact]
    public void Load_actions_run_by_priority_and_then_in_order_of_registration()
    {
        using var host = new TestHost().WithStorage();
        var order = new List<string>();
        // Shop is registered first and expected last, which only the priority can explain; the two
        // User actions show how a tie is settled.
        OnLoad(SaveDataLoadPriority.Shop, _ => order.Add("shop"));
        OnLoad(SaveDataLoadPriority.User, _ => order.Add("first user"));
        OnLoad(SaveDataLoadPriority.User, _ => order.Add("second user"));

        LocalDataManager.Get<PlayData>();
        SaveDataManager.Get();

        Assert.Equal(["first user", "second user", "shop"], order);
    }

    [Fact]
    public void Ids_of_a_new_game_start_at_zero_and_go_on_after_a_restart()
    {
        using var host = new TestHost().WithStorage();
        SaveDataManager.Load();
        // Without a file Load finds nothing and the record stays unloaded; Get is what starts the
        // new game.
        Assert.False(SaveDataManager.Instance.IsLoaded);
        SaveDataManager.Get();

        Assert.Equal((0ul, 1ul, 2ul), (UniqueIdManager.Get(), UniqueIdManager.Get(), UniqueIdManager.Get()));
        SaveDataManager.Save();
        host.Restart();
        host.WithStorage();
        SaveDataManager.Load();

        // 0, 1 and 2 were handed out before the restart, so the counter read back from the file
        // has to go on with 3.
        Assert.Equal(3ul, UniqueIdManager.Get());
    }

    [Fact]
    public void Nothing_is_saved_after_a_flash()
    {
        using var host = SavedGame();
        var before = SaveFile;
        UniqueIdManager.Get();

        SaveDataManager.Flash();
        SaveDataManager.Save();
        host.Step();

        Assert.Equal(before, SaveFile);
        Assert.EndsWith("SaveData save skip. IsLoaded = False", host.LogEntries.Last().Message);
    }

    [Fact]
    public void A_failing_load_action_aborts_the_load_and_leaves_the_file_unchanged()
    {
        using var host = SavedGame();
        var before = SaveFile;
        var reachedShop = false;
        // This action asks for a save in the middle of the load, before the Quest action throws.
        // Neither that request nor the one made after the failure may reach the file.
        OnLoad(SaveDataLoadPriority.User, _ =>
        {
            UniqueIdManager.Get();
            SaveDataManager.Save();
        });
        OnLoad(SaveDataLoadPriority.Quest, _ => throw new KeyNotFoundException());
        OnLoad(SaveDataLoadPriority.Shop, _ => reachedShop = true);

        Assert.Throws<KeyNotFoundException>(SaveDataManager.Load);
        SaveDataManager.Save();
        host.Step();

        Assert.False(reachedShop);
        Assert.Equal(before, SaveFile);
    }

    // A model that fails as it hears of the load registers no load action: were the others to load, its old state
    // would be written over its part of the file.
    [Fact]
    public void A_model_that_fails_to_hear_of_the_load_aborts_it_and_leaves_the_file_unchanged()
    {
        using var host = SavedGame();
        var before = SaveFile;
        // The sound model subscribes ahead of the failing one, so its action may already be
        // waiting when the exception comes; it must not lead to a write either.
        OnLoad(SaveDataLoadPriority.User, _ =>
        {
            UniqueIdManager.Get();
            SaveDataManager.Save();
        });
        SaveDataManager.Instance.OnLoadAsObservable().Subscribe(_ => throw new KeyNotFoundException());

        Assert.Throws<KeyNotFoundException>(SaveDataManager.Load);
        SaveDataManager.Save();
        host.Step();

        Assert.False(SaveDataManager.Instance.IsLoaded);
        Assert.Equal(before, SaveFile);
    }

    [Fact]
    public void A_record_whose_load_failed_is_not_handed_out_afterwards()
    {
        using var host = SavedGame();
        SaveData? failed = null;
        OnLoad(SaveDataLoadPriority.Quest, record =>
        {
            // Keeps the first record handed out, so that a further load could not replace the one
            // compared below.
            failed ??= record;
            throw new KeyNotFoundException();
        });

        Assert.Throws<KeyNotFoundException>(SaveDataManager.Load);

        Assert.NotNull(failed);
        Assert.NotSame(failed, SaveDataManager.Get());
        // Both managers must give the same object, or a change made through one would be missing
        // from the other.
        Assert.Same(LocalDataManager.Get<SaveData>(), SaveDataManager.Get());
    }

    [Fact]
    public void A_load_action_may_save()
    {
        using var host = new TestHost().WithStorage();
        var handOuts = 0;
        OnLoad(SaveDataLoadPriority.User, record =>
        {
            // Only the first: a save that started the load over would come back here without end.
            if (++handOuts == 1)
            {
                record.ExitTime = 5;
                SaveDataManager.Save();
            }
        });

        SaveDataManager.Get();
        host.Step();

        Assert.Equal(1, handOuts);
        Assert.True(LocalDataManager.FileExist<SaveData>());
    }

    [Fact]
    public void A_model_that_fails_to_fill_the_record_leaves_the_file_unchanged()
    {
        using var host = SavedGame();
        var before = SaveFile;
        SaveDataManager.Instance.OnSaveAsObservable().Subscribe(_ => throw new KeyNotFoundException());
        UniqueIdManager.Get();

        SaveDataManager.Save();
        // The error is expected from the step and not from Save: the models are asked to fill the
        // record when the write is carried out.
        host.ExpectErrors(() => host.Step());

        Assert.Equal(before, SaveFile);
    }

    /// <summary>
    /// Gives a host whose save file is already on disk, as immediate writes it without a step. The
    /// caller owns the host and disposes it.
    /// </summary>
    private static TestHost SavedGame()
    {
        var host = new TestHost().WithStorage();
        LocalDataManager.Save(SaveDataManager.Get(), immediate: true);
        return host;
    }

    /// <summary>
    /// Adds the action anew each time the load event fires, so it takes part in later loads too. It
    /// must be called before the load it is meant for.
    /// </summary>
    private static void OnLoad(SaveDataLoadPriority priority, Action<SaveData> action) =>
        SaveDataManager.Instance.OnLoadAsObservable()
            .Subscribe(_ => SaveDataManager.Instance.AddLoadAction(action, priority));
}
