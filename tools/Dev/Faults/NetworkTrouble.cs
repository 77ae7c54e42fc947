using Engine.Testing;
using Game.Testing;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using PlayFabExtensions;

namespace Dev.Faults;

/// <summary>
/// Cuts, delays and garbles the server's answers at each step of logging in, downloading, transferring and ranking.
/// Each must end in an error or in success, never in a wait behind the cover; the title must work once the server
/// does; and the save must hold what it held.
/// </summary>
internal sealed class NetworkTrouble
{
    /// <summary>Longer than the client waits for an answer.</summary>
    private const string StaysOnTitle = "The game stays on the title";

    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan TooSlow = TimeSpan.FromSeconds(33);

    private static readonly (string Name, string Part, bool BeforeTitle)[] Steps =
    [
        ("login", "LoginWithCustomID", true),
        ("title data", "GetTitleData", true),
        ("download", "GET /content", true),
        ("transfer code", "UpdateUserData", false),
        ("transfer login", "LoginWithCustomID", false),
        ("ranking", "GetLeaderboard", false),
        ("score", "UpdatePlayerStatistics", false),
    ];

    private static readonly string[] Troubles = ["stopped", "slow", "too slow", "nonsense", "error page"];

    private const string TransferCode = "Abcd 1234 lantern";

    private readonly FaultReport report = new("network");
    private readonly Dictionary<string, int> outcomes = [];
    private string baseline = "";
    private int compared;

    public FaultReport Run()
    {
        // What the save holds when nothing goes wrong, for the steps that come before the save is loaded.
        OwnThread.Run(() =>
        {
            using var game = TestGame.Start(Players.MidGame);
            baseline = Contents();
        });
        foreach (var step in Steps)
        {
            foreach (var trouble in Troubles)
            {
                try
                {
                    OwnThread.Run(() => Try(step, trouble));
                }
                catch (Exception error)
                {
                    report.Fault($"{step.Name}, {trouble}: the run broke off: {error.Message.Split('\n')[0]}");
                }
            }
        }

        report.Count($"{Steps.Length} steps x {Troubles.Length} troubles: "
            + string.Join(", ", outcomes.OrderBy(entry => entry.Key).Select(entry => $"{entry.Key} x {entry.Value}")));
        report.Count($"the save compared with what it held before the trouble in {compared} of "
            + $"{Steps.Length * Troubles.Length} cases");
        return report;
    }

    private static Interference Spoil(TestGame game, string part, string trouble) => trouble switch
    {
        "stopped" => game.Server.Cut(part),
        "slow" or "too slow" => game.Server.Hold(part),
        "nonsense" => game.Server.Answer(part, 200, "{\"payload\": [1, 2, 3]"),
        _ => game.Server.Answer(part, 502, "<html><body>Bad gateway</body></html>"),
    };

    private static string Contents() =>
        $"{UserResourceModel.Instance.Gold} gold, {UserResourceModel.Instance.Crystal} crystals, "
        + $"{UserCharacterModel.Instance.Characters.Count} characters, "
        + $"{UserEquipmentModel.Instance.GetAllEquipments().Length} pieces";

    private static Task Act(string step, string userCode)
    {
        var backend = PlayFabManager.Instance;
        var board = ChallengeQuestMaster.GetAllRecords().First().PlayFabLeaderBoard;
        return step switch
        {
            "transfer code" => backend.SetTransferCode(TransferCode),
            "transfer login" => backend.TransferLogin(userCode, TransferCode),
            "ranking" => backend.GetLeaderboard(board, 10),
            _ => backend.UpdatePlayerStatistics([new(board, 1234, null)]),
        };
    }

    private void Try((string Name, string Part, bool BeforeTitle) step, string trouble)
    {
        var options = new TestGameOptions { HasDownloads = step.Name != "download" };
        using var game = step.BeforeTitle ? TestGame.Launch(Players.MidGame, options) : TestGame.Start(Players.MidGame);
        var host = game.Host;
        host.ToleratesErrors = true;
        var before = step.BeforeTitle ? baseline : Contents();
        var userCode = step.BeforeTitle ? "" : InGame(game, () => UserModel.Instance.UserCode!);
        if (step.Name == "transfer login")
        {
            // A code that the account holds, so that the login fails only when the network makes it.
            game.Host.Enter();
            if (game.Host.Await(PlayFabManager.Instance.SetTransferCode(TransferCode)) != TransferCodeResult.Stored)
            {
                report.Fault($"{step.Name}, {trouble}: the transfer code could not be set before the trouble");
            }
        }

        if (step.BeforeTitle)
        {
            // The splash makes no request: the server's trouble starts as the player taps the title.
            game.PassSplash();
        }

        var spoilt = Spoil(game, step.Part, trouble);

        // A held request is let go after a while, from outside the game, as a slow server answers at last.
        using var release = trouble is "slow" or "too slow"
            ? new Timer(_ => spoilt.Dispose(), null, trouble == "slow" ? Slow : TooSlow, Timeout.InfiniteTimeSpan)
            : null;
        string outcome;
        try
        {
            if (step.BeforeTitle)
            {
                game.PassTitle();
                outcome = "played on";
            }
            else
            {
                var task = InGame(game, () => Act(step.Name, userCode));
                host.StepUntil(() => task.IsCompleted, description: "the end of the call");
                game.Settle();
                outcome = game.TopWindow is { } window ? $"error shown ({window.GetType().Name})" : "succeeded";
            }
        }
        catch (TestFailure failure) when (failure.Message.StartsWith(StaysOnTitle, StringComparison.Ordinal))
        {
            outcome = game.TopWindow is { } window ? $"error shown ({window.GetType().Name})" : "stuck at the title";
        }
        catch (TestFailure failure)
        {
            outcome = "hung";
            report.Fault($"{step.Name}, {trouble}: {failure.Message.Split('\n')[0]}");
        }
        finally
        {
            spoilt.Dispose();
        }

        var key = $"{step.Name} {trouble}: {outcome}";
        outcomes[key] = outcomes.GetValueOrDefault(key) + 1;
        if (outcome == "stuck at the title")
        {
            report.Fault($"{step.Name}, {trouble}: the game stays on the title and shows no error");
        }

        if (outcome == "succeeded" && trouble is not "slow")
        {
            report.Fault($"{step.Name}, {trouble}: a failed call was taken for a success");
        }

        // A slow answer still comes within the client's wait, so the step must work.
        if (trouble == "slow" && outcome is not ("succeeded" or "played on"))
        {
            report.Fault($"{step.Name}, {trouble}: an answer that came in time was taken for a failure ({outcome})");
        }

        // Once the server answers again, the title works and the save holds what it did.
        try
        {
            game.Restart();
            compared++;
            if (Contents() != before)
            {
                report.Fault($"{step.Name}, {trouble}: the save changed from {before} to {Contents()}");
            }
        }
        catch (TestFailure failure)
        {
            var reason = failure.Message.Split('\n')[0];
            report.Fault($"{step.Name}, {trouble}: the title does not work afterwards: {reason}");
        }
    }

    private static T InGame<T>(TestGame game, Func<T> action)
    {
        game.Host.Enter();
        return action();
    }
}
