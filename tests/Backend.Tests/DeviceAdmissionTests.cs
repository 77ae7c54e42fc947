/*
 * Checks that the operator can admit a second device's secret to an account, and that a deleted
 * account, an unknown code and the secret "short" are turned down.
 */
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

public sealed class DeviceAdmissionTests : ServerTest
{
    [Fact]
    public async Task The_operator_lets_a_new_secret_into_a_live_account_only()
    {
        var (owner, lost) = (await NewPlayer(), NewDevice());
        await lost.LogIn(owner.UserCode).FailsWith(WrongCredentials);

        Assert.True(Operator.AdmitDevice(owner.UserCode, lost.Secret));
        Assert.Equal(owner.Login.PlayFabId, (await lost.LogIn(owner.UserCode).Succeeds()).PlayFabId);
        // Admission adds a secret and does not replace one, so the owner's must still work.
        await owner.LogIn(owner.UserCode).Succeeds();

        var (gone, stranger) = (await NewPlayer(), NewDevice());
        Operator.DeleteAccount(gone.UserCode);
        Assert.False(Operator.AdmitDevice(gone.UserCode, stranger.Secret));
        Assert.False(Operator.AdmitDevice("NONE-OF-THIS", stranger.Secret));
        Assert.False(Operator.AdmitDevice(owner.UserCode, "short"));
    }
}
