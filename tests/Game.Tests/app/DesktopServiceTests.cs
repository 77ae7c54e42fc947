/*
 * Checks the desktop versions of analytics, crash reports and notifications by what they leave
 * behind. The two logs hold one JSON object per line, which Lines reads back from a folder. Most
 * tests start a whole game with the service handed to its host. Those that look at crash reports
 * before or without their start use a bare TestHost and call OnCodeLoaded themselves.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Modules.Bugsnag;
using Orbelin.Client;
using Orbelin.Client.Core;
using Orbelin.Client.Notifications;
using Orbelin.Core.Bugsnag;
using Services;

namespace Game.Tests.App;

public sealed class DesktopServiceTests
{
    [Fact]
    public void An_analytics_event_is_logged_with_the_user_code_and_without_what_it_cannot_carry()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The bool is the value that an event can't carry. It is dropped with a logged error,
        // while the float and the int still go through.
        var parameters = new Dictionary<string, object?> { ["rate"] = 0.1f, ["step"] = 3, ["flag"] = true };

        var error = Assert.Single(game.Host.ExpectErrors(() => AnalyticsManager.Event("craft", parameters)));

        // The last line is taken because starting the game may have logged events of its own.
        var line = Lines(game.Host.Folders.Logs, AnalyticsLog.FileName).Last();
        Assert.EndsWith("parameter : flag", error.Message);
        Assert.Equal("craft", (string?)line["event"]);
        // The float has to be written as 0.1. Widened to a double first, it would read
        // 0.10000000149011612.
        Assert.Equal(
            $$"""{"UserCode":"{{UserModel.Instance.UserCode}}","rate":0.1,"step":3}""",
            line["parameters"]!.ToJsonString());
    }

    [Fact]
    public void A_logged_exception_becomes_a_crash_report_with_metadata_and_breadcrumbs()
    {
        using var logs = new TemporaryFolder();
        // The crash log gets a temporary folder of its own, so the only report in it is the one
        // the test causes.
        var host = new TestHostOptions { Services = [new CrashLog(logs.Path, TimeProvider.System)] };
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = host });
        BugsnagManager.Instance.AddGlobalMetadata(Section.User, "level", 7);
        BugsnagManager.Breadcrumb("Opened the shop", extraData: null);

        game.Host.ExpectErrors(() => Log.Exception(new InvalidOperationException("No wick")));

        var report = Assert.Single(Lines(logs.Path, CrashLog.FileName));
        Assert.Equal("No wick", (string?)report["message"]);
        Assert.Equal(7, (int?)report["metadata"]!["user"]!["level"]);
        Assert.Equal("Opened the shop", (string?)report["breadcrumbs"]![0]!["message"]);
    }

    [Fact]
    public void Metadata_given_before_crash_reports_start_is_in_the_reports_after()
    {
        using var logs = new TemporaryFolder();
        var crashLog = new CrashLog(logs.Path, TimeProvider.System);
        using var host = new TestHost(new() { Services = [crashLog] });
        // Loads the code without launching a game, which leaves it to the test to start the crash
        // log after the metadata is given.
        new OrbelinGame().OnCodeLoaded();

        BugsnagManager.Instance.AddGlobalMetadata(Section.App, "build", "b1");
        // Started after the metadata on purpose: the value given earlier must be held and still
        // reach the first report.
        crashLog.Start(new());
        crashLog.Notify(new CrashReport(new InvalidOperationException("No wick"), Severity.Error));

        var report = Assert.Single(Lines(logs.Path, CrashLog.FileName));
        Assert.Equal("b1", (string?)report["metadata"]?["app"]?["build"]);
    }

    [Fact]
    public void A_report_of_its_own_carries_its_extra_data_under_a_tab_that_an_empty_set_leaves_out()
    {
        using var logs = new TemporaryFolder();
        var host = new TestHostOptions { Services = [new CrashLog(logs.Path, TimeProvider.System)] };
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = host });
        var manager = BugsnagManager.Instance;
        // An empty key is refused with a logged error. That is why no report below may have a
        // "user" tab.
        var error = Assert.Single(game.Host.ExpectErrors(() => manager.AddGlobalMetadata(Section.User, "", 7)));

        BugsnagManager.Info("Shop", "Out of wicks", new Dictionary<string, object> { ["shelf"] = 3 });
        BugsnagManager.Info("Shop", "Out of oil", new Dictionary<string, object>());

        var reports = Lines(logs.Path, CrashLog.FileName).ToList();
        Assert.Equal("Metadata is empty.", error.Message);
        Assert.Equal(["Out of wicks", "Out of oil"], reports.Select(report => (string?)report["message"]));
        Assert.Equal(3, (int?)reports[0]["metadata"]!["Extra"]!["shelf"]);
        // The indexer of a JSON object gives null for a missing property, so this says that the
        // empty set added no tab.
        Assert.Null(reports[1]["metadata"]!["Extra"]);
        Assert.All(reports, report => Assert.Null(report["metadata"]!["user"]));
    }

    [Theory]
    [InlineData(BugsnagType.ProductionAndroid, "Bugsnag")]
    [InlineData(BugsnagType.DevAndroid, "Bugsnag/Devkit")]
    public void The_key_of_each_target_lies_under_the_hash_of_its_name(BugsnagType target, string folder)
    {
        using var host = new TestHost();
        new OrbelinGame().OnCodeLoaded();
        // The hashed text is the full type name, an underscore and the member, as in
        // Orbelin.Core.Bugsnag.BugsnagType_DevAndroid. Renaming the type or a member therefore
        // changes the file name under which the key is looked up.
        var text = $"Orbelin.Core.Bugsnag.BugsnagType_{target}";
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

        Assert.Equal(hash, BugsnagManager.Instance.GetApiKeyFileName(target));
        Assert.Equal(
            Path.Combine(host.Folders.Streaming, folder),
            Path.GetFullPath(BugsnagManager.Instance.GetFileDirectory(target)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_readable_key_crash_reports_stay_off_and_start_up_goes_on(bool hasKeyFiles)
    {
        using var logs = new TemporaryFolder();
        using var host = new TestHost(new() { Services = [new CrashLog(logs.Path, TimeProvider.System)] });
        new OrbelinGame().OnCodeLoaded();
        var manager = BugsnagManager.Instance;
        var folder = Directory.CreateDirectory(manager.GetFileDirectory(BugsnagType.ProductionAndroid)).FullName;
        // Both cases have this unreadable API key file. They differ only in whether the key files
        // are written to the streaming folder as well.
        File.WriteAllText(Path.Combine(folder, manager.GetApiKeyFileName(BugsnagType.ProductionAndroid)), "noise");
        if (hasKeyFiles)
        {
            TestStorage.Keys.WriteKeyFiles(host.Folders.Streaming);
        }

        // Awaiting Setup is part of the check, as an exception that escaped from it would fail the
        // test.
        host.ExpectErrors(() => host.Await(manager.Setup()));
        BugsnagManager.Info("Name", "Message", extraData: null);

        // No file at all, so the Info call wrote nothing while reports were off.
        Assert.Empty(Directory.GetFiles(logs.Path));
    }

    [Fact]
    public void Reminders_are_scheduled_while_the_game_is_minimised_and_cancelled_on_its_return()
    {
        // The game and the notification centre share this clock, so both agree on what is still to
        // come. The empty callback is enough because only the status is checked.
        var clock = new ManualClock();
        using var center = new DesktopNotificationCenter(clock, (_, _) => { });
        var host = new TestHostOptions { Clock = clock, Services = [center] };
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = host });
        var reminder = LocalPushNotification.Prefs.identifier;

        game.Host.Runtime.Pause();
        Assert.Equal(NotificationStatus.Scheduled, center.GetStatus(reminder));
        game.Host.Runtime.Resume(1);
        Assert.Equal(NotificationStatus.Unknown, center.GetStatus(reminder));

        LocalPushNotification.Instance.Enable = false;
        // Read anew, so that the check doesn't depend on the identifier having stayed the same
        // through the first pause.
        reminder = LocalPushNotification.Prefs.identifier;
        game.Host.Runtime.Pause();
        // With the setting off, pausing must schedule nothing, and an unscheduled reminder has the
        // same status as a cancelled one.
        Assert.Equal(NotificationStatus.Unknown, center.GetStatus(reminder));
    }

    [Fact]
    public async Task A_due_notification_is_shown()
    {
        // Continuations run asynchronously so that the rest of the test doesn't run inside the
        // centre's callback.
        var shown = new TaskCompletionSource<Notification>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var center = new DesktopNotificationCenter(TimeProvider.System, (due, _) => shown.SetResult(due));

        // The Unix epoch is long past, so the notification is due as soon as it is sent and the
        // system clock needs no waiting.
        center.Send(1, new Notification("Orbelin", "The lamps are full.", DateTimeOffset.UnixEpoch), null);

        Assert.Equal("The lamps are full.", (await shown.Task).Text);
        // Read right after the callback has run, so the centre has to mark the notification as
        // delivered no later than that.
        Assert.Equal(NotificationStatus.Delivered, center.GetStatus(1));
    }

    /// <summary>
    /// The file is read when the method is called, and a missing one throws there. Each line is
    /// parsed only when the result is enumerated.
    /// </summary>
    private static IEnumerable<JsonNode> Lines(string folder, string name) =>
        File.ReadAllLines(Path.Combine(folder, name)).Select(line => JsonNode.Parse(line)!);
}
