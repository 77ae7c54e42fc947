/*
 * Checks the daily change of date, the reading of title data with the events it raises, and the
 * forced return to the title, by request or after an error. TestRules runs the game on a simulated
 * clock and backend, which the tests move on by stepping, waiting or suspending. Subscriptions are
 * made before the action so that no event is missed. Title data changed through the backend's
 * operator takes effect only when the model reads it again.
 */
using Constants;
using Modules.InputControl;
using Orbelin.Client;
using static Constants.PlayfabConstants;

namespace Game.Tests.Model;

public sealed class SystemModelTests
{
    private static SystemModel Model => SystemModel.Instance;

    [Fact]
    public void The_day_changes_at_four_local_time_once_for_each_day()
    {
        // At nine hours ahead, four in the morning is 19:00 UTC on the day before. The hour
        // checked below confirms that the local clock decides.
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        using var rules = TestRules.Start(clock: new ManualClock { Zone = zone });
        var changes = 0;
        Model.OnDateChangedAsObservable().Subscribe(_ => changes++);

        rules.WaitUntil(3, 59);
        Assert.Equal(0, changes);
        rules.WaitUntil(4);
        Assert.Equal((1, 19), (changes, rules.Host.Clock.UtcNow.Hour));

        // Three days away add three changes to the first, one for each day passed and not one for
        // the whole absence.
        rules.Host.Suspend(TimeSpan.FromDays(3));
        rules.Host.StepSeconds(5);
        Assert.Equal(4, changes);
    }

    /// <summary>
    /// The expected words show how often two reads raise an event: maintenance and a root hash
    /// once, an outdated app version on each read, and the advertising switch not at all.
    /// </summary>
    [Theory]
    [InlineData(TitleKey_Maintenance, "true", "maintenance")]
    [InlineData(TitleKey_AndroidAppVersion, "2.0.0", "version version")]
    [InlineData(TitleKey_AssetRootHash_Android, "new", "hash")]
    [InlineData(TitleKey_MasterRootHash, "new", "hash")]
    [InlineData(TitleKey_AdSenseEnable, "false", "")]
    public void Two_reads_of_changed_title_data_raise(string key, string value, string expected)
    {
        using var rules = TestRules.Install();
        var events = ListenToTitleData();
        // Before the login a read gives false. The data are changed only after the login, so both
        // reads below meet the new value.
        Assert.False(rules.Host.Await(Model.GetServerData()));
        rules.LogIn();

        rules.Backend.Operator.SetTitleData(key, value);
        rules.Host.Await(Model.GetServerData());
        rules.Host.Await(Model.GetServerData());

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Developers_and_reviewers_play_on_through_maintenance_and_a_new_version(bool developer)
    {
        using var rules = TestRules.Start();
        var events = ListenToTitleData();
        // A developer is known by a user code listed in the title data, a reviewer by a review
        // version equal to the app's own.
        var (key, value) = developer
            ? (TitleKey_DeveloperUserIds, UserModel.Instance.UserCode)
            : (TitleKey_AndroidReviewVersion, rules.Backend.Release.AppVersion);
        rules.Backend.Operator.SetTitleData(key, value);
        rules.Backend.Operator.SetTitleData(TitleKey_Maintenance, "true");
        rules.Backend.Operator.SetTitleData(TitleKey_AndroidAppVersion, "2.0.0");

        rules.Host.Await(Model.GetServerData());

        Assert.Empty(events);
        // The maintenance flag and the version check still tell the truth; only the events are
        // held back.
        Assert.Equal((true, false), (Model.IsMaintenance, Model.CheckAppVersion()));
        Assert.Equal((developer, !developer), (Model.DeveloperMode, Model.IsReviewApp));
    }

    [Fact]
    public void Stale_server_data_is_read_again_on_a_scene_change_or_a_resume_but_not_while_exploring()
    {
        using var rules = TestRules.Start();
        rules.GoTo(Scenes.Shop);
        // The one read comes from the start. The data are still fresh, so entering the shop adds
        // none.
        Assert.Equal(1, Reads());

        rules.Wait(TimeSpan.FromSeconds(301));
        // The data are more than five minutes old by now, yet neither entering the exploration nor
        // resuming in it reads them. Leaving for Home makes up for it.
        rules.GoTo(Scenes.Explore);
        rules.Host.Suspend(TimeSpan.FromHours(1));
        rules.Host.Step(10);
        Assert.Equal(1, Reads());

        rules.GoTo(Scenes.Home);
        Assert.Equal(2, Reads());
        rules.Host.Suspend(TimeSpan.FromHours(1));
        rules.Host.Step(10);
        Assert.Equal(3, Reads());

        int Reads() => rules.Backend.Requests("GetTitleData").Count;
    }

    [Fact]
    public void A_forced_return_drops_input_blocks_and_waits_and_stamps_the_exit()
    {
        using var rules = TestRules.Start();
        BlockInputManager.Instance.Lock(99);
        rules.Host.KeepsScreenAwake = true;
        // The wait is disposed only at the end of the test, after the forced return, so disposing
        // it late must do no harm.
        using var wait = SceneManager.Instance.BeginWait();
        TestRules.StartTransition(Scenes.Shop);
        rules.Host.Step(20);

        rules.ReturnToTitle();

        Assert.False(BlockInputManager.Instance.IsBlocking);
        Assert.False(rules.Host.KeepsScreenAwake);
        Assert.NotNull(rules.ReadSave().ExitTime);
    }

    [Fact]
    public void A_forced_return_arrives_however_often_and_whenever_it_is_asked_for()
    {
        using var rules = TestRules.Start();
        // Some requests fall into the transition begun by an earlier one, others come after
        // arrival. The last is made one frame before the checks, so at the title it must not start
        // another transition.
        for (var frame = 0; frame < 30; frame++)
        {
            Model.ForceTransitionToTitle();
            rules.Host.Step();
        }

        Assert.False(SceneManager.Instance.IsTransition);
        Assert.True(SceneManager.Instance.Current is { Identifier: Scenes.Title, IsEnable: true });

        // The title is still the current scene while the game is setting out from it.
        rules.LogIn();
        TestRules.StartTransition(Scenes.Home);
        rules.ReturnToTitle();
        // Being logged out proves that the return was carried out, and not skipped because the
        // title was already current.
        Assert.False(UserModel.Instance.IsLogin);
    }

    [Fact]
    public void Only_the_first_of_two_errors_is_shown_and_a_later_one_is_again()
    {
        using var rules = TestRules.Start();

        SystemModel.ErrorTransitionToTitle(ErrorCode.ConsumeGold, message: null);
        // The first error has not been recovered from yet, so this one is dropped. Recovery makes
        // room for the next.
        SystemModel.ErrorTransitionToTitle(ErrorCode.ConsumeItem, message: null);
        Assert.Equal(ErrorCode.ConsumeGold, rules.RecoverFromError());

        SystemModel.ErrorTransitionToTitle(ErrorCode.MasterError, message: null);
        Assert.Equal(ErrorCode.MasterError, rules.RecoverFromError());
    }

    /// <summary>
    /// The returned list keeps filling after the call, so a test calls this before its reads and
    /// looks at the list afterwards.
    /// </summary>
    private static List<string> ListenToTitleData()
    {
        var events = new List<string>();
        Model.OnMaintenanceStatusChangedAsObservable().Subscribe(_ => events.Add("maintenance"));
        Model.OnAppVersionChangedAsObservable().Subscribe(_ => events.Add("version"));
        Model.OnRootHashChangedAsObservable().Subscribe(_ => events.Add("hash"));
        return events;
    }
}
