namespace Contract;

/// <summary>Logs a device in, by its registered secret or, when one is given, by the transfer code alone.</summary>
public sealed record LoginRequest(
    string CustomId,
    bool CreateAccount,
    string DeviceSecret,
    string? TransferCode = null)
{
    public override string ToString() => $"Login as {CustomId}";
}
