using Extensions;
using PlayFab;
using PlayFabExtensions.Api;

namespace Game.Tests.Net;

public sealed class LoginTests : BackendTest
{
    [Fact]
    public void A_new_account_opens_again_after_a_crash_but_not_on_another_device()
    {
        var created = Host.Await(Manager.Login(""));
        Assert.Matches("^[A-Z0-9]{4}-[A-Z0-9]{4}-[A-Z0-9]{4}$", created.userCode);
        Assert.True(created.login!.NewlyCreated);

        Host.Kill();
        Host.Restart();
        var again = Host.Await(Manager.Login(created.userCode));
        Assert.Equal((created.userCode, false), (again.userCode, again.login!.NewlyCreated));
        Assert.Equal(created.login.PlayFabId, Manager.AuthContext!.PlayFabId);

        using var stranger = new TestHost(Server.Device()) { ToleratesErrors = true };
        Assert.Equal(PlayFabErrorCode.WrongCredentials, stranger.Await(Manager.Login(created.userCode)).error!.Error);
        Assert.Null(Manager.AuthContext);
    }

    [Fact]
    public void A_taken_code_is_drawn_again_and_is_never_taken_for_a_login()
    {
        RandomUtility.SetRandomSeed(1);
        var taken = CreateAccount();
        var context = Manager.AuthContext;

        RandomUtility.SetRandomSeed(1);
        Server.Answer("Login", 503).After(1).Times(1);
        var failed = Failing(() => Manager.Login(null), "Login failed.\n ");
        Assert.Equal(new Login.Result(null, null, failed.error), failed);
        Assert.Equal((503, context), (failed.error!.HttpCode, Manager.AuthContext));
        Assert.Empty(Reported);

        RandomUtility.SetRandomSeed(1);
        Assert.NotEqual(taken, CreateAccount());
        Assert.Equal(5, Server.Requests("Login").Count);
    }

    [Fact]
    public void Logging_out_ends_the_calls_and_keeps_the_identity()
    {
        CreateAccount();

        Assert.True(Host.Await(Manager.Logout()));

        Assert.Null(Failing(Manager.GetTime, "GetTime failed.\n "));
        Assert.Equal([401], Reported);
        Assert.Equal(Manager.EntityId, Manager.AuthContext!.EntityId);
    }
}
