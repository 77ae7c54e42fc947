/*
 * Checks the life of an account: first login, renaming, daily login, review reward and deletion.
 * Start brings the game up logged in, while Install stops short of that, for the test whose login
 * has to fail. Backend failures are staged by answering a named request with status 500, and
 * Restart then shows what was really saved, since the values are read back after it.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using PlayFabExtensions;

namespace Game.Tests.Model;

public sealed class UserModelTests
{
    private static UserModel User => UserModel.Instance;

    [Fact]
    public void The_first_login_makes_the_account_and_later_ones_leave_it()
    {
        using var rules = TestRules.Start();
        var first = rules.ReadSave().User;

        Assert.Equal(TextData.Get(TextData.Product.Default_CranName), first.UserCranName);
        Assert.Single(rules.Backend.Requests("DisplayName"));
        // The stamp may lie up to two seconds back, because simulated time goes on while the start
        // completes.
        Assert.InRange(rules.Host.Clock.UtcNow.ToUnixTime(UnixTimeConvert.Seconds) - first.InitialLogin!.Value, 0u, 2u);

        rules.Restart(TimeSpan.FromDays(2));
        Assert.True(User.HasAccount);
        Assert.Equal((first.UserCode, first.InitialLogin), (User.UserCode, rules.ReadSave().User.InitialLogin));
    }

    [Fact]
    public void A_failed_login_stores_nothing()
    {
        using var rules = TestRules.Install();
        rules.Backend.Answer("Login", 500);

        // LoginPlayFab reports failure through a result that is not null.
        rules.Host.ExpectErrors(() => Assert.NotNull(rules.Host.Await(User.LoginPlayFab())));

        Assert.False(User.IsLogin || User.HasAccount);
    }

    [Fact]
    public void The_clan_keeps_its_name_unless_the_backend_takes_the_new_one()
    {
        using var rules = TestRules.Start();
        rules.Host.Await(User.ChangeCranName("Lanterns"));

        rules.Backend.Answer("DisplayName", 500);
        // A null result marks the refused name. The restart that follows shows that "Moths" did
        // not reach the save either.
        rules.Host.ExpectErrors(() => Assert.Null(rules.Host.Await(User.ChangeCranName("Moths"))));
        rules.Restart();

        Assert.Equal("Lanterns", User.UserCranName);
    }

    [Fact]
    public void Deleting_the_account_takes_the_save_only_when_every_step_succeeded()
    {
        using var rules = TestRules.Start();
        var code = User.UserCode;
        rules.Gold = 5;
        rules.Relaunch();

        // The failure lasts only as long as this block, so the second Delete meets a working
        // backend and can finish.
        using (rules.Backend.Answer("UpdateUserData", 500))
        {
            rules.Host.ExpectErrors(() => Assert.False(rules.Host.Await(User.Delete())));
        }

        // After the failed deletion both the save file and the device's login must remain, or the
        // player would lose an account that still exists.
        Assert.True(LocalDataManager.FileExist<SaveData>());
        Assert.Equal(code, DeviceLogin.UserCode);
        Assert.True(rules.Host.Await(User.Delete()));
        Assert.Null(DeviceLogin.UserCode);
        rules.Restart();
        Assert.NotEqual(code, User.UserCode);
        Assert.Equal(0u, rules.Gold);
    }

    [Fact]
    public void The_login_and_its_bonus_come_due_at_four_once_however_many_days_were_missed()
    {
        using var rules = TestRules.Start();
        Assert.True(Visit());

        rules.WaitUntil(3, 59);
        Assert.False(Visit());
        rules.WaitUntil(4);
        Assert.True(Visit());
        rules.Restart(TimeSpan.FromHours(1));
        Assert.False(Visit());
        rules.Restart(TimeSpan.FromDays(5));
        Assert.True(Visit());
        Assert.False(Visit());

        // Three of the six visits were due: the first, the one at four and the one after five
        // days. These totals hold three bonuses, so the missed days brought nothing extra.
        Assert.Equal(4500u, rules.Crystal);
        Assert.Equal(300u, UserContentsManager.Instance.GetNum(ContentType.Ticket, ItemConstants.SkipTicketId));

        // Both models must agree on whether a visit is due. Each is then brought up to date by its
        // own call; if one were left out, they would disagree at the next visit.
        static bool Visit()
        {
            var due = UserLoginBonusModel.Instance.HasWaitingReceiveLoginBonus();
            Assert.Equal(due, User.CheckLoginFirstTimeOfDay());
            if (due)
            {
                User.UpdateLastLogin();
                UserLoginBonusModel.Instance.ReceiveLoginBonus();
            }

            return due;
        }
    }

    [Fact]
    public void The_review_reward_is_remembered()
    {
        using var rules = TestRules.Start();
        User.MarkAppReviewRequest();
        User.ReceiveAppReviewReward();

        rules.Restart();

        Assert.Equal(3000u, rules.Crystal);
        // The pattern rejects null as well as 0, so both times must have come back from the save.
        Assert.True(User is { AppReviewRequestAt: > 0, AppReviewRewardReceiveAt: > 0 });
    }
}
