/*
 * Makes the client forget its credentials and returns an already completed true, with nothing
 * awaited.
 */
namespace PlayFabExtensions.Api;

public sealed class Logout
{
    public Task<bool> Execute()
    {
        BackendCall.Client.ForgetCredentials();
        return Task.FromResult(true);
    }
}
