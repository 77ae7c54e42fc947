namespace Contract;

/// <summary>
/// Logs a device in, by its registered secret or, when one is given, by the transfer code alone. A server that does not
/// know <see cref="InfoRequestParameters"/> passes it by, and one that does answers without it as before.
/// </summary>
public sealed record LoginRequest(
    string CustomId,
    bool CreateAccount,
    string DeviceSecret,
    string? TransferCode = null,
    CombinedInfoRequest? InfoRequestParameters = null)
{
    public override string ToString() => $"Login as {CustomId}";
}
