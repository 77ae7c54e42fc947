namespace Contract;

/// <summary>The one key of the user data that the server keeps as a hash and never reads back.</summary>
public static class TransferCodeRecord
{
    public const string Key = "TransferCode";

    /// <summary>What the key reads as while a code is set.</summary>
    public const string Mask = "********";

    /// <summary>
    /// The first value of the <see cref="Key"/> detail of a 400 answer that refuses a code too easy to guess; the
    /// second names the <see cref="TransferCodeFault"/>.
    /// </summary>
    public const string TooWeakDetail = "TooWeak";
}
