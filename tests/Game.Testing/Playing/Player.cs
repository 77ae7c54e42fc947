using Constants;
using Modules.LocalData;
using Modules.Master;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Download;
using Orbelin.Client.Tutorial;

namespace Game.Testing;

/// <summary>
/// A saved game and its account. It is made through the real models when it is first used, and copied from then on:
/// keep one in a static field to share it between tests.
/// </summary>
public sealed class Player
{
    private readonly Lazy<Snapshot?> snapshot;

    internal Player() => snapshot = new Lazy<Snapshot?>((Snapshot?)null);

    private Player(Player earlier, Action change) =>
        snapshot = new Lazy<Snapshot?>(() => Snapshot.OnOwnThread(() => Prepare(earlier, change)));

    internal Snapshot? Snapshot => snapshot.Value;

    /// <summary>This player after a visit in which the action ran, logged in and with the models loaded.</summary>
    public Player With(Action change) => new(this, change);

    /// <summary>
    /// Writes this player's profile and the data folder of its server into the folder, as "profile" and "server", for
    /// a game that is started in a process of its own.
    /// </summary>
    public void WriteTo(string folder) =>
        (Snapshot ?? throw new InvalidOperationException("A new player has nothing to write.")).CopyTo(folder, new());

    /// <summary>This player with more of a currency, an item or equipment.</summary>
    public Player With(ContentType type, uint id, uint amount = 1) =>
        With(() => UserContentsManager.Instance.Add(type, id, amount));

    private static Snapshot Prepare(Player earlier, Action change)
    {
        using var game = TestGame.Launch(earlier);
        game.Hurry(() =>
        {
            game.StopAtSplash();
            game.Host.Await(LoadModels());
            change();
            SaveDataManager.Save();
        });
        return game.ToSnapshot();
    }

    /// <summary>What the title and the first entry to the home scene do, without entering a scene.</summary>
    private static async Task LoadModels()
    {
        await LogIn();
        LocalDataManager.Get<ServiceData>().AcceptCurrentTerms();
        SaveDataManager.Save();
        await Frame.Skip(2);
        SystemModel.Instance.IsMasterLoaded = await MasterManager.Instance.LoadMaster(CancellationToken.None);
        SaveDataManager.Load();
        TutorialManager.Instance.SetStep(UserModel.Instance.Tutorial);
    }

    internal static async Task LogIn()
    {
        SaveDataManager.Load();
        await UserModel.Instance.LoginPlayFab();
        await SystemModel.Instance.GetServerData();
        await ContentsUpdateManager.Instance.FetchInitalData();
        await ContentsUpdateManager.Instance.BuildRequireUpdateContents();
    }
}
