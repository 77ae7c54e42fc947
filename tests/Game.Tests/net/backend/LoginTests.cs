/*
 * Checks account creation, login, transfer login and logout through Manager against a test server.
 * Each test runs its calls to the end with Host.Await or the inherited helpers, then compares the
 * result with the identity Manager holds, the requests the server has counted or the errors
 * gathered in Reported. Login with an empty or null code creates an account, and the userCode it
 * returns is what later logins pass.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Contract;
using Extensions;
using PlayFab;
using PlayFabExtensions;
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

        // On another device the userCode alone must not open the account: the login is refused and
        // AuthContext stays null.
        using var stranger = WriteAppConfig(new TestHost(Server.Device()) { ToleratesErrors = true });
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
        // The repeated seed draws the taken code first. After(1) lets that request through, so the
        // 503 strikes the redraw.
        Server.Answer("Login", 503).After(1).Times(1);
        var failed = Failing(() => Manager.Login(null), "Login failed.\n ");
        Assert.Equal(new Login.Result(null, null, failed.error), failed);
        Assert.Equal((503, context), (failed.error!.HttpCode, Manager.AuthContext));
        Assert.Empty(Reported);

        RandomUtility.SetRandomSeed(1);
        Assert.NotEqual(taken, CreateAccount());
        // The first account took one request, the failed login two (taken code, then 503) and the
        // last account two (taken code, then a free one): 1 + 2 + 2 = 5.
        Assert.Equal(5, Server.Requests("Login").Count);
    }

    [Fact]
    public void Both_logins_ask_for_the_accounts_own_info_and_for_nothing_else()
    {
        var bodies = new ConcurrentQueue<string>();
        using (Server.Watch("LoginWithCustomID", bodies))
        {
            var before = Server.Clock.UtcNow;
            var created = Host.Await(Manager.Login(null));
            var info = created.login!.InfoResultPayload!.AccountInfo!;
            Assert.Equal((created.login.PlayFabId, created.userCode), (info.PlayFabId, info.CustomIdInfo.CustomId));
            Assert.InRange(info.Created!.Value, before, Server.Clock.UtcNow);
            var guess = Failing(() => Manager.TransferLogin(created.userCode!, "guess"), "TransferLogin failed.\n ");
            Assert.Equal(TransferLoginResult.Refused, guess);
        }

        // One body comes from Login, the other from the refused TransferLogin.
        Assert.Equal(2, bodies.Count);
        Assert.All(bodies, body => Assert.Equal(
            """{"getUserAccountInfo":true}""",
            JsonDocument.Parse(body).RootElement.GetProperty("infoRequestParameters").GetRawText()));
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
