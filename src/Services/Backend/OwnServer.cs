namespace Services;

/// <summary>
/// The server that runs inside this game's process, on the player's own machine, reached without the network. A
/// joined server never comes as one: only here may a device whose secret was lost be let back into its account.
/// </summary>
/// <param name="admitDevice">Binds a device secret to the account of a user code; false without that account.</param>
public sealed class OwnServer(Func<string, string, bool> admitDevice)
{
    /// <returns>False when no live account has the user code.</returns>
    public bool AdmitDevice(string userCode, string deviceSecret) => admitDevice(userCode, deviceSecret);
}
