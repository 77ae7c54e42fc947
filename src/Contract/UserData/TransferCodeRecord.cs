namespace Contract;

/// <summary>The one key of the user data that the server keeps as a hash and never reads back.</summary>
public static class TransferCodeRecord
{
    public const string Key = "TransferCode";

    /// <summary>What the key reads as while a code is set.</summary>
    public const string Mask = "********";
}
